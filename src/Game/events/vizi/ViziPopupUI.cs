/*
 * Shows how far the win streak has come, as a picture of the cat and three step cards. The
 * constructor lays everything out once, and Fill reads the stored streak and redraws the cat and
 * the cards from that one value, so they agree.
 */
namespace Brindlow.Game;

/// <summary>The three steps of Vizi's streak, and the bonus of each.</summary>
public sealed class ViziPopupUI : LevelEventPopup
{
    readonly Picture cat = Picture.Fitted(null, 220, 230);

    /// <summary>
    /// The order matters: the card at index i stands for win i + 1. The three entries match
    /// DataEventGameViziDelight.Longest, so a full streak marks the last card.
    /// </summary>
    readonly Step[] steps =
    [
        new(Icons.Ticket, "vizi_tickets"),
        new(Icons.Gem, "vizi_gem"),
        new(RewardId.IconOf(RewardId.CrazyCombo), "vizi_booster"),
    ];

    public ViziPopupUI() =>
        Frame("vizi_title", Hue.Gold, "vizi_description", new Row(gap: 14) { cat.Bobbing() }.With(steps));

    protected override void Fill()
    {
        var streak = DataEventGameViziDelight.Load().index;
        cat.ArtName = IconViziEvent.ArtOf(streak);
        // A streak of 2 marks indexes 0 and 1 as reached and leaves index 2 open; a streak of 0
        // marks none.
        foreach (var (index, step) in steps.Index())
            step.Show(isReached: index < streak);
    }

    sealed class Step : Node
    {
        /// <summary>
        /// The card and the bolt have no art until Show picks it, so a Step needs that call before
        /// it is seen.
        /// </summary>
        readonly Picture card = new(null, 176, 236);
        readonly Picture objBolt = new();
        readonly Picture objCheck = new("ui/kit/check");

        public Step(string icon, string caption)
        {
            Size = new(176, 270);
            AddAll([
                card.At(0, -14),
                objBolt.At(0, 100).Swaying(6),
                new Picture(icon, 88).At(0, 14),
                Label.Key(caption, 152, Palette.Body with { Size = 22 }, lines: 2).At(0, -76),
                objCheck.At(72, 88),
            ]);
        }

        public void Show(bool isReached)
        {
            card.ArtName = isReached ? "ui/kit/card-gold" : "ui/kit/card";
            objBolt.ArtName = isReached ? "events/vizi/bolt-full" : "events/vizi/bolt-empty";
            objCheck.Visible = isReached;
        }
    }
}
