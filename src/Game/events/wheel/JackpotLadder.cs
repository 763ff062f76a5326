/*
 * Stacks the jackpots of the wheel's levels as rungs and restyles them when Show is given the
 * current level. The list of cards is the shared state: a card's position in it is its level.
 */
namespace Brindlow.Game;

/// <summary>The four jackpots, with the wheel's current one picked out.</summary>
public sealed class JackpotLadder : Node
{
    readonly List<Picture> cards = [];

    public JackpotLadder(float rungHeight)
    {
        // The rungs are built while With reads this sequence. Reverse takes in its whole source
        // first, so cards fills from level 0 up although the column receives the highest level
        // first.
        var rungs = WheelPrizes.Jackpots.Select((gems, level) => BuildRung(gems, level, rungHeight)).Reverse();
        Size = new Column(gap: 6).With(rungs).In(this).Size;
    }

    /// <summary>The levels whose rungs are picked out, which is the wheel's current level alone.</summary>
    public IEnumerable<int> PickedOut =>
        cards.Index().Where(rung => rung.Item.ArtName == PickedOutCard).Select(rung => rung.Index);

    const string PickedOutCard = "ui/kit/card-gold";

    public void Show(int current)
    {
        foreach (var (level, card) in cards.Index())
        {
            // At level 2, rungs 0 and 1 are dimmed as passed, rung 2 is gold and enlarged, and
            // rung 3 stays plain at full strength.
            card.ArtName = level == current ? PickedOutCard : "ui/kit/card";
            card.Alpha = level < current ? 0.5f : 1;
            card.Zoom = level == current ? 1.08f : 0.94f;
        }
    }

    Picture BuildRung(int gems, int level, float height)
    {
        var card = new Picture(null, 220, height)
        {
            new Picture(WheelPrizes.JackpotArt(level), height - 12).At(-58, 2),
            new Label($"{gems}", 110, Palette.Heading).At(42, 2),
        };
        cards.Add(card);
        return card;
    }
}
