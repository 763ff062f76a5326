/*
 * Presents a customer's portrait, a message and the reward items, optionally behind a gift box.
 * Init fills in the texts and the grant, then leaves granting and flying to the base popups.
 */
namespace Brindlow.Game;

/// <summary>The reward for a customer's complete set of stickers.</summary>
public sealed class RewardCharacterUI : BoxedRewardPopup
{
    readonly Picture imgChar = Picture.Fitted(null, 280, 300);
    readonly Label message = new("", 900, Palette.Outlined(30), lines: 2);

    public RewardCharacterUI() => panel.With(imgChar.At(-200, 10).Bobbing(), message.At(0, -205));

    /// <param name="sprCh">The customer's picture.</param>
    public void Init(
        Node? trs,
        IReadOnlyList<int>? itemid,
        IReadOnlyList<int>? itemvalue,
        string sprCh,
        string nameCh,
        string source,
        Action? action = null,
        IReadOnlyList<Action?>? actionEndmove = null
    )
    {
        message.Text = Languagemanager.Get("customer_complete").Replace("[NAME]", nameCh.Trim());
        imgChar.ArtName = sprCh;
        var grant = new RewardGrant(source)
        {
            HighestId = RewardId.Tickets,
            TicketPlacement = "customer_shop",
            TicketTarget = "reward_character",
        };
        // Present comes first because it builds the icon grid whose width StandBeside reads;
        // ShowBox then hides or shows the finished contents.
        Present(ItemsOf(itemid, itemvalue, actionEndmove), grant, action);
        StandBeside(imgChar);
        ShowBox(0, trs);
    }

    protected override void ShowContents(bool shown)
    {
        base.ShowContents(shown);
        // The portrait and message sit outside the icon holder that the base method fades, so they
        // are switched here, at the start and when the box opens.
        imgChar.Visible = message.Visible = shown;
    }
}
