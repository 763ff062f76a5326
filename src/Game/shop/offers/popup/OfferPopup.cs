namespace Brindlow.Game;

/// <summary>A pack's popup. Its view is built at each opening, from what the pack holds by then.</summary>
public abstract class OfferPopup : MapOffer
{
    protected const string Bundle = "bundle";
    protected const string HomeMenu = "home_menu";

    protected static DataLevelControl Packs => DataLevelControl.instance;
    protected static DataUserControl User => DataUserControl.instance;

    public abstract OfferLook Look { get; }

    /// <summary>In UTC; null for an offer without a clock.</summary>
    public abstract DateTime? EndsAt { get; }

    /// <summary>What analytics calls the map button. Only a popup that has such a name reports its visits.</summary>
    protected virtual string? ClickName => null;

    /// <summary>What analytics is told about the offer when it is shown and when it is bought.</summary>
    protected virtual Feature_OFFER_PACK? Report => null;

    /// <summary>
    /// Whether opening it shows the pack. One that shows nothing on some days has no map button then, as a button that
    /// opens nothing looks broken.
    /// </summary>
    public virtual bool ShowsWhenOpened => true;

    /// <summary>Closing it starts the cupcake house's lesson, if that was waiting.</summary>
    protected virtual bool ResumesCupcakeLesson => false;

    public override void Open(bool isAuto)
    {
        this.isAuto = isAuto;
        Scene.RePushValueNext();
        panel.DestroyChildren();
        Dress(Frame(new OfferLayout(Look, Goods(), Timer(), Close).At(0, -14)));
        Appear();
        Log(Report, Feature_OFFER_PACK.ACTION_NAME._show);
        ReportOpening(isAuto);
    }

    /// <summary>Tells analytics of the tap on the map button, if it was one, and of the visit that it begins.</summary>
    protected void ReportOpening(bool isAuto)
    {
        if (ClickName is null)
            return;
        if (!isAuto)
            Tracker.LogClick(ClickName);
        BeginVisit(GetType().Name, isAuto);
    }

    public override void Close()
    {
        if (ResumesCupcakeLesson)
            Scene.cakeControl?.CallEndStarterPack();
        base.Close();
    }

    /// <summary>The cards, and whatever else stands beside the pack's picture.</summary>
    protected abstract Node Goods();

    protected virtual void Dress(OfferLayout layout) { }

    protected virtual string TimeLeftText(TimeSpan left) => TimeText.HoursMinutesSeconds(left);

    protected virtual void TimeRanOut() { }

    /// <summary>Cards side by side.</summary>
    protected static Row Cards(params IEnumerable<OfferCard> cards) => new Row(gap: 10).With(cards);

    protected static OfferCard PricedCard(string product, IReadOnlyList<OfferItem> items, Action buy, int cards = 1) =>
        new(OfferCard.ShelfFor(cards), items, OfferCard.Price(product, buy));

    /// <summary>Closes at once, whatever the store will answer.</summary>
    protected void CloseAndSell(string product, Action grant)
    {
        Close1();
        Sell(product, grant);
    }

    /// <summary>Stays open unless the store confirms.</summary>
    protected void SellAndClose(string product, Action grant) => Sell(product, Close1 + grant);

    protected static void Reward(IReadOnlyList<OfferItem> items, string source, Action? then) =>
        Scene.rewardUIControl.Init(
            [.. items.Select(item => item.Id)],
            [.. items.Select(item => item.Amount)],
            source,
            then,
            [.. items.Select(Landing)],
            [.. items.Select(item => item.Picture)]
        );

    protected void RewardInBox(int box, IReadOnlyList<OfferItem> items, string source, Action then) =>
        Scene.rewardBoxUIControl.Init(
            box,
            this,
            [.. items.Select(item => item.Id)],
            [.. items.Select(item => item.Amount)],
            source,
            then
        );

    protected static void LogSale(string product, string kind = Bundle) =>
        ProductCatalogue.Of(product).LogSale(product, kind);

    protected void LogBought(Feature_OFFER_PACK? report) => Log(report, Feature_OFFER_PACK.ACTION_NAME._buy);

    protected static void OpenWhatIsDue() => Scene.OpenNextStartPopup();

    protected void HideIcon() => icon?.Visible = false;

    static Action? Landing(OfferItem item) => item.Id == RewardId.Cupcakes ? () => Scene.cakeControl?.Refresh() : null;

    void Sell(string product, Action grant)
    {
        CountAction();
        Sounds.Button.Play();
        IapControl.Instance.BuyProductID(product, grant);
    }

    void Log(Feature_OFFER_PACK? report, Feature_OFFER_PACK.ACTION_NAME action)
    {
        if (report is null)
            return;
        var left = (EndsAt - App.Clock.UtcNow)?.TotalSeconds ?? 0;
        (report with { action_name = action, countdown = left, isAuto = isAuto }).Log();
    }

    Countdown? Timer()
    {
        if (EndsAt is not { } end)
            return null;
        var timer = new Countdown(200, Palette.Body with { Size = 27 }, TimeLeftText);
        timer.Start(end, TimeRanOut);
        return timer;
    }
}
