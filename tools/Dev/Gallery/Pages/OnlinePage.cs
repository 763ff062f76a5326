namespace Brindlow.Dev;

sealed class OnlinePage : IGalleryPage
{
    /// <summary>
    /// The search shot types "ak", which occurs in this name, in Whisk-Takers and in Night.Bakers
    /// but not in the other two, so a new name can change its result.
    /// </summary>
    const string Guild = "Pancake_Club";

    /// <summary>
    /// Order matters: the first founds the shared guild, the next two join it and each of the rest
    /// founds one of otherGuilds, which needs three entries fewer than this list. Some shots tap a
    /// player by name.
    /// </summary>
    static readonly string[] names = ["Marisol", "Tobias Finch", "Yuki", "Anouk", "Big Pete", "Linh", "Odile"];
    static readonly string[] otherGuilds = ["Whisk-Takers", "Night.Bakers", "SoupTroop", "Saffron7"];

    public string Folder => "online";

    public IEnumerable<Shot> Shots() =>
        [
            InTown("about", (game, _) => game.OpenGuildWindow(), level: 12),
            InTown("create", (game, _) => game.OpenGuildWindow()),
            InTown("crests", (game, _) => game.OpenGuildWindow().Tap("guild crest")),
            InTown("join", (game, _) => game.OpenGuildWindow().Tap("Join tab")),
            InTown("search-start", (game, _) => game.OpenGuildWindow().Tap("Join tab").Tap("search")),
            InTown(
                "search",
                (game, _) => game.OpenGuildWindow().Tap("Join tab").Tap("search").Tap("guild to find").Type("ak\n")
            ),
            InTown("details", (game, _) => game.OpenGuildWindow().Tap("Join tab").Tap(Guild)),
            InTown("chat", Chat),
            InTown("map", (game, _) => Join(game).Back()),
            InTown("members", (game, _) => Join(game).Tap("Members tab")),
            InTown("own-guild", (game, _) => Join(game).Tap("own guild")),
            InTown("kick", Kick),
            InTown("ranking-guilds", (game, _) => Join(game).Tap("Ranking tab")),
            InTown("ranking-players", (game, _) => Join(game).Tap("Ranking tab").Tap("rank_players")),
            InTown("friends-signed-out", (game, _) => game.OpenGuildWindow().Tap("Friends tab")),
            InTown("sign-in", (game, _) => game.OpenGuildWindow().Tap("Friends tab").Tap("login_fb")),
            InTown("friends", (game, _) => game.OpenGuildWindow().SignInAs("Robin")),
            InTown("ask-friends", (game, _) => game.OpenGuildWindow().SignInAs("Robin").Tap("lives_ask").Tap("Yuki")),
            InTown("inbox", Inbox),
            Over("inbox-empty", scene => scene.PopupOf<RequestAcceptUI>().Open()),
            Over("profile", scene => scene.PopupOf<EditProfileUI>().Init(fromSettings: false)),
            Over("first-name", scene => scene.PopupOf<EditName>().Init()),
            Over("settings", scene => scene.PopupOf<SettingControl>().Init()),
            Over("restored", scene => scene.PopupOf<ConfirmLogin>().Init(ConfirmLogin.Success)),
            Over("sign-in-failed", _ => LoadingControl.instance.TimeOutLogin()),
            Over("like", scene => scene.PopupOf<LikeFBControl>().Open(LikeFBControl.LikeFace)),
            Over("feedback", scene => scene.PopupOf<LikeFBControl>().Open(LikeFBControl.FeedbackFace)),
        ];

    /// <summary>
    /// The name is cleared before the map is entered, so these popups open for a player who has
    /// none.
    /// </summary>
    static Shot Over(string name, Action<SceneController> open) =>
        new(
            name,
            game =>
            {
                game.Progress(level: 8).Settled().Called("").EnterMap();
                open(SceneController.Current);
                game.Wait(1);
            }
        );

