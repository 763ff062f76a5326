namespace Brindlow.Game;

/// <summary>The details of the player's own guild, and the way out of it.</summary>
public sealed class GuildMeInfoUI : LayeredPopup
{
    readonly GuildCard card = [];

    public GuildMeInfoUI() =>
        Frame(new Dialog(title: "guild_details", onClose: Close) { card, Button.Red("guild_leave", LeaveGuild, 280) });

    public void Init(GuildInfo guildInfo)
    {
        AppearOver(Window);
        card.Show(guildInfo);
    }

    static void LeaveGuild() => WaitMark.Ask("leaveguild", SayGoodbye, []);

    // The server counts the player as gone, whether or not the message gets through.
    static void SayGoodbye()
    {
        WaitMark.Set(true);
        GuildAPIvsFirebase.instance.PostSendMessage(
            Message.Mine(MessageKind.Left),
            _ =>
            {
                WaitMark.Set(false);
                DataLevelControl.instance.ForgetGuild();
            }
        );
    }
}
