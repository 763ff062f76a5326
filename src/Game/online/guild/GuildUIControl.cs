/*
 * Decides what the guild window shows and moves it between having a guild and having none. Init
 * picks the tabs from the lock and the stored guild name, and Arrange opens the first of them.
 * Founding and joining both end in BecomeMember, which opens the chat and then waits for the
 * guild's record and its stream. Leaving ends in CallBackLeaveGuild, which goes back to the Join
 * tab.
 */
namespace Brindlow.Game;

/// <summary>
/// The values serve as indexes, so a new tab needs an entry at the same place in pages and
/// tabLooks.
/// </summary>
public enum GuildTab
{
    Chat,
    Create,
    Members,
    Join,
    Ranking,
    Friends,
    About,
}

/// <summary>The guild window: the player's guild or the ways into one, the rankings and the friends.</summary>
public sealed partial class GuildUIControl : LayeredPopup
{
    /// <summary>Guilds open once the first world's highest open level, from 0, is past this.</summary>
    public const int LastLockedLevel = 34;

    static DataLevelControl Data => DataLevelControl.instance;

    /// <summary>
    /// With LastLockedLevel at 34, a levelUnlock of 34 is locked and 35 is open. An indexWorld
    /// other than 0 is open whatever the level.
    /// </summary>
    public static bool IsLocked =>
        Data.levelSave.levelUnlock <= LastLockedLevel && DataUserControl.instance.indexWorld == 0;

    string GuildName => Store.GetString(StoreKey.GuildName);

    /// <summary>Shows the guild's crest on the map's button.</summary>
    public static void ChangeIconGuild() => App.Current.Find<SelectLevelControl>()?.UiUpdate();

    public void Init()
    {
        // NotAsked gets through, the state that leaving a guild sets. A failed load is asked for
        // again, so a later press can succeed.
        if (Data.indexLoadG is LoadState.Loading or LoadState.Failed)
        {
            Notice.ShowKey("guild_wait");
            if (Data.indexLoadG == LoadState.Failed)
                Data.LoadMyInfoGuild();
            return;
        }
        Appear();
        if (IsLocked)
            Arrange("", GuildTab.About);
        else if (GuildName == "")
            Arrange("", GuildTab.Create, GuildTab.Join);
        else
            Arrange(GuildName, GuildTab.Chat, GuildTab.Members);
    }

    public void SwitchTo(GuildTab tab)
    {
        var isWaiting = FaceBookControl.instance.IsSignedIn && Data.indexLoadListFriend != LoadState.Loaded;
        if (tab == GuildTab.Friends && isWaiting)
        {
            Notice.ShowKey("friends_wait");
            Data.RetryListFriend();
            return;
        }
        ChangeToggle(tab);
        PageOf(tab).Active();
    }

    public void CallBackCreateGuild(string nameG) => BecomeMember(nameG);

    public void CallBackJoinGuild(GuildInfo guildInfo) => BecomeMember(guildInfo.guild_name);

    public void CallBackLeaveGuild()
    {
        if (Scene.Shows<GuildMeInfoUI>())
            Scene.PopupOf<GuildMeInfoUI>().Close();
        ShowTabs(GuildTab.Create, GuildTab.Join);
        ChangeTextName("");
        SwitchTo(GuildTab.Join);
    }

    public void OpenInfoGuildAvatar()
    {
        if (txtGuildName.Visible)
            Scene.PopupOf<GuildMeInfoUI>().Init(Data.infomyGuild.guild_info);
    }

    /// <summary>
    /// Left visible, the pages whose Active returns early would skip their reset or fetch at the
    /// next opening.
    /// </summary>
    protected override void Closed() => Array.ForEach(pages, page => page.Deactive());

    void Arrange(string guildName, params GuildTab[] tabs)
    {
        ShowTabs(tabs);
        ChangeTextName(guildName);
        SwitchTo(tabs[0]);
    }

    void BecomeMember(string name)
    {
        ShowTabs(GuildTab.Chat, GuildTab.Members);
        ChangeToggle(GuildTab.Chat);
        chatGuildUI.ActiveBackLoad();
        Data.LoadMyInfoGuild(GuildLoaded, StreamReady);

        void GuildLoaded()
        {
            // The window may have been closed meanwhile; the map's button is updated either way.
            if (IsShown)
                ChangeTextName(name);
            ChangeIconGuild();
        }

        void StreamReady()
        {
            if (chatGuildUI.IsShown)
                chatGuildUI.Active();
            // Sent from this callback, and not from GuildLoaded, so that the stream is ready. It
            // goes out even if the chat is not open.
            Data.guildAPIvsFirebase.PostSendMessage(Message.Mine(MessageKind.Joined, OwnProfile.StoredAvatar()));
        }
    }
}
