/*
 * Shows a guild's card at once and its members when the server answers. Init stores the guild,
 * opens the popup over its opener and fills the card before CallSTart asks for the members. The
 * join button reads the stored guild when pressed, so one popup serves many guilds in turn.
 */
namespace Brindlow.Game;

/// <summary>The details and the members of a guild that the player may join.</summary>
public sealed class GuildInfoUI : LayeredPopup
{
    readonly GuildCard card = [];
    readonly RowList list = new(246);
    GuildInfo guildInfo = new();

    public GuildInfoUI() =>
        Frame(
            new Dialog(title: "guild_details", onClose: Close, gap: 8)
            {
                card,
                list,
                Button.Green("guild_join", () => JoinGuildUI.Join(guildInfo, Close1)),
            }.At(0, -18)
        );

    public void Init(GuildInfo guild, LayeredPopup opener)
    {
        guildInfo = guild;
        AppearOver(opener);
        card.Show(guild);
        CallSTart();
    }

    void CallSTart()
    {
        var guild = guildInfo;
        list.Wait();
        GameServer.Look<MemberInfoPreview[]>("getguildmembers", Show, new WebField("guild_name", guild.guild_name));

        void Show(MemberInfoPreview[]? members)
        {
            // The popup may have closed or been given another guild while waiting, and a late
            // reply must not fill its list.
            if (!IsShown || guildInfo != guild)
                return;
            if (members is null)
                Notice.ShowKey("what_wrong");
            else
                list.Fill(
                    members.Select((member, index) => new MemberObjInPreviewG(member, index, guild.IsLedBy(member)))
                );
        }
    }

    void Close1() => CloseToWindow();
}
