namespace Brindlow.Game;

/// <summary>What the food court's map and the food lorry's have in common: the counters, the pack and the way back.</summary>
public abstract class EventMap : SceneController
{
    const int HudDepth = 10;

    /// <summary>The next level opens once the popup on the screen has closed.</summary>
    public bool isWaitNext;

    readonly CupCakeControl house = [];

    protected EventMap()
    {
        var hud = new Node { Depth = HudDepth }.In(this);
        var back = new TextButton(Hue.Blue, Languagemanager.Get("back"), BackButton, 170, 64, "ui/glyphs/back");
        hud.AddAll([
            new TopBar(new HeartsCounter(OfferHearts), new WalletCounter(Currency.Gems, OpenGetmoreSpoon)),
            Dock.BottomLeft(back.Named("back").At(100, 46)),
            Dock.BottomRight(house.At(-62, 30).Scaled(0.6f)),
        ]);
    }

    protected static EventControl Events => EventControl.instance;

    protected abstract string Tune { get; }

    public override void RePushValueNext()
    {
        isWaitNext |= DataPlayScenes.next;
        DataPlayScenes.next = false;
    }

    public override void PlayWaitingLevel()
    {
        if (isWaitNext && actionBack.Count == 0)
            OpenNextLevel();
    }

    public override Node? RewardTarget(int id) =>
        id is RewardId.Gems or RewardId.Coins or RewardId.UnlimitedHearts ? base.RewardTarget(id) : house;

    /// <summary>Opens the popup of the next level, if one is open.</summary>
    public abstract void OpenNextLevel();

    public void BackButton()
    {
        if (!isCanBack)
            return;
        isCanBack = DataPlayScenes.next = false;
        Sounds.Back.Play();
        LoadingControl.instance.Loading(SceneName.CurrentMap);
        if (DataUserControl.instance.forceAdsPosition.eventToWorldmap == 1)
            AdsControl.instance.ShowAdsInter();
        Leaving();
    }

    /// <summary>Opens the next level if the result screen asked for it and no popup has come first.</summary>
    protected void CallNextLevel()
    {
        if (!DataPlayScenes.next)
            return;
        DataPlayScenes.next = false;
        OpenNextLevel();
    }

    protected virtual void Leaving() { }

    protected override void BackWithNothingOpen() => BackButton();

    protected override void Created()
    {
        Sounds.ApplySetting();
        App.Audio.PlayMusic(Tune);
        house.Init();
    }

    void OfferHearts()
    {
        if (!Hearts.CanPlay)
            OpenGetMoreHeart("world_map");
    }
}
