/*
 * Draws a level's progress as three hats, or as the restaurant with its extra shift once all three
 * sub-levels are won. The constructor lays the hats and the extra row over the same space, and
 * Show makes just one of the two visible. Show rebuilds the contents of the hats from the save and
 * the current world on each call, so it can be called again for another level.
 */
namespace Brindlow.Game;

/// <summary>A level's three sub-levels as chef's hats; a finished level shows its restaurant instead.</summary>
public sealed class SubLevelRow : Node
{
    public readonly Node[] hats = [.. Enumerable.Range(0, 3).Select(index => new Node().At((index - 1) * 120, 6))];
    readonly Picture resExtra = new(null, 110);
    readonly Node extra;

    public SubLevelRow()
    {
        Size = new(480, 104);
        extra = new Row { resExtra, Label.Key("extra_shift", 240, Palette.Heading) };
        AddAll([.. hats, extra]);
    }

    public static string HatOf(bool isWon) => isWon ? "icons/wallet/hat-gold" : "icons/wallet/hat";

    public void Show(int level)
    {
        var world = DataLevelControl.instance.CurrentWorld;
        // Shifts the saved count to a hat index. With indexChil 2, next is 1: hat 0 is gold, hat 1
        // has the rays and "2/3", and hat 2 has a lock. With 4, next is 3, past the last hat, so
        // the restaurant shows.
        var next = DataLevelControl.instance.levelSave.saveMap[level].indexChil - 1;
        extra.Visible = next >= hats.Length;
        resExtra.ArtName = UpgradeSLM.BuildingOf(world.RestaurantOf(level));
        foreach (var (index, hat) in hats.Index())
        {
            // The hat nodes outlive each call, so the pictures of the level shown before would
            // otherwise pile up under the new ones.
            hat.DestroyChildren();
            hat.Scaled(index == next ? 1 : 0.9f).Visible = !extra.Visible;
            if (index == next)
                hat.Add(new Picture("ui/kit/rays", 150) { Tint = Palette.Gold }.Spinning());
            hat.Add(new Picture(HatOf(isWon: index < next), 84));
            if (index == next)
                hat.Add(
                    new Picture("ui/kit/tag", 84, 26) { new Label($"{index + 1}/3", 70, new(19, Palette.Brown)) }.At(
                        0,
                        -44
                    )
                );
            if (index > next)
                hat.Add(new Picture(Icons.Lock, 34).At(0, -32));
            // A sub-level already won no longer advertises its key.
            if (index >= next && world.listBaseMaps[level].baseMap[index].isKey)
                hat.Add(new Picture(Icons.Key, 48).At(40, 18).Bobbing(4));
        }
    }
}
