namespace Brindlow.Dev;

/// <summary>The lock that a button shows over what is not open yet, as a piece of an outfit or a world: a tap opens nothing.</summary>
public static class Locks
{
    public static bool IsShownOn(Node button) =>
        button.Descendants().OfType<Picture>().Any(picture => picture.ArtName == Icons.Lock && picture.IsShown);

    /// <summary>Whether the card of a world, on the list of worlds, shows a lock.</summary>
    public static bool IsShownOnTheCard(TestGame game, string card) =>
        game.Shown<ItemShowWorldMap>().Any(shown => shown.Name == card && IsShownOn(shown));
}
