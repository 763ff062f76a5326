namespace Brindlow.Game;

/// <param name="Popup">Finds the pack's popup in a scene.</param>
/// <param name="Recipe">Null for a pack that always holds the same.</param>
public sealed record StructPackDaily(string id, Func<SceneController, OfferPopup> Popup, PackRecipe? Recipe);

public sealed class DataPackDaily : RotationRecord
{
    public const string StoreName = "dataPackDaily";

    /// <summary>The pools that this series of four has not drawn from yet.</summary>
    public List<int> listTypePack = [];

    // By pool, the packs that this cycle has not offered yet.
    public List<string> idPackGem = [];
    public List<string> idPackAll = [];
    public List<string> idPackItem = [];
    public List<string> idPackOne = [];

    public List<string>[] Pools() => [idPackGem, idPackAll, idPackItem, idPackOne];

    protected override string Key() => StoreName;
}

/// <summary>Keeps one daily pack on offer. Every four in a row come from four different pools.</summary>
public sealed class DailyPackManager
{
    public const int FirstLevel = 15;

    public static readonly IReadOnlyList<StructPackDaily[]> Pools =
    [
        [
            Pack<CheesyPackControl>("packcheesy"),
            Pack<LimitedGamePackControl>("packlimitgem"),
            Pack<RefreshingPackControl>("packrefreshing"),
            Pack<SummerPackControl>("packsummer", PackRecipes.Summer),
        ],
        [
            Pack<PristinePackControl>("packpristine", PackRecipes.Pristine),
            Pack<SamePricePackControl>("packsameprice", PackRecipes.SamePrice),
            Pack<FlavorfullPackControl>("packflavoful", PackRecipes.Flavorful),
            Pack<SurprisingPackControl>("packsurprising", PackRecipes.Surprising),
        ],
        [
            Pack<NaturePackControl>("packnature", PackRecipes.Nature),
            Pack<GreateChefPackControl>("packgreatchef", PackRecipes.GreatChef),
            Pack<SentimentalPackControl>("packsentimental", PackRecipes.Sentimental),
            Pack<GalaticPackControl>("packgalatic", PackRecipes.Galactic),
        ],
        [
            Pack<TicketPackControl>("packticket"),
            Pack<RetroPackControl>("packretro"),
            Pack<SpecialPackControl>("packspacialsale"),
        ],
    ];

    public static readonly IReadOnlyDictionary<string, StructPackDaily> dailyPackDic = Pools
        .SelectMany(pool => pool)
        .ToDictionary(pack => pack.id);

    public DataPackDaily dataPackDaily = new();

    public static bool IsOpenToPlayer =>
        RemoteConfigController.SalePacksAreOn && DataLevelControl.instance.CheckLevelGreaterOrEqual(FirstLevel);

    public void Init()
    {
        dataPackDaily = App.Current.Store.Load<DataPackDaily>(DataPackDaily.StoreName, record => record.KeepEndSound());
        RotateIfDue();
    }

    /// <summary>The id of the pack on offer, or nothing.</summary>
    public string CheckPackDaily()
    {
        if (!IsOpenToPlayer)
            return "";
        RotateIfDue();
        return dataPackDaily.currentPack;
    }

    public void CreateNewPack()
    {
        var left = dataPackDaily.Pools();
        var series = dataPackDaily.listTypePack;
        KeepToThePools(left, series);
        if (series.Count == 0)
            BeginSeries(left);
        var drawn = left[series.TakeAny()].TakeAny();
        dailyPackDic[drawn].Recipe?.WriteFresh();
        dataPackDaily.Begin(drawn);
    }

    static StructPackDaily Pack<T>(string id, PackRecipe? recipe = null)
        where T : OfferPopup, new() => new(id, scene => scene.PopupOf<T>(), recipe);

    /// <summary>
    /// Cuts the packs to come to those of their pool, each once, and the series to pools that exist, each once. A pool
    /// that the series still names but that has no pack left, which no draw leaves, is made whole again.
    /// </summary>
    static void KeepToThePools(List<string>[] left, List<int> series)
    {
        const string key = DataPackDaily.StoreName;
        foreach (var (ids, type) in left.Select((ids, type) => (ids, type)))
            RotationCuts.KeepKnownOnce(key, $"packs to come of pool {type}", ids, id => IsOf(type, id));
        RotationCuts.KeepKnownOnce(key, "pools of the series", series, type => type >= 0 && type < Pools.Count);
        foreach (var type in series.Where(type => left[type].Count == 0))
        {
            Repairs.Note(key, $"no packs to come of pool {type}, which the series names", "all of its packs");
            left[type].AddRange(Pools[type].Select(pack => pack.id));
        }
    }

    static bool IsOf(int type, string? id) => Pools[type].Any(pack => pack.id == id);

    void BeginSeries(List<string>[] left)
    {
        dataPackDaily.listTypePack.AddRange(Enumerable.Range(0, Pools.Count));
        if (left.All(ids => ids.Count > 0))
            return;
        foreach (var (ids, pool) in left.Zip(Pools))
        {
            ids.Clear();
            ids.AddRange(pool.Select(pack => pack.id));
        }
    }

    void RotateIfDue()
    {
        if (dataPackDaily.HasEnded() || !dataPackDaily.Offers(dailyPackDic.ContainsKey))
            CreateNewPack();
    }
}
