/*
 * Shows one of four top lists, picked by two choice rows. Active asks the server while no reply is
 * held; once one is, later visits and choices only redraw from it. Each redraw goes through
 * ShowList, which fills the list and pins the player's own row, leaving in indexFollow the place
 * that Update makes that row follow.
 */
using Microsoft.Extensions.Logging;

namespace Brindlow.Game;

/// <summary>The best guilds and players. The player's own row sticks to the list's edge when its place is out of view.</summary>
public sealed class RankingGuildUI : GuildPage
{
    readonly RowList list = new(Height - 66);
    readonly Node trsMe = [];
    readonly ChoiceRow kind;
    readonly ChoiceRow area;
    RankingGuildList? rankingGuildList;
    int indexFollow = -1;

    public RankingGuildUI()
    {
        kind = new ChoiceRow(380, ["rank_guilds", "rank_players"], _ => ShowList());
        area = new ChoiceRow(380, ["rank_global", "rank_local"], _ => ShowList());
        Add(
            new Column(gap: 10)
            {
                new Row(gap: 40) { kind, area },
                list.With(trsMe),
            }
        );
    }

    bool IsLocal => area.Index == 1;

    public override void Active()
    {
        base.Active();
        kind.Index = area.Index = 0;
        ShowList();
        if (rankingGuildList is null)
            GameServer.Ask("ranking", WhileShown<RankingGuildList?>(GetListTop));
    }

    protected override void Update()
    {
        // Half the view less half a row: a view of 500 with rows of 60 gives 220, which keeps the
        // whole pinned row inside. The view must be no shorter than a row, since Math.Clamp throws
        // when limit is negative.
        var limit = (list.View.Size.Y - ListRow.Height) / 2;
        // A rank of -1, or one past the rows listed, finds no row, so the pinned row rests at the
        // -limit edge.
        var place = list.Rows.Children.ElementAtOrDefault(indexFollow) is { } row
            ? list.ToLocal(row.WorldPosition).Y
            : -limit;
        trsMe.At(0, Math.Clamp(place, -limit, limit));
    }

    void GetListTop(RankingGuildList? reply)
    {
        if (reply is null)
            App.Log.LogError("The rankings cannot be read.");
        // The first reply is kept. A null one leaves the field null, so the list goes on waiting
        // and the next Active asks again.
        rankingGuildList ??= reply;
        ShowList();
    }

    void ShowList()
    {
        // Cleared before the branches, because Pin only adds and the waiting branch pins nothing.
        trsMe.DestroyChildren();
        if (rankingGuildList is not { } lists)
            list.Wait();
        else if (kind.Index == 0)
            ShowGuilds(IsLocal ? lists.top_guild_local : lists.top_guild_global);
        else
            ShowPlayers(IsLocal ? lists.top_player_local : lists.top_player_global);
    }

    void ShowGuilds(StructGuildRank rank)
    {
        var own = rank.guild_info;
        Fill([.. rank.guild_top.Select((guild, index) => new GuildObjOnRanking(guild, index, isME: false))]);
        Pin(own.info.guild_name, own.index_guild, () => new GuildObjOnRanking(own.info, own.index_guild, isME: true));
    }

    void ShowPlayers(StructMemberRank rank)
    {
        var own = rank.user_info;
        Fill([.. rank.player_top.Select((player, index) => new MemberObjInListRank(player, index))]);
        Pin(own.info.user_name, own.index_player, () => new MemberObjInListRank(own.info, own.index_player));
    }

    void Fill(Node[] rows)
    {
        if (rows.Length == 0)
            list.Say("icons/wallet/trophy", "rank_empty");
        else
            list.Fill(rows);
    }

    /// <summary>
    /// An empty name pins nothing. A named entry of rank -1 is pinned on the global list but not on
    /// the local one. The row comes as a function so that it is built only when pinned.
    /// </summary>
    void Pin(string name, int rank, Func<Node> row)
    {
        indexFollow = rank;
        if (name != "" && (rank >= 0 || !IsLocal))
            trsMe.Add(row());
    }
}

public sealed class GuildObjOnRanking : ListRow
{
    public GuildObjOnRanking(GuildInfo guildInfo, int index, bool isME)
        : base(guildInfo.guild_name, () => OpenGuildInfo(guildInfo), isME) =>
        AddAll([
            Place(index),
            new Picture(AvatarControl.GetAvatarGuild(guildInfo.guild_icon), 64).At(Left + 116, 2),
            Caption(guildInfo.guild_name, "", Left + 160, 320),
            Members(guildInfo).At(Right - 220, 2),
            Score(guildInfo.guild_score).At(Right - 76, 2),
        ]);

    /// <summary>
    /// Runs from the row's callback, so the popups are looked up in the scene current at that
    /// moment.
    /// </summary>
    static void OpenGuildInfo(GuildInfo guild) =>
        SceneController.Current.PopupOf<GuildInfoUI>().Init(guild, SceneController.Current.PopupOf<GuildUIControl>());
}

public sealed class MemberObjInListRank : MemberObjInListShow
{
    public MemberObjInListRank(MemberInfoPreview member, int index)
        : base(member, index, isLeader: false) =>
        Add(GuildTag(member.guild_name, AvatarControl.GetAvatarGuild(member.iconGuild)).At(52, 2));
}
