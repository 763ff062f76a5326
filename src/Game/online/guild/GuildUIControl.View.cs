/*
 * Builds the guild window: a header and tab buttons at the side, and the pages stacked in one
 * area. The arrays pages, toggles and tabLooks are all indexed by GuildTab, so their orders must
 * agree. ShowTabs decides which buttons are offered; ChangeToggle marks one and hides the other
 * pages, but leaves it to its caller to make the chosen page active.
 */
namespace Brindlow.Game;

public sealed partial class GuildUIControl
{
    const float SideWidth = 232;

    /// <summary>By <see cref="GuildTab"/>.</summary>
    static readonly (string Key, string Art)[] tabLooks =
    [
        ("guild_chat", "icons/social/chat"),
        ("guild_create", "icons/guilds/crest-0"),
        ("guild_members", "icons/wallet/hat"),
        ("guild_join", "icons/map-buttons/guild"),
        ("ranking", "icons/map-buttons/ranking"),
        ("friends", "icons/map-buttons/friends"),
        ("guild_about_tab", "icons/map-buttons/guild"),
    ];

    public readonly ChatGuildUI chatGuildUI = [];
    public readonly CreateGuildUI createGuildUI = [];
    public readonly MyClubUI myClubUI = [];

    readonly GuildPage[] pages;
    readonly TextButton[] toggles;
    readonly Dialog dialog;
    readonly Picture imgAvatar = new(AvatarControl.avatarGuildDefault, 124);
    readonly Label txtGuildName = new("", SideWidth, Palette.Body with { IsRich = false });
    readonly Picture infoMark = new("ui/kit/round-blue", 36) { new Picture("ui/glyphs/info", 20).At(0, 1) };

    public GuildUIControl()
    {
        pages =
        [
            chatGuildUI,
            createGuildUI,
            myClubUI,
            new JoinGuildUI(),
            new RankingGuildUI(),
            new FriendUI(),
            new AboutGuild(),
        ];
        toggles = [.. Enum.GetValues<GuildTab>().Select(Toggle)];
        var header = new Button("own guild", OpenInfoGuildAvatar)
        {
            new Picture("ui/kit/glow", 190).At(0, 14),
            imgAvatar.At(0, 14).Swaying(3),
            txtGuildName.At(0, -66),
            infoMark.At(62, -22),
        };
        // Moves the last tab, About, to the top and keeps the rest in order. A tab added after
        // About in the enum would take that place instead.
        var tabs = new Column(gap: 6).With([.. toggles[^1..], .. toggles[..^1]]);
        var side = new Node { header.Sized(SideWidth, 170).At(0, 170), tabs.At(0, -92) };
        dialog = Frame(
            new Dialog(title: "guild", onClose: Close)
            {
                new Row
                {
                    side.Sized(SideWidth, GuildPage.Height),
                    new Node().Sized(RowList.Width, GuildPage.Height).With(pages),
                },
            }.At(0, -18)
        );
        panel.Add(myClubUI.objKick);
    }

    /// <summary>Shows the guild's name and crest; for an empty name, the picture of no guild.</summary>
    public void ChangeTextName(string nameG)
    {
        txtGuildName.Text = nameG;
        // OpenInfoGuildAvatar takes the name's visibility as the sign that there is a guild to
        // show.
        txtGuildName.Visible = infoMark.Visible = nameG != "";
        imgAvatar.ArtName = nameG == "" ? AvatarControl.avatarGuildDefault : AvatarControl.OwnGuild;
    }

    public GuildPage PageOf(GuildTab tab) => pages[(int)tab];

    TextButton Toggle(GuildTab tab)
    {
        var (key, art) = tabLooks[(int)tab];
        // The cast gives the method group a delegate type, which + needs. The sound plays first,
        // then the tab switches.
        var press = (Action)Sounds.Button.Play + (() => SwitchTo(tab));
        return new TextButton(Hue.Blue, Languagemanager.Get(key), press, SideWidth, 74, art).Named($"{tab} tab");
    }

    void ShowTabs(params GuildTab[] ofGuild)
    {
        // Ranking and Friends stay on offer whatever is passed: ShowTabs(GuildTab.About) leaves
        // About, Ranking and Friends.
        foreach (var tab in Enum.GetValues<GuildTab>())
            toggles[(int)tab].Visible = tab is GuildTab.Ranking or GuildTab.Friends || ofGuild.Contains(tab);
    }

    /// <summary>Marks a tab, and hides the pages of the others.</summary>
    void ChangeToggle(GuildTab chosen)
    {
        // The kick card belongs to a row that may be about to disappear.
        myClubUI.CloseKick();
        dialog.Title.Text = Languagemanager.Get(
            chosen is GuildTab.Ranking or GuildTab.Friends ? tabLooks[(int)chosen].Key : "guild"
        );
        foreach (var tab in Enum.GetValues<GuildTab>())
        {
            toggles[(int)tab].Hue = tab == chosen ? Hue.Gold : Hue.Blue;
            // The chosen page is not hidden first, so pages whose Active returns early while
            // Visible keep what they show when their tab is pressed again.
            if (tab != chosen)
                PageOf(tab).Deactive();
        }
    }
}
