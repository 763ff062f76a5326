/*
 * Carries the rankings reply as plain data: guilds and players, each ranked globally and locally,
 * with the asker's own entry beside the top list. Initialisers stand in for members that are never
 * assigned.
 */
namespace Brindlow.Game;

public sealed class RankingGuildList
{
    public StructGuildRank top_guild_global = new();
    public StructGuildRank top_guild_local = new();
    public StructMemberRank top_player_global = new();
    public StructMemberRank top_player_local = new();
}

public sealed class StructGuildRank
{
    public GuildInfo[] guild_top = [];
    public GuildInfoMeOnRanking guild_info = new();
}

public sealed class GuildInfoMeOnRanking
{
    public GuildInfo info = new();

    /// <summary>The rank, from 0.</summary>
    public int index_guild
    {
        get;
        // The initial -1 goes straight to the backing field, so Held.Rank sees assigned values
        // only.
        set => field = Held.Rank(value);
    } = -1;
}

public sealed class StructMemberRank
{
    public MemberInfoPreview[] player_top = [];
    public MemberInfoPreviewOnRanking user_info = new();
}

public sealed class MemberInfoPreviewOnRanking
{
    public MemberInfoPreview info = new();

    /// <summary>The rank, from 0.</summary>
    public int index_player
    {
        get;
        set => field = Held.Rank(value);
    } = -1;
}
