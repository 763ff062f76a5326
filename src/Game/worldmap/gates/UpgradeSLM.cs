namespace Brindlow.Game;

/// <summary>A restaurant's building: under construction, ready to open, and then the way to its upgrades.</summary>
public sealed class UpgradeSLM : CountKeySLM
{
    const float HalfBuiltFrom = 0.4f;

    readonly Picture res;

    /// <summary>The building site: its footings, and then its covered walls.</summary>
    static readonly string[] sprContructions = ["maps/buildings/footings", "maps/buildings/covered"];

    readonly Picture imgContruct = new(sprContructions[0]);
    readonly Node upgrade = new Picture("maps/parts/upgrade-sign").Swaying(3);
    readonly Node max = new Picture("icons/wallet/trophy", 72).Pulsing();
    readonly Node open = new Picture("ui/kit/ribbon-green", 250, 76)
    {
        Label.Key("open_restaurant", 150, Palette.Outlined(30, Hue.Green)).At(0, 7),
    }.Pulsing(0.1f);

    public UpgradeSLM(int index)
        : base(index, $"Restaurant {Ranges[index].indexScenes}")
    {
        res = new Picture(BuildingOf(indexUpgrade));
        var site = new Node { res, imgContruct, upgrade.At(150, 0), max.At(150, 36), open.At(0, 70) };
        Target.Sized(280, 250).Add(site.At(0, -116));
    }

    /// <summary>The restaurant's number, from 1.</summary>
    public int indexUpgrade => Range.indexScenes;

    /// <summary>The restaurant's building, or none where the art lacks it.</summary>
    public static string? BuildingOf(int restaurant) =>
        MapArt
            .Building(DataUserControl.instance.indexWorld, Progress.CurrentWorld.baseUpgrade[restaurant - 1].name)
            .Shown(App.Current.Content);

    public override void Init()
    {
        // Not IsBeingBuilt: a shut restaurant short of its keys shows its site too, though a tap on it opens nothing.
        var isBuilding = !HasKeys && index >= Save.indexLimit;
        var isFull = Progress.dataUpgrade.dataUpgrades[indexUpgrade - 1].isFull;
        ShowBarrier(withKeys: isBuilding);
        res.Visible = !isBuilding;
        imgContruct.Visible = isBuilding;
        open.Visible = CheckReady();
        if (CheckReady())
            animPhao.Play();
        upgrade.Visible = IsOpen && !isBuilding && !isFull && !IsStandIn;
        max.Visible = IsOpen && !isBuilding && isFull && !IsStandIn;
        if (isBuilding)
            imgContruct.ArtName = sprContructions[ShareBuilt() < HalfBuiltFrom ? 0 : 1];
    }

    /// <summary>A restaurant whose kitchen cannot be read stays shut, keys or not: it has nothing to show or play.</summary>
    public override bool CheckReady() => !IsOpen && HasKeys && !IsStandIn;

    /// <summary>Not open, short of the keys to open, with a kitchen to play once it is.</summary>
    public bool IsBeingBuilt => !IsOpen && !HasKeys && !IsStandIn;

    public override void ClickThis()
    {
        LogClick($"res{indexUpgrade}");
        if (IsStandIn)
            return;
        if (IsBeingBuilt)
        {
            Map.PopupOf<RestaurantSLM>()
                .Init(Save.curKey, Range.countTickit, Progress.KeyLevels(), BuildingOf(indexUpgrade));
            return;
        }
        Sounds.Button.Play();
        if (IsOpen)
            Progress.GoToUpgrades(indexUpgrade);
        else
            Open();
    }

    // It stands clear of the road's highest bend, wherever its barrier is.
    protected override void Created() => Target.At(-16, 94 - Position.Y);

    float ShareBuilt()
    {
        var before = Ranges[index - 1].countTickit;
        return (float)(Save.curKey - before) / (Range.countTickit - before);
    }

    void Open()
    {
        OpenRange();
        if (DataUserControl.instance.forceAdsPosition.collectRes == 1)
            AdsControl.instance.ShowAdsInter();
        Map.PopupOf<RewardedOpenSLM>().Init(Init + (Action)animPhao.Play, this);
        Progress.CallCreatPackNewRes(indexUpgrade - 1, DataUserControl.instance.indexWorld);
    }
}
