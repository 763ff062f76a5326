/*
 * Maps stored picture numbers to art names, with a fallback for numbers outside the tables, so
 * that a lookup here does not throw.
 */
namespace Brindlow.Game;

/// <summary>The fixed pictures of guilds and players.</summary>
public static class AvatarControl
{
    public const string avatarGuildDefault = "icons/map-buttons/guild";
    public const string avatarPlayerDefault = "icons/social/stranger";
    public const string avatarPlayerHigh = "icons/wallet/hat-gold";
    public const string sprnoGuild = "icons/social/no-guild";

    public static readonly IReadOnlyList<string> sprAvaGuild =
    [
        .. Enumerable.Range(0, 12).Select(number => $"icons/guilds/crest-{number}"),
    ];

    public static readonly IReadOnlyList<string> sprAvaPlayer = [avatarPlayerDefault, "icons/wallet/hat"];

    /// <summary>The crest of the player's guild, or the default picture.</summary>
    public static string OwnGuild =>
        App.Current.Store.GetString(StoreKey.GuildName) == ""
            ? avatarGuildDefault
            : GetAvatarGuild(App.Current.Store.GetInt(StoreKey.GuildIcon));

    /// <summary>
    /// Crests run from 0 to 11; a negative number or one from 12 up gives crest 0.
    /// </summary>
    public static string GetAvatarGuild(int number) => sprAvaGuild.ElementAtOrDefault(number) ?? sprAvaGuild[0];

    /// <summary>
    /// Only 0 and 1 are in the table, so 2, like any other number outside it, gives the gold hat.
    /// </summary>
    public static string GetAvatarPlayer(int number) => sprAvaPlayer.ElementAtOrDefault(number) ?? avatarPlayerHigh;
}
