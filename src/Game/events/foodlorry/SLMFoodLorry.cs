/*
 * Runs the lorry's map from the stored record. Started shows the stops reached so far, drives the
 * lorry up to its place and then calls for the next level. When a box is opened, BoxOpened moves
 * the record on and shows the prize, and RevealSegment, handed to the reward display as its
 * callback, brings up the next stops.
 */
namespace Brindlow.Game;

/// <summary>The food lorry's map: one road, whose segments appear as their boxes are opened.</summary>
public sealed partial class SLMFoodLorry : EventMap
{
    const double NextLevelDelay = 0.25;

    public static SLMFoodLorry instance => App.Current.Get<SLMFoodLorry>();

    protected override string Tune => "food-lorry";

    public int GetNextLevel() => Events.Lorry.NextLevel;

    /// <summary>
    /// An index outside the stops gives null here, and then no popup opens.
    /// </summary>
    public override void OpenNextLevel() => mileStoneFoodLorries.ElementAtOrDefault(GetNextLevel())?.ClickMe();

    /// <summary>Moves on to the next segment, and hands out what the box held.</summary>
    public void BoxOpened(int index)
    {
        Events.Lorry.indexLimit = index + 1;
        // The move is saved before the prize is shown, so that leaving the game meanwhile does not
        // bring the box back to be opened again.
        Events.SaveDataFoodLorryEvent();
        ShowBoxes();
        if (index == LorryRoute.LastSegment)
        {
            PopupOf<RewardedFoodLorryEnd>().Open();
            return;
        }
        var prize = LorryRoute.Boxes[index];
        rewardUIControl.Init(prize.Ids, prize.Amounts, LorryRoute.Source, RevealSegment);
    }

    protected override void Started()
    {
        // Stops are held in level order: in segment 1, which ends at level 5, the first six are
        // shown.
        foreach (var stop in mileStoneFoodLorries.Take(Events.Lorry.Segment.maxLevel + 1))
            stop.Init();
        ShowBoxes();
        scrollRect.JumpTo(ScrollFor(LorryPlace));
        Drive(from: LorryPlace - 1);
        After(NextLevelDelay, CallNextLevel);
    }

    void ShowBoxes()
    {
        foreach (var box in boxFoodLorries)
            box.Init();
    }

    /// <summary>
    /// Needs indexLimit already moved on: after box 0, Segment holds levels 3 to 5, and the lorry
    /// drives from the box's place, 3, to 4.
    /// </summary>
    void RevealSegment()
    {
        foreach (var level in Events.Lorry.Segment.Levels)
            mileStoneFoodLorries[level].InitNew();
        App.Audio.Play("unlock");
        scrollRect.GlideTo(ScrollFor(LorryPlace), DriveSeconds);
        Drive(from: LorryPlace - 1);
    }
}
