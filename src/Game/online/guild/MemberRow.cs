namespace Brindlow.Game;

/// <summary>A guild member with a place, a portrait and a level.</summary>
public abstract class MemberRow : ListRow
{
    protected MemberRow(MemberInfoPreview member, int index, bool isLeader, bool isME)
        : base(member.user_name, isME: isME)
    {
        LevelShown = Level(member.level).At(Right - 196, 2);
        AddAll([
            Place(index),
            Portrait.Of(member.data_avatar, isME).At(Left + 116, 2),
            Caption(NameOf(member.user_name), isLeader ? Languagemanager.Get("guild_leader") : "", Left + 160, 190),
            LevelShown,
            Score(member.score).At(Right - 76, 2),
        ]);
        if (isLeader)
            Add(new Picture("icons/social/crown", 36).At(Left + 142, 26).Rotated(-24));
    }

    /// <summary>The member's level, beside its star.</summary>
    public Node LevelShown { get; }
}

/// <summary>In the details of another guild.</summary>
public sealed class MemberObjInPreviewG(MemberInfoPreview member, int index, bool isLeader)
    : MemberRow(member, index, isLeader, isME: false);

/// <summary>In the player's own guild, whose leader may remove the member.</summary>
public class MemberObjInListShow : MemberRow
{
    readonly MemberInfoPreview memberInfoPreview;

    public MemberObjInListShow(MemberInfoPreview member, int index, bool isLeader)
        : base(member, index, isLeader, member.Ids.IsMine)
    {
        memberInfoPreview = member;
        OnClick = OnClickMe;
    }

    void OnClickMe()
    {
        if (DataLevelControl.instance.infomyGuild.is_admin)
            SceneController.Current.PopupOf<GuildUIControl>().myClubUI.ActiveKick(WorldPosition, memberInfoPreview);
    }
}
