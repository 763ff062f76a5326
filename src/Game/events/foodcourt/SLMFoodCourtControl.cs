namespace Brindlow.Game;

/// <summary>The food court's map: three stalls of five levels each.</summary>
public sealed partial class SLMFoodCourtControl : EventMap
{
    const string EventName = "food_court";

    public static SLMFoodCourtControl instance => App.Current.Get<SLMFoodCourtControl>();

    protected override string Tune => "food-court";

    /// <summary>When the visit began. It outlasts the scene, which is left for every level.</summary>
    static ref DateTime startTime => ref App.Current.State<CourtVisit>().start;

    public (int Slot, int Level) GetNextLevel(int indexRes) => Events.Court.NextLevel(indexRes);

    public override void OpenNextLevel()
    {
        var (slot, level) = GetNextLevel(DataPlayScenes.indexData);
        if (level != DataLevelControl.NoLevel)
            mileStoneFoodCourts[slot][level].ClickMe();
    }

    protected override void Started()
    {
        if (DataPlayScenes.firstShowEvent)
            BeginVisit();
        if (Events.Court.DueGift is { } gift)
            PopupOf<RewardFoodCourtUI>().Init(gift);
        if (DataPlayScenes.currencycount > 0)
            FlyToken();
        sliderEventFoodCourt.ShowGift(CourtProgress.Gifts.Count - 1);
    }

    protected override void Leaving() =>
        new Feature_EVENTS
        {
            event_name = EventName,
            action_type = Phase._end,
            duration = (App.Clock.UtcNow - startTime).TotalSeconds,
            number_level_play = DataPlayScenes.countLevelPlayEvent,
        }.Log();

    void BeginVisit()
    {
        DataPlayScenes.firstShowEvent = false;
        DataPlayScenes.countLevelPlayEvent = 0;
        startTime = App.Clock.UtcNow;
        new Feature_EVENTS { event_name = EventName, action_type = Phase._start }.Log();
    }

    void FlyToken()
    {
        DataPlayScenes.currencycount = 0;
        var won = mileStoneFoodCourts[DataPlayScenes.indexData][DataPlayScenes.levelChil];
        var token = Pool(CurencyFly.Template, Flights);
        token.img.ArtName = SliderEventFoodCourtControl.Token;
        token.Init(won.WorldPosition, sliderEventFoodCourt.Counter.WorldPosition, Landed);

        void Landed()
        {
            App.Audio.Play("collect");
            CallNextLevel();
        }
    }

    sealed class CourtVisit
    {
        public DateTime start = App.Current.Clock.UtcNow;
    }
}
