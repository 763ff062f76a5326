namespace Brindlow.Game;

/// <summary>How a member is shown.</summary>
public sealed record infoMember(string nameMember, string avatar);

public sealed partial class DataLevelControl
{
    const string StrangerName = "Brindlow";
    const string KickedFromKey = "guild_kick";

    /// <summary>By each of a member's ids.</summary>
    public readonly Dictionary<string, infoMember> dicMemberInfo = [];

    public InfomyGuild infomyGuild = new();
    public LoadState indexLoadG;

    /// <summary>The stream's first snapshot is in. Notices before it are history, and change nobody's membership.</summary>
    public bool isLoadedChat;

    /// <summary>Tells the latest fetch from those that it has overtaken.</summary>
    int guildFetch;

    public GuildAPIvsFirebase guildAPIvsFirebase => GuildAPIvsFirebase.instance;

    /// <summary>Fetches the player's guild, and starts its stream.</summary>
    /// <param name="callback">Runs when the guild's record is in.</param>
    /// <param name="actionFirebase">Runs when the stream is ready.</param>
    public void LoadMyInfoGuild(Action? callback = null, Action? actionFirebase = null)
    {
        indexLoadG = LoadState.Loading;
        var fetch = ++guildFetch;
        GameServer.Ask<InfomyGuild>(
            "myguild",
            reply =>
            {
                if (fetch == guildFetch)
                    LoadInfoGuild(reply, callback, actionFirebase);
            }
        );
    }

    public void ClearDataMyGuild() => infomyGuild = new InfomyGuild();

    public infoMember GetMemberInfo(PlayerIds ids) =>
        ids.Known.Select(dicMemberInfo.GetValueOrDefault).FirstOrDefault(known => known is not null)
        ?? (ids.IsMine ? new(OwnProfile.StoredName(), OwnProfile.StoredAvatar()) : new(StrangerName, ""));

    public void AddNewMemBer(Message message)
    {
        if (!isLoadedChat)
            return;
        foreach (var id in message.Ids.Known)
            dicMemberInfo[id] = new(dicMemberInfo.GetValueOrDefault(id)?.nameMember ?? message.sender, message.content);

        // The fetched list may have the newcomer already.
        if (infomyGuild.guild_members.Exists(member => member.Ids.Matches(message.Ids)))
            return;

        // A full list still has somebody who left unheard of, and only the server knows whom.
        if (infomyGuild.guild_members.Count >= GuildInfo.MostMembers)
        {
            LoadMyInfoGuild();
            return;
        }
        infomyGuild.guild_info.current_member++;
        infomyGuild.guild_members.Add(
            new MemberInfoPreview
            {
                user_id = message.idFB,
                apple_id = message.idApple,
                device_id = message.idDevice,
                data_avatar = message.content,
                user_name = message.sender,
                guild_name = infomyGuild.guild_info.guild_name,
            }
        );
    }

    public void RemoveMemberOld(PlayerIds ids)
    {
        if (!isLoadedChat || infomyGuild.guild_members.Find(member => member.Ids.Matches(ids)) is not { } gone)
            return;
        foreach (var id in ids.Known)
            dicMemberInfo.Remove(id);
        infomyGuild.guild_members.Remove(gone);
        infomyGuild.guild_info.current_member--;

        // Only the server knows who leads now.
        if (infomyGuild.guild_info.IsLedBy(gone))
            LoadMyInfoGuild();
    }

    public void CallWhenKickMeG()
    {
        if (!isLoadedChat)
            return;
        App.Store.SetString(KickedFromKey, infomyGuild.guild_info.guild_name);
        ForgetGuild();
        if (App.Has<SelectLevelControl>())
            Notice.ShowKey("guild_kicked");
    }

    /// <summary>The player has left the guild, or was removed from it.</summary>
    public void ForgetGuild()
    {
        App.Store.SetString(StoreKey.GuildName, "");
        CallWhenLeaveG();
        if (App.Find<SceneController>() is { } scene && scene.Shows<GuildUIControl>())
            scene.PopupOf<GuildUIControl>().CallBackLeaveGuild();
    }

    public void CallWhenLeaveG()
    {
        guildFetch++;
        isLoadedChat = false;
        indexLoadG = LoadState.NotAsked;
        dicMemberInfo.Clear();
        ClearDataMyGuild();
        guildAPIvsFirebase.LeaveGuild();
        GuildUIControl.ChangeIconGuild();
    }

    void LoadInfoGuild(InfomyGuild? reply, Action? callback, Action? actionFirebase)
    {
        // Without an answer a guild that is held stays; with none held, nothing is known.
        if (reply is null && infomyGuild.guild_info.guild_name == "")
        {
            indexLoadG = LoadState.Failed;
            return;
        }
        infomyGuild = reply ?? infomyGuild;
        foreach (var member in infomyGuild.guild_members)
        foreach (var id in member.Ids.Known)
            dicMemberInfo[id] = new(member.user_name, member.data_avatar);
        guildAPIvsFirebase.Init(infomyGuild.guild_info.guild_name, infomyGuild.guild_info.guild_icon, actionFirebase);
        indexLoadG = LoadState.Loaded;
        callback?.Invoke();
    }
}
