/*
 * Turns the fields of a request into a call on the part of the server that answers it. ServerHost
 * binds Query, Form, Social and Stream to one path apiece and runs them inside a database
 * transaction; a Refusal thrown on the way becomes the reply. Query hands the guild actions that
 * need a known player to OfPlayer, while Stream admits its caller by token and guild.
 */
namespace Brindlow.Server;

/// <summary>Which request is answered by what.</summary>
sealed class Routes
{
    readonly Players players;
    readonly Saves saves;
    readonly Guilds guilds;
    readonly Rankings rankings;
    readonly GuildLives guildLives;
    readonly Friends friends;
    readonly Tournament tournament;
    readonly MessageStreams streams;

    /// <summary>
    /// The order matters: tokens, players, tournament and guildLives must exist before the parts
    /// that take them.
    /// </summary>
    public Routes(Database db)
    {
        var tokens = new Tokens(db);
        players = new Players(db);
        tournament = new Tournament(db);
        saves = new Saves(db, tokens, tournament);
        guilds = new Guilds(db, players, tokens);
        rankings = new Rankings(db);
        guildLives = new GuildLives(db);
        friends = new Friends(db);
        streams = new MessageStreams(db, players, tokens, guildLives);
    }

    public static object Done => new { status = 1, message = "" };

    /// <summary>
    /// Arms are tried from the top, so the guild lists and the description of friends are answered
    /// without identifying a player, and the catch-all guild arm has to stay below them. An unknown
    /// guild action is refused only after Identify has run.
    /// </summary>
    public object Query(Fields fields) =>
        (fields.Optional("control"), fields.Text("action")) switch
        {
            (null, "updatedata") => players.UpdateProfile(players.Identify(fields), fields),
            (null, "updateLevelMax") => players.UpdateLevelMax(players.Identify(fields), fields),
            ("guild", "getguildlist") => guilds.Search(""),
            ("guild", "searchguildlist") => guilds.Search(fields.Optional("q") ?? ""),
            ("guild", "getguildmembers") => guilds.MembersOf(fields.Text("guild_name")),
            ("guild", "listfriend") => friends.Describe(fields.List("listFriend")),
            ("guild", var action) => OfPlayer(action, players.Identify(fields), fields),
            _ => throw Unknown(),
        };

    /// <summary>
    /// A tournament post without an action adds a score, whatever its version. With neither control
    /// nor action the version decides: 2 reads the running tournament without identifying anyone, 3
    /// exchanges saves.
    /// </summary>
    public object Form(Fields fields) =>
        (fields.Optional("control"), fields.Optional("action"), fields.Optional("version")) switch
        {
            ("tournament", null, _) => tournament.AddScore(players.Identify(fields), fields),
            ("tournament", "rank", _) => tournament.Rank(players.Identify(fields), fields),
            (null, null, "2") => new { status = 1, tournament = tournament.Running() },
            (null, null, "3") => saves.Exchange(players.Identify(fields), fields),
            _ => throw Unknown(),
        };

    public object Social(Fields fields) =>
        fields.Text("action") switch
        {
            "signin" => friends.SignIn(fields.Text("name", longest: 40)),
            "friends" => friends.Of(fields.Text("id")),
            _ => throw Unknown(),
        };

    public object Stream(Fields fields)
    {
        // Admission comes before the action is looked at, so even an unknown action has its pass
        // checked first. An absent token or guild is passed on as empty text.
        var pass = streams.Admit(fields.Optional("token") ?? "", fields.Optional("guild") ?? "");
        return fields.Text("action") switch
        {
            "signin" => Done,
            "snapshot" => streams.Snapshot(pass),
            "events" => streams.EventsAfter(pass, fields.Number("after")),
            "push" => streams.Push(pass, fields),
            "increment" => streams.CountHelp(pass, fields.Number("key")),
            _ => throw Unknown(),
        };
    }

    static Refusal Unknown() => Refusal.Malformed("there is no such action");

    /// <summary>
    /// Query has already identified the player. The inbox gathers three lists, in which isGift
    /// parts friends' gifts from their requests.
    /// </summary>
    object OfPlayer(string action, Player player, Fields fields) =>
        action switch
        {
            "createguild" => guilds.Create(player, fields),
            "joinguild" => guilds.Join(player, fields.Text("guild_name")),
            "leaveguild" => guilds.Leave(player),
            "kickmemberguild" => guilds.Kick(player, fields),
            "myguild" => guilds.OwnOf(player),
            "ranking" => rankings.SeenBy(player),
            "infohelp" => guildLives.OpenRequests(player),
            "requesthelp" => guildLives.Ask(player),
            "helpuser" => guildLives.Help(player, fields.Number("idRequest")),
            "apccepthelp" => guildLives.Accept(player, fields.EachOnce("idHelp")),
            "requestfriendhelp" => friends.Ask(player, fields.List("listFriend")),
            "helpfriend" => friends.Help(player, fields.List("listFriend")),
            "apcceptfriendhelp" => friends.Accept(player, fields.EachOnce("listFriend")),
            "inbox" => new
            {
                list_guild_help_me = guildLives.Received(player),
                list_friend_help_me = friends.Mail(player, fields.List("listFriend"), isGift: true),
                list_friend_request_help = friends.Mail(player, fields.List("listFriend"), isGift: false),
            },
            _ => throw Unknown(),
        };
}
