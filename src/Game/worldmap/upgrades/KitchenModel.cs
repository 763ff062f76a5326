/*
 * Draws the restaurant's kitchen for the upgrade scene, at the levels that the scene reports. Show
 * discards the previous drawing and rebuilds it from the restaurant's layout, so it has to run
 * again after a level changes. On the way it shares out a thing's slots among its holders, and
 * Model turns a holder into a button that reuses the click of the matching item on sale.
 */
namespace Brindlow.Game;

/// <summary>The kitchen as the next level will have it, with pale shapes where upgrades will add to it.</summary>
public sealed class KitchenModel(UpgradeControl scene) : Node
{
    const float GhostAlpha = 0.28f;

    Restaurant Restaurant => scene.restaurant;

    /// <param name="celebrated">What has just been upgraded.</param>
    public void Show(Upgradable? celebrated = null)
    {
        DestroyChildren();
        Add(Piece("table", 0));
        AddAll(Restaurant.decor.Select(piece => Piece(piece.Look, 0).At(piece.At)));
        Add(Piece("trash", 0).At(Restaurant.trash));
        var slotsPlaced = new Dictionary<Upgradable, int>();
        foreach (var plan in Restaurant.holders)
        {
            if (Restaurant.All.FirstOrDefault(each => each.id == UpgradeCatalogue.IdOf(plan)) is not { } thing)
                continue;
            // A thing may stand in several holders, so its slots are dealt out in holder order.
            // With 3 owned and two holders of 2 places, the first is given 3 - 0 = 3 and shows
            // both solid; the second is given 3 - 2 = 1 and shows one solid and one pale. At 0 or
            // less the whole holder is pale.
            var placed = slotsPlaced.GetValueOrDefault(thing);
            var owned = Math.Max(thing.Rows[scene.LevelOf(thing)].Slots, 1);
            slotsPlaced[thing] = placed + Math.Max(plan.Slots.Length, 1);
            Add(Model(plan, thing, slots: thing is BaseFood ? 1 : owned - placed, celebrated));
        }
    }

    static Particles Sparkle()
    {
        var stars = new Particles("fx/particles/star")
        {
            Burst = 18,
            Life = 1.1f,
            Speed = 200,
            Tints = Palette.Confetti,
        };
        stars.Play();
        return stars;
    }

    Picture Piece(string? look, int level) => new(look is null ? null : Art.AtLevel(Restaurant.SceneArt(look), level));

    Button Model(HolderPlan plan, Upgradable thing, int slots, Upgradable? celebrated)
    {
        // A follower is not on sale itself, so it takes its level, its click and its celebration
        // from the thing it follows. The lock still goes by the follower's own levelUnlock.
        var leader = Restaurant.All.FirstOrDefault(each => each.id == thing.follows) ?? thing;
        var level = scene.LevelOf(leader);
        var isLocked = DataLevelControl.instance.levelSave.levelUnlock < thing.levelUnlock;
        var look = Piece(plan.Look, level);
        var body = new Node { look };
        body.Alpha = isLocked || slots <= 0 ? GhostAlpha : 1;
        foreach (var (index, place) in plan.Slots.Index())
            Piece(plan.SlotLook, level).At(place).In(body).Alpha = index < slots ? 1 : GhostAlpha;
        // Null when the leader is not on sale, for instance because it has a single row; the
        // button then gets no click.
        var item = Array.Find(scene.itemUpgrades, each => each.Definition == leader);
        var button = new Button($"kitchen {plan.Name}", item?.OnClick) { body }
            .At(plan.At)
            .Sized(look.Size.X, look.Size.Y);
        if (isLocked)
            button.Add(new Picture(Icons.Lock, 40));
        else if (leader == celebrated)
            button.With(Animator.Playing(Motions.PopIn("upgraded", body, 0.6)), Sparkle());
        return button;
    }
}
