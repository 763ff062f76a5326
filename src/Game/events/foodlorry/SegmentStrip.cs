/*
 * Draws the segment once, in its constructor, and does not follow later changes, so its users
 * build a new strip each time. Five points lie 104 apart around the middle: the start at -208, the
 * levels at -104, 0 and 104, and the end at 208.
 */
namespace Brindlow.Game;

/// <summary>The lorry's current segment in small: where it began, its three levels, and what it ends in.</summary>
public sealed class SegmentStrip : Node
{
    const float Spacing = 104;
    const float RoadLevel = -22;

    public SegmentStrip()
    {
        var lorry = EventControl.instance.Lorry;
        var car = new Lorry().Scaled(0.5f);
        var flag1 = new Picture("events/food-lorry/flag-passed").Scaled(0.7f);
        var flag2 = new Picture("events/food-lorry/flag").Scaled(0.7f);
        var lastgoalObj = new Node { new Picture(GiftBox.ArtOf(LorryRoute.LastSegment), 92).At(0, 24) };
        // Only the first segment starts with the lorry; a later one starts at the flag passed
        // before it.
        Node start = lorry.indexLimit == 0 ? car : flag1;
        // A finished route has an indexLimit past the last segment while Segment still gives the
        // last, so it too ends in the gift box.
        var end = lorry.indexLimit >= LorryRoute.LastSegment ? lastgoalObj : flag2;
        Size = new(5 * Spacing, 124);
        Add(new Picture("ui/kit/bar-track", 4.6f * Spacing, 26).At(0, RoadLevel));
        AddAll([start.At(-2 * Spacing, RoadLevel - 6), end.At(2 * Spacing, RoadLevel - 6)]);
        foreach (var (index, level) in lorry.Segment.Levels.Index())
            new EventStop()
                .At((index - 1) * Spacing, RoadLevel)
                .Scaled(0.85f)
                .In(this)
                .Show(level + 1, lorry.StateOf(level));
    }
}
