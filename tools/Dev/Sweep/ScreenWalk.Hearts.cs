namespace Brindlow.Dev;

/// <summary>
/// The hearts' top-up, which opens only to a player with no life left: the walk waits out the unlimited lives, as a
/// player away for a while, gives up a level for each life left, and taps the hearts' counter on the map.
/// </summary>
public sealed partial class ScreenWalk
{
    /// <summary>How the top-up is named among the places.</summary>
    public const string HeartsTopUp = "the hearts' top-up";

    /// <summary>
    /// Longer than any spell of unlimited lives that the player is granted runs: a longer one is not waited out.
    /// </summary>
    static readonly TimeSpan LongestUnlimitedHearts = TimeSpan.FromDays(1);

    /// <summary>The top-up's ad for a heart, as the claims are named.</summary>
    public static readonly string HeartForAnAd = Claim("Watch for a heart", nameof(GetmoreHeart));

    /// <summary>The map's counter of lives, which opens the top-up where none is left.</summary>
    const string HeartsCounterButton = "top_heart";

    /// <summary>The way out of a level through its pause, each a tap.</summary>
    static readonly string[] giveUp = ["pause", "world_map", "yes"];

    readonly LivesWatch lives = new(game);

    /// <summary>The lives as the walk found and spent them, up to the hearts' top-up.</summary>
    public LivesOfTheWalk Lives => lives.Held;

    /// <remarks>Done last, as the lives given up leave no level to play; the top-up's free heart gives one back.</remarks>
    void VisitTheHeartsTopUp()
    {
        var map = game.SceneName;
        // Held before the wait and the lives given up, which leave every walk with the same few.
        lives.Stop();
        if (!WaitOutTheUnlimitedHearts(map))
            return;
        for (var life = 0; life < Hearts.Max && Hearts.Count > 0 && IsInReach(OpenLevel(), "the map"); life++)
            GiveUpALevel(map);
        if (!IsInReach(HeartsCounterButton, "the map, with no life left"))
            return;
        var before = Hearts.Count;
        TapAndLook(HeartsCounterButton);
        Reach(HeartsTopUp, TopScreen());
        GoBackTo(map, $"after \"{HeartsCounterButton}\", in {game.SceneName}");
        lives.GainedInTheTopUp(Hearts.Count - before);
    }

    /// <returns>Whether the lives are no longer unlimited.</returns>
    bool WaitOutTheUnlimitedHearts(string map)
    {
        if (!Hearts.IsUnlimited)
            return true;
        var left = Hearts.UnlimitedEnd!.Value - game.App.Clock.UtcNow;
        if (left > LongestUnlimitedHearts)
        {
            Excused.Add($"{HeartsTopUp}: the lives are unlimited for {left}, longer than any grant runs");
            PlacesLeft.Add(HeartsTopUp);
            return false;
        }
        game.Minimise(left + TimeSpan.FromMinutes(1));
        GoBackTo(map, "the map, back once the unlimited lives were over");
        return true;
    }

    /// <summary>
    /// Starts the level up and leaves it through its pause, which costs a life; the warnings that a level's or the
    /// map's event is at stake are answered, as when a level is lost.
    /// </summary>
    void GiveUpALevel(string map)
    {
        TapAndLook(OpenLevel());
        if (!IsInReach("play", "the popup of the level up, to give it up"))
            return;
        TapAndLook("play");
        var level = LevelUp();
        game.WaitUntil(() => game.CanTap(giveUp[0]) || LessonOf(level) is not null, "the level's pause");
        AnswerLessons(level);
        foreach (var way in giveUp)
            if (IsInReach(way, $"the level in {level.restaurant.name}, to give it up"))
                TapAndLook(way);
        // The chef's warning of a level event holds up the first answer; a map event's warning asks again.
        foreach (var again in new[] { "yes", "quit" }.Where(game.CanTap))
            TapAndLook(again);
        Reached.ExceptWith(warnings);
        GoBackTo(map, $"a level given up, in {game.SceneName}");
    }
}
