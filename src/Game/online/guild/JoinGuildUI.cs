/*
 * Lists guilds to join, and carries out the joining for this page, the search popup and the
 * details popup alike. Active asks for the list when the page appears, and Show turns the reply
 * into rows. Pressing a row opens GuildInfoUI over the row's owner, while its green button goes
 * straight to Join, which checks the level before it asks the server.
 */
using System.Globalization;

namespace Brindlow.Game;

/// <summary>The guilds that the player may join.</summary>
public sealed class JoinGuildUI : GuildPage
{
    readonly RowList list = new(Height - 74);

    public JoinGuildUI()
    {
        var search = new TextButton(Hue.Blue, Languagemanager.Get("search"), Search, 230, 64, "ui/glyphs/search");
        var hint = Label.Key("guild_join_hint", 550, ListRow.Plain);
        Add(
            new Column(gap: 10)
            {
                new Row { hint, search.Named("search") },
                list,
            }
        );
    }

    /// <param name="joined">Runs after the window has become the guild's.</param>
    public static void Join(GuildInfo guild, Action? joined = null)
    {
        // A level equal to the requirement is enough: for a min_level of 50, 49 is refused and 50
        // is sent. A null joined adds nothing to the callback, so rows can leave it out.
        if (App.Current.Store.GetInt(StoreKey.MaxLevel) < guild.min_level)
            Notice.ShowKey("guild_level_low");
        else
            WaitMark.Ask(
                "joinguild",
                (() => Window.CallBackJoinGuild(guild)) + joined,
                [new("guild_name", guild.guild_name)]
            );
    }

    public override void Active()
    {
        // Pressing the tab again keeps the list instead of asking for it anew.
        if (Visible)
            return;
        base.Active();
        GetListGuild();
    }

    void GetListGuild()
    {
        list.Wait();
        GameServer.Look("getguildlist", WhileShown<GuildInfo[]?>(Show));
    }

    static void Search() => SceneController.Current.PopupOf<GuildSearchUI>().Init();

    void Show(GuildInfo[]? guilds)
    {
        // Null means that no list came, which is told apart from a list with no guilds.
        if (guilds is null)
            Notice.ShowKey("what_wrong_list");
        else if (guilds.Length == 0)
            list.Say(AvatarControl.avatarGuildDefault, "guild_none_yet");
        else
            list.Fill(guilds.Select(guild => new GuildObjInListShow(guild, Window)));
    }
}

public sealed class GuildObjInListShow : ListRow
{
    const int LongestNote = 34;

    /// <param name="owner">The popup that the guild's details return to.</param>
    public GuildObjInListShow(GuildInfo guildInfo, LayeredPopup owner)
        : base(guildInfo.guild_name, () => SceneController.Current.PopupOf<GuildInfoUI>().Init(guildInfo, owner))
    {
        var join = new TextButton(
            Hue.Green,
            Languagemanager.Get("guild_join"),
            () => JoinGuildUI.Join(guildInfo),
            150,
            58
        );
        AddAll([
            new Picture(AvatarControl.GetAvatarGuild(guildInfo.guild_icon), 64).At(Left + 50, 2),
            Caption(guildInfo.guild_name, Shortened(guildInfo.guild_des), Left + 96, 340),
            Members(guildInfo).At(140, 2),
            join.Named($"join {guildInfo.guild_name}").At(Right - 92, 1),
        ]);
    }

    /// <summary>
    /// Counts text elements and not chars, so that an emoji or a letter with combining accents is
    /// not cut in half. A text of 34 is kept whole; one of 35 becomes its first 34 and three dots.
    /// </summary>
    static string Shortened(string text) =>
        new StringInfo(text) is { LengthInTextElements: > LongestNote } letters
            ? letters.SubstringByTextElements(0, LongestNote) + "..."
            : text;
}
