/*
 * Builds a fixed page that names the level at which guilds open and pictures three things a guild
 * gives; GuildUIControl opens on it while IsLocked holds.
 */
namespace Brindlow.Game;

/// <summary>What guilds are for, for a player who cannot have one yet.</summary>
public sealed class AboutGuild : GuildPage
{
    public AboutGuild()
    {
        // IsLocked counts levels from 0 and holds up to 34, so 35 is the first open one. Counted
        // from 1 that is level 36, hence 34 + 2.
        var unlock = TextFormat.Fill("guild_unlock", GuildUIControl.LastLockedLevel + 2);
        Add(new Picture("ui/kit/inset", RowList.Width, Height));
        Add(
            new Column(gap: 26)
            {
                Label.Key("guild_about", 720, Palette.Heading),
                new Row(gap: 14)
                {
                    Perk("icons/social/chat", "guild_about_chat"),
                    Perk(Icons.Heart, "guild_about_lives"),
                    Perk("icons/wallet/trophy", "guild_about_rank"),
                },
                new Row
                {
                    new Picture(Icons.Lock, 52),
                    new Label(unlock, 440, Palette.Body with { Align = Align.Left }),
                },
            }
        );
    }

    static Node Perk(string art, string key) =>
        new Card("ui/kit/card", paddingY: 26) { new Picture(art, 116).Bobbing(), Label.Key(key, 194, lines: 3) };
}
