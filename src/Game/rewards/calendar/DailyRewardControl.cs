namespace Brindlow.Game;

/// <summary>The week's calendar: the first opening of each UTC day turns a card over, and may open a box on the bar.</summary>
public sealed partial class DailyRewardControl : ScenePopup
{
    const string Source = "daily_reward";
    const int FirstLevel = 4;

    /// <summary>Whether the end of closing lets the map choose another popup. Nothing sets it at present.</summary>
    public bool isCanShow;

    /// <summary>Closing and claiming wait until today's card has been seen.</summary>
    bool isCanClose;

    double startTime;

    /// <summary>What follows the opening clip.</summary>
    Action? action;

    static DataDailyRewardNew Record => DataLevelControl.instance.dataDailyRewardNew;

    SelectLevelControl? Map => App.Find<SelectLevelControl>();

    /// <summary>Whether a day waits, which lights the map's button.</summary>
    public static bool CheckDailyBonus() =>
        Record.DaysSinceDrawn > 0 && DataLevelControl.instance.CheckLevelGreaterOrEqual(FirstLevel);

    public void Init()
    {
        Scene.RePushValueNext();
        Appear();
        startTime = Time.RealNow;
        new Feature_DAILY_REWARD { action_type = Phase._start }.Log();
        var isNewDay = Record.DaysSinceDrawn > 0 || Record.listItemCollect.Count == 0;
        if (isNewDay)
            Record.StartDay();
        isCanClose = !isNewDay;
        action = isNewDay ? RevealDay : null;
        ShowRecord(isTodayHidden: isNewDay);
    }

    public override void Close() => CloseDaily();

    protected override void Opened() => action?.Invoke();

    protected override void Closed()
    {
        if (isCanShow && Map is { } map)
            map.CloseDailybonus(map.CheckReopenSelectlevel());
        isCanShow = false;
        Scene.UiUpdate();
    }

    void CloseDaily()
    {
        if (!isCanClose)
            return;
        CloseDaily1();
        Map?.ContinueAfterCalendar();
    }

    void CloseDaily1()
    {
        isCanClose = false;
        base.Close();
        new Feature_DAILY_REWARD { action_type = Phase._end, duration = Time.RealNow - startTime }.Log();
    }

    void RevealDay()
    {
        if (Record.DueBox is not { } index)
        {
            FlipToday();
            return;
        }
        var items = DailyRewardTable.Boxes[index].Items;
        Record.isCollectproces[index] = true;
        Record.Save();
        ShowBoxes();
        Scene.rewardBoxUIControl.Init(index + 1, box[index], Ids(items), Amounts(items, 1), Source, FlipToday);
    }

    void FlipToday() => itemDailyRewards[Record.listItemCollect.Count - 1].Open();

    /// <summary>Only a card that has turned over can be claimed, so the buttons come with it.</summary>
    void EndFlip()
    {
        isCanClose = true;
        btn.Visible = !Record.isCollect;
    }

    void ClaimDaily() => Claim(doubled: false);

    void Claimx2()
    {
        if (isCanClose)
            AdsControl.instance.Offer("daily_nonus", () => Claim(doubled: true));
    }

    void Claim(bool doubled)
    {
        if (!isCanClose || Record.isCollect)
            return;
        CloseDaily1();
        Record.isCollect = true;
        Record.Save();
        var items = Record.listItemCollect[^1].doubleArrayInts;
        Scene.rewardUIControl.Init(Ids(items), Amounts(items, doubled ? 2 : 1), Source);
        new Feature_DAILY_REWARD
        {
            type = Feature_DAILY_REWARD.TYPE._collect,
            watch_ad = doubled,
            day = Record.listItemCollect.Count,
            action_type = Phase._action,
        }.Log();
    }

    static int[] Ids(IEnumerable<doubleArrayInt> items) => [.. items.Select(item => item.id)];

    static int[] Amounts(IEnumerable<doubleArrayInt> items, int factor) =>
        [.. items.Select(item => item.value * factor)];
}
