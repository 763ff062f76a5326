/*
 * Draws one guild's summary for the detail popups. The constructor only fixes the size, so a
 * layout can place the card before a guild is known; each Show then builds the content anew from
 * the guild it is given.
 */
namespace Brindlow.Game;

/// <summary>A guild at a glance: crest, name, description and figures.</summary>
public sealed class GuildCard : Node
{
    public GuildCard() => Size = new(RowList.Width, 190);

    public void Show(GuildInfo guild)
    {
        // Without this, a second Show would stack the new guild's nodes on the old ones.
        DestroyChildren();
        AddAll([
            new Picture("ui/kit/glow", 230).At(-316, 6),
            new Picture(AvatarControl.GetAvatarGuild(guild.guild_icon), 156).At(-316, 6).Swaying(3),
            new Label(guild.guild_name, 610, ListRow.Plain with { Size = 36 }).At(90, 72),
            new Label(guild.guild_des, 610, ListRow.PlainNote with { Size = 22 }, lines: 2).At(90, 22),
            new Row(gap: 8)
            {
                Figure("icons/map-buttons/friends", "guild_members", guild.MembersText),
                Figure("icons/wallet/star", "guild_required_level", guild.min_level),
                Figure("icons/wallet/trophy", "guild_score", guild.guild_score),
            }.At(92, -54),
        ]);
    }

    /// <summary>
    /// Takes an object because MembersText is text while min_level is a number.
    /// </summary>
    static Node Figure(string art, string key, object figure) =>
        new Picture("ui/kit/inset", 200, 76)
        {
            new Picture(art, 46).At(-68, 0),
            Label.Key(key, 130, ListRow.PlainNote with { Size = 17 }).At(27, 17),
            new Label($"{figure}", 130, ListRow.Plain).At(27, -11),
        };
}
