/*
 * Shows the quest on the map in two modes, which HasGift switches. While the streak can go on, the
 * button carries the win count and the time left, and a tap folds the drawer out or in. With a
 * chest to collect, it shows that chest, and a tap claims it.
 */
namespace Brindlow.Game;

/// <summary>The quest's button on the map. It unfolds the streak, and becomes the chest once there is nothing left to win.</summary>
public sealed class IconConsecuntiveControl : MapButton
{
    /// <summary>The unfolded streak. It is too wide for the rail, so the map places it.</summary>
    public readonly Card Drawer;

    readonly QuestTrack track = new(380, isBubbleBelow: true);
    readonly Badge count = [];
    readonly Label timer = new("", Side, Palette.Outlined(18));

    public IconConsecuntiveControl()
        : base("quest", "quest", Sounds.Button.Play)
    {
        OnClick = ClickButton;
        // Once the quest is no longer live, only a chest still to be collected can keep the button
        // up.
        IsLive = () => Events.CheckEventGetResult() == MapEvent.Quest && (Events.LiveQuest is not null || HasGift);
        HasNews = () => HasGift;
        AddAll([count.At(30, 28), timer.At(0, -33)]);
        var go = new TextButton(Hue.Green, Languagemanager.Get("quest_go"), Go, 130, 58).Named("quest_go");
        Drawer = new Card("ui/kit/card", 22, 12)
        {
            new Row(gap: 8) { track, Round(Hue.Blue, "info", OpenQuest, 52), go },
        };
        Drawer.Off().TakesTaps = true;
    }

    static EventControl Events => EventControl.instance;
    static DataConsecutiveEvent Quest => Events.dataConsecutiveEvent ?? new();

    /// <summary>
    /// The top chest can be collected at once, a lower one only when the time is up. At 7 wins
    /// Chest is 0, so the gift waits for the end; below 5 wins there is none.
    /// </summary>
    static bool HasGift =>
        Quest.Chest == QuestChests.Top || (Quest.Chest is not null && Events.Adopted.TimeLeft <= TimeSpan.Zero);

    public override void Refresh()
    {
        base.Refresh();
        // A refresh can fold the drawer away but never unfolds it.
        Drawer.Visible &= Visible && !HasGift;
        if (!Visible)
            return;
        img.ArtName = HasGift ? QuestChests.ArtOf(Quest.Chest ?? 0) : "icons/map-buttons/quest";
        count.Visible = !HasGift;
        count.Caption.Text = $"{Quest.countConsecutive}";
        timer.Text = HasGift ? Languagemanager.Get("claim") : EventTime.Brief(Countdown.Until(Events.Adopted.End));
    }

    public void ClickButton()
    {
        Sounds.Button.Play();
        if (HasGift)
        {
            QuestChests.Claim();
            return;
        }
        // Also puts away a chest's bubble that was left open.
        track.Show(Quest);
        Drawer.Visible = !Drawer.Visible;
    }

    public void OpenQuest()
    {
        Drawer.Visible = false;
        SelectLevelControl.instance.PopupOf<ConsecutiveEventQuestControl>().Init();
    }

    public void Go()
    {
        Drawer.Visible = false;
        SelectLevelControl.instance.OpenQuestLevel();
    }
}
