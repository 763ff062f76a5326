/*
 * Runs a pan's steam and smoke as two particle emitters that Follow turns on or off from the pan's
 * FoodState. Pan calls Follow in Become and ClearFood, so the fumes change along with the food's
 * state.
 */
namespace Brindlow.Game;

/// <summary>What rises from a pan: steam while food is on it, and smoke once that has burnt.</summary>
public sealed class Fumes : Node
{
    readonly Particles steam = Rising("steam", Colour.White.Faded(0.8f), rate: 3);
    readonly Particles smoke = Rising("puff", Colour.Hex(0x4a4346).Faded(0.75f), rate: 8);

    public Fumes() => AddAll([steam, smoke]);

    public void Follow(FoodState state)
    {
        // Burning turns the steam off as the smoke comes on; wait turns both off.
        steam.IsPlaying = state is FoodState.cook or FoodState.finish;
        smoke.IsPlaying = state == FoodState.fire;
    }

    static Particles Rising(string picture, Colour tint, float rate) =>
        new Particles($"fx/particles/{picture}")
        {
            Rate = rate,
            Life = 1.1f,
            Speed = 48,
            Spread = 24,
            Spin = 12,
            StartScale = 0.6f,
            EndScale = 1.2f,
            Tints = [tint],
        }
            .Sized(36, 6)
            .At(0, 18);
}