    /// <summary>
    /// The server and its players are ready before Start, so the town exists when the game first
    /// asks for it. The score is stored before Start for the same reason.
    /// </summary>
    static Shot InTown(string name, Action<TestGame, MadeUpPlayer[]> play, int level = 60) =>
        new(
            name,
            game =>
            {
                // A shot is a synchronous action, so it blocks here until the server is up and its
                // address is known.
                var server = game.StandIns.Server.Host(game.Folder).GetAwaiter().GetResult();
                // ToArray settles the players now, once and in order. Left lazy, the query would
                // run Settle again at each enumeration.
                var town = names.Select((player, index) => Settle(server, player, index)).ToArray();
                game.Store.SetInt(StoreKey.Score, 150);
                play(game.Progress(level).Called("Robin").Start(), town);
                game.Wait(1);
            }
        );

    static MadeUpPlayer Settle(Uri server, string name, int index)
    {
        // The remainders vary the looks while keeping most parts within a small range. Index 4,
        // for example, gets indexChar 1, HairNone 4, ShirtNone 0 and NoneSkin 0.
        var look = new StructDataAvatar
        {
            indexChar = index % 3 == 1 ? 1 : 0,
            HairNone = index % 5,
            ShirtNone = (index + 1) % 5,
            NoneHair = index,
            NoneSkin = index % 4,
            GlassNone = index % 3 == 2 ? 1 : 0,
        };
        // Both results fall with the index, from 210 and 580 for the first player to 84 and 298
        // for the seventh, so no two are level.
        var player = new MadeUpPlayer(server, name) { Avatar = Json.Write(look) }
            .SignIn()
            .Reach(210 - 21 * index, 580 - 47 * index);
        // The guild must be founded before players 1 and 2 can join it. Player 3 founds
        // otherGuilds[0] and player 6 founds otherGuilds[3].
        if (index == 0)
            player.Found(Guild, 36, icon: 2, "Friendly flippers. Lives on request, syrup on everything.");
        else if (index < 3)
            player.Join(Guild);
        else
            player.Found(otherGuilds[index - 3], 50, icon: index + 1, "All cooks are welcome!");
        return player;
    }

    /// <summary>
    /// Joining goes through the server, so this waits for the "ask guild" button before the caller
    /// taps anything that only a member sees.
    /// </summary>
    static TestGame Join(TestGame game) =>
        game.OpenGuildWindow().Tap("Join tab").Tap($"join {Guild}").WaitFor("ask guild");

    /// <summary>
    /// The wait gives the two messages time to reach the game, and "give life" can be tapped only
    /// because the second player has asked. The newline sends the typed line.
    /// </summary>
    static void Chat(TestGame game, MadeUpPlayer[] town)
    {
        Join(game);
        town[0].Say("Welcome, Robin! We are all stuck on the sushi bar, so any tips are worth their weight in syrup.");
        town[1].AskGuildForLives();
        game.Wait(1).Tap("give life").Tap("chat line").Type("Upgrade the rice cooker first!\n");
    }

    /// <summary>
    /// The player founds a guild here, so as to be the one in charge of it. The third made-up
    /// player already belongs to the shared guild and must leave it before joining this one.
    /// </summary>
    static void Kick(TestGame game, MadeUpPlayer[] town)
    {
        game.OpenGuildWindow().Tap("guild name").Type("Robins").Tap("found guild").WaitFor("ask guild");
        town[2].Ask("leaveguild");
        town[2].Join("Robins");
        town[2].Say(town[2].Avatar, MessageKind.Joined);
        game.Wait(1).Tap("Members tab").Tap(town[2].Name);
    }

    /// <summary>
    /// Signing in comes before the user id is read, as the friend requests are addressed to it.
    /// Three players send two requests each and the fifth sends one, seven in all, before the inbox
    /// is opened.
    /// </summary>
    static void Inbox(TestGame game, MadeUpPlayer[] town)
    {
        Join(game).Tap("ask guild").Wait(0.5).SignInAs("Robin").Tap("lives_ask").Tap("ask friends").Wait(0.5);
        var robin = ("listFriend", Json.Write(new[] { FaceBookControl.instance.FacebookUserId }));
        foreach (var player in town[..3])
        {
            player.Ask("helpuser", ("idRequest", 1));
            player.Ask("requestfriendhelp", robin);
        }
        town[4].Ask("helpfriend", robin);
        game.Tap("inbox");
    }
}
