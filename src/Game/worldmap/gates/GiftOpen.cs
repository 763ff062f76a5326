namespace Brindlow.Game;

/// <summary>What a tap on a key gate explains: the keys still to find, the next medal, or the level that it waits for.</summary>
public sealed class GiftOpen : SearchPopup
{
    static readonly string[] medals = ["bronze", "silver", "gold"];

    static string Title => Languagemanager.Get("chef_medal");

    public static string MedalArt(int rank) => $"maps/medals/{medals[rank]}";

    public void Init(int countCur, int countTar, IReadOnlyList<int> list) =>
        Present(
            Title,
            [Hero(GiftBox.ArtOf(0)), Line("find_all_keys"), KeyCount(countCur, countTar)],
            () => Map.FindKeys(list)
        );

    /// <param name="index">0 for silver and 1 for gold.</param>
    public void Init(int index, int countCur, int countTar, IReadOnlyList<int> list) =>
        Present(
            Title,
            [
                Hero(MedalArt(index + 1)),
                Line(index == 0 ? "complete_all_level_silver" : "complete_all_level_gold"),
                MedalCount(countCur, countTar),
            ],
            () => Map.FindLevels(list)
        );

    public void Init(int level, IReadOnlyList<int> list) =>
        Present(
            Title,
            [
                Hero(GiftBox.ArtOf(0)).With([new Picture(Icons.Lock, 72).At(70, -60)]),
                Label.Key("complete", 480),
                new Label(Languagemanager.Joined("level", level), 480, Palette.Heading),
                Label.Key("gift_to_open", 480),
            ],
            () => Map.FindKeys(list)
        );
}
