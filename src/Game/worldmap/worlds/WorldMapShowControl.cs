/*
 * Lays out a postcard for each world in a horizontal scroll view, over the ground of the current
 * world and a row of clouds. Once started, it scrolls to the last newly opened world, or to the
 * current one if none is new, and points a new one out with a tutorial message. Tapping that
 * message and going back both end in ClickMe of a postcard.
 */
namespace Brindlow.Game;

/// <summary>The list of worlds, a postcard for each.</summary>
public sealed class WorldMapShowControl : SceneController
{
    readonly ItemShowWorldMap[] itemShowWorldMaps;
    readonly ScrollView scrollRect;

    public WorldMapShowControl()
    {
        // Postcards stand in the order of dataWorldMaps, so a world's index finds its postcard
        // here.
        itemShowWorldMaps =
        [
            .. DataLevelControl.instance.dataWorldMaps.Select((_, index) => new ItemShowWorldMap(index)),
        ];
        var row = new Row(gap: 44).With(itemShowWorldMaps).At(0, -30);
        // The width comes from the finished row, so the row has to be filled before this.
        var content = new Node { row }.Sized(row.Size.X + 160, Camera.MaxHeight);
        scrollRect = new ScrollView(Axis.Horizontal, Camera.Width, Camera.MaxHeight, content);
        var title = new Picture("ui/kit/ribbon-red", 460, 92)
        {
            Label.Key("worlds", 320, Palette.Outlined(38, Hue.Red)).At(0, 8),
        };
        Add(new Picture(MapArt.Piece(CurrentWorld, "ground-a").Shown(App.Current.Content)));
        AddAll(Enumerable.Range(-2, 5).Select(Cloud));
        Add(scrollRect);
        Add(Dock.Top(title.At(0, -70)));
        Add(Dock.TopLeft(Button.Round(Hue.Blue, "back", BackWithNothingOpen, 72).At(60, -56)));
    }

    static int CurrentWorld => DataUserControl.instance.indexWorld;

    /// <summary>
    /// Going back counts as choosing the world the player is already in.
    /// </summary>
    protected override void BackWithNothingOpen() => itemShowWorldMaps[CurrentWorld].ClickMe();

    protected override void Started()
    {
        new Feature_WORLD_MAP().Log();
        var fresh = itemShowWorldMaps.LastOrDefault(row => row.IsNewlyOpen);
        ChangePos(fresh ?? itemShowWorldMaps[CurrentWorld]);
        if (fresh is not null)
            tutorialControl.Init(
                new(TutorialMode.Message)
                {
                    OnTap = fresh.ClickMe,
                    First = new(fresh, 3),
                    ShowsHand = true,
                }
            );
    }

    void ChangePos(ItemShowWorldMap row) => scrollRect.JumpTo(scrollRect.ScrollFor(row));

    /// <summary>
    /// Places run from -2 to 2, so x runs from -660 to 660. The remainder keeps its sign in C#:
    /// place -1 sits at -420, place 1 at -360 and the even ones at -390.
    /// </summary>
    static Node Cloud(int place) =>
        new Picture("maps/parts/cloud").At(place * 330, -390 + place % 2 * 30).Bobbing(14, 5 + place * 0.4);
}
