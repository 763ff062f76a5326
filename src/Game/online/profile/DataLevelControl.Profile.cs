namespace Brindlow.Game;

public sealed partial class DataLevelControl
{
    public readonly InfoAva[] infoAvas =
    [
        new(0, "icons/wallet/hat"),
        new(15, "icons/wallet/hat-gold"),
        new(40, "icons/wallet/star"),
        new(80, "icons/social/crown"),
    ];

    /// <summary>Puts the stored name and avatar into the player's own entries in the guild and among the friends.</summary>
    public void RefreshOwnEntries()
    {
        var (name, avatar) = (OwnProfile.StoredName(), OwnProfile.StoredAvatar());
        foreach (var member in infomyGuild.guild_members.Where(member => member.Ids.IsMine))
            (member.user_name, member.data_avatar) = (name, avatar);
        foreach (var id in PlayerIds.Mine.Known.Where(dicMemberInfo.ContainsKey))
            dicMemberInfo[id] = new(name, avatar);
        foreach (var me in dicFriendInfo.Values.Where(friend => friend.IsMe))
            (me.user_name, me.data_avatar) = (name, avatar);
    }
}
