namespace Brindlow.Game;

public sealed class DataPackCustomize : RotationRecord
{
    public const string StoreName = "dataPackCustomize";

    /// <summary>The packs that this cycle has not offered yet.</summary>
    public List<string> idPack = [];

    /// <summary>For each outfit bought, its pack's id and its chef's digit.</summary>
    public List<string> buyPack = [];

    /// <summary>The chef for whom the current pack was picked.</summary>
    public int idCharacter;

    protected override string Key() => StoreName;

    /// <summary>
    /// An outfit is paid once and owned for good, so one that the device bought stays bought in a record from elsewhere,
    /// however much older that record is on it. That is logged.
    /// </summary>
    public static void KeepBought(DataPackCustomize received, DataPackCustomize own)
    {
        var missing = own.buyPack.Except(received.buyPack).ToList();
        if (missing.Count == 0)
            return;
        received.buyPack.AddRange(missing);
        Store.LogRepair(
            StoreName,
            $"came back without {string.Join(", ", missing)}, which the device bought; it keeps them"
        );
    }

    /// <summary>
    /// The clothes of each outfit bought are owned for good too, so a wardrobe from elsewhere, or a stored one, that
    /// lacks them keeps them as the device owned them. That is logged. A name that is no pack's names no purchase, and
    /// gives nothing. A piece whose row this version lacks is kept too, to be worn when the row comes back.
    /// </summary>
    public void KeepClothesBought(BaseDataClothesSence wardrobe)
    {
        var missing = ClothesBought(wardrobe).Where(piece => !piece.Shelf.Owned.Contains(piece.Id)).ToList();
        if (missing.Count == 0)
            return;
        foreach (var (shelf, id) in missing)
            shelf.Own(id);
        var pieces = string.Join(", ", missing.Select(piece => $"{piece.Shelf.Key}[{piece.Id}]"));
        Store.LogRepair(DataCustomize2.Key, $"lacked {pieces} of outfits bought; it keeps them");
    }

    IEnumerable<(Shelf Shelf, int Id)> ClothesBought(BaseDataClothesSence wardrobe) =>
        from set in OutfitSet.All
        from chef in Enumerable.Range(0, Wardrobe.Files.Count)
        where buyPack.Contains(set.Product + chef)
        from piece in set.ClothesFor(chef)
        let shelf = wardrobe.FindShelf(piece.Category, chef)
        where shelf is not null
        select (shelf, piece.Id);
}

/// <summary>Keeps one outfit pack on offer, and none whose clothes the chef has bought.</summary>
public sealed class PackCustomize : ISellsProducts
{
    public static IEnumerable<string> Products => OutfitSet.All.Select(set => set.Product);

    public static readonly IReadOnlyDictionary<string, Func<SceneController, OfferPopup>> packCustomize =
        new OrderedDictionary<string, Func<SceneController, OfferPopup>>
        {
            [BallRoomHighPack.Id] = scene => scene.PopupOf<BallRoomHighPack>(),
            [MagicDealPack.Id] = scene => scene.PopupOf<MagicDealPack>(),
            [SuperStarPack.Id] = scene => scene.PopupOf<SuperStarPack>(),
            [UrbanBlingPack.Id] = scene => scene.PopupOf<UrbanBlingPack>(),
        };

    public DataPackCustomize dataPackCustomize = new();

    public void Init()
    {
        dataPackCustomize = App.Current.Store.Load<DataPackCustomize>(
            DataPackCustomize.StoreName,
            record => record.KeepEndSound()
        );
        RotateIfDue();
    }

    /// <summary>The id of the pack on offer, or nothing.</summary>
    public string CheckPack()
    {
        if (!DailyPackManager.IsOpenToPlayer || RemoteConfigController.instance.active_customize != 0)
            return "";
        RotateIfDue();
        return dataPackCustomize.currentPack;
    }

    public void CreateNewPack()
    {
        var record = dataPackCustomize;
        record.idCharacter = BaseDataClothesSence.Current.Chef;
        RotationCuts.KeepKnownOnce(
            DataPackCustomize.StoreName,
            "packs to come",
            record.idPack,
            id => id is not null && packCustomize.ContainsKey(id)
        );
        if (record.idPack.Count == 0)
            record.idPack.AddRange(packCustomize.Keys.Where(id => !record.buyPack.Contains(id + record.idCharacter)));
        record.Begin(record.idPack.Count == 0 ? "" : record.idPack.TakeAny());
    }

    void RotateIfDue()
    {
        // No pack is on offer once the chef has bought every outfit.
        if (dataPackCustomize.HasEnded() || !dataPackCustomize.Offers(id => id == "" || packCustomize.ContainsKey(id)))
            CreateNewPack();
    }
}
