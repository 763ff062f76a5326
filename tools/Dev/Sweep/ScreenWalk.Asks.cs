namespace Brindlow.Dev;

/// <summary>
/// Two popups that the map opens by itself, at points of play that a walk of one level never comes to: the ask for a
/// rating, which comes once a gate's gift has opened the next range, and the gift of a new world, which greets a
/// player whom the taxi brought into it. Playing to either is a long play, so the walk opens each with the map's own
/// opener, wherever the save would show it, and leaves it as a player would.
/// </summary>
public sealed partial class ScreenWalk
{
    /// <summary>How the ask for a rating and the gift of a new world are named among the places.</summary>
    public const string Rating = "the ask for a rating";

    public const string NewWorldGift = "the gift of a new world";

    /// <summary>Both buttons of the rating open a page outside the game; its close button keeps the player in it.</summary>
    const string RatingLeftBy = "close";

    /// <summary>The rating is asked for past the first levels, until the player gives the best one.</summary>
    void VisitTheRating(string map)
    {
        if (!RateControl.IsDue)
            return;
        OpenByTheMap(Rating, () => SelectLevelControl.instance.OpenRate());
        TappedInTurn([RatingLeftBy], $"{Rating}, in {game.SceneName}");
        GoBackTo(map, $"after {Rating}, in {game.SceneName}");
    }

    /// <summary>
    /// The map greets a player with the world's gift, beyond the first world, while the world's first level is the one
    /// open and the gift is not collected. The level that the walk plays first may win that level, so whether the
    /// gift waits is asked of the save as the walk begins; where the map's greeting did not bring it, it is opened
    /// after the level.
    /// </summary>
    void VisitTheNewWorldGift(string map)
    {
        if (!giftWaitedAtTheStart || DataLevelControl.instance.levelSave.isCollectGiftOfWorld)
            return;
        OpenByTheMap(NewWorldGift, () => SelectLevelControl.instance.Greetings[StartPopup.NewWorldGift]());
        TappedInTurn(["collect"], $"{NewWorldGift}, in {game.SceneName}");
        GoBackTo(map, $"after {NewWorldGift}, in {game.SceneName}");
    }

    bool giftWaitedAtTheStart;

    /// <summary>The gift that greets the player at the start is looked at as the level's play leads on from it.</summary>
    void NoteTheGiftWaiting()
    {
        giftWaitedAtTheStart = GiftWaits();
        if (game.Shows<NewWorldGiftUI>())
            NoteReached(NewWorldGift);
    }

    static bool GiftWaits() =>
        DataUserControl.instance.indexWorld != 0
        && DataLevelControl.instance.levelSave is { isCollectGiftOfWorld: false, levelUnlock: 0 };

    void OpenByTheMap(string place, Action open)
    {
        Look($"the map, before {place}");
        open();
        game.Wait(SecondsToLook);
        NoteReached(place);
    }

    void NoteReached(string place)
    {
        Reached.UnionWith(ScreensUp());
        Reach(place, TopScreen());
        Look($"{place}, in {game.SceneName}");
    }
}
