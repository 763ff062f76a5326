/*
 * Checks guilds, their chat and help, and the trade of lives between friends by tapping through
 * real games against the server that OnlineTest starts for the test. Games come from InWindow, or
 * from Player where something must be set up before the window opens, while Other gives a player
 * without a screen whose requests go straight to the server. RewriteAnswers stands between a game
 * and the server where a test needs an answer that the server itself would not give. The waits
 * matter, as news from other players needs time to arrive. A fault in the server's log fails the
 * test when it is disposed.
 */
using System.Text.Json.Nodes;

namespace Brindlow.Game.Tests;

/// <summary>
/// Levels are chosen around the guild rules: InWindow starts a game at 40, past the 36 at which
/// guilds open, and Other brings its player to 100 unless told otherwise.
/// </summary>
public class GuildTests : OnlineTest
{
    [Fact]
    public void TwoGamesFoundAndJoinAGuildChatGiveALifeRankAndKick()
    {
        using var ann = InWindow("Ann");
        ann.Tap("guild crest")
            .Tap("crest 5")
            .Tap("ok")
            .Tap("guild name")
            .Type("..")
            .Tap("found guild")
            .WaitFor("ask guild");
        // Read before Bobby's game starts, so the gems, name and crest are what founding the guild
        // left behind.
        Assert.Equal((20, "..", 5), (Wallet.Gems, ann.Store.GetString("guild_name"), ann.Store.GetInt("guild_icon")));

        using var bo = InWindow("Bobby");
        bo.Tap("Join tab")
            .Tap("join ..")
            .WaitFor("ask guild")
            .Tap("chat line")
            .Type("Hi <b>&</b>, you wanker!!!!!\n")
            .Wait(1);
        // Bobby's line is in his own chat a second after it was sent, and must stand there once.
        Assert.Single(bo.Shown<ChatBoxUI>());
        // The tags must arrive as plain characters, and the rude word as six asterisks for its six
        // letters.
        Assert.True(ann.Wait(1).ShowsText("Hi <b>&</b>, you ******!!!"));
        Assert.True(ann.ShowsText("Bobby joined the guild"));

        // Bobby's line reaches the stream first, and must not be taken for the echo of Ann's request.
        bo.Type("anyone?\n").Step(2);
        // Two hearts with the next one 20 minutes off: the waits below are seconds long, so the 3
        // counted after the gift can come from that gift alone.
        ann.Store.SetInt(StoreKey.Hearts, 2);
        ann.Store.SetDate(StoreKey.NextHeartTime, ann.App.Clock.UtcNow.AddMinutes(20));
        ann.Tap("ask guild").Wait(1.5);
        // A request rests for four hours and counts down. The last digit is left off, so that
        // anything from 03:59:50 to 03:59:59 passes.
        Assert.True(ann.ShowsText("03:59:5"));
        bo.Tap("give life").Wait(1);
        // One help of the five needed is counted, and the button goes, so the same helper cannot
        // give twice.
        Assert.True(bo.ShowsText("1/5") && !bo.CanTap("give life"));
        Assert.True(ann.Wait(1).ShowsText("1/5"));
        ann.Back().Tap("gifts").Tap("lives_accept").Wait(0.2);
        Assert.Equal(3, Hearts.Count);

        ann.Back().Tap("guild").Tap("Ranking tab").Wait(0.2).Tap("rank_players").WaitFor("Bobby");
        bo.Tap("Ranking tab").Wait(0.2).Tap("rank_players").Tap("Ann").Step();
        // Bobby did not found the guild, so opening Ann from the ranking must not offer him the
        // kick.
        Assert.False(bo.CanTap("kick"));

        ann.Tap("Members tab").Tap("Bobby").Tap("kick").Wait(0.5);
        Assert.True(ann.ShowsText("1/30"));
        Assert.True(bo.Wait(1).ShowsText("You had kicked out Guild."));
        // The kick empties the guild's name and keeps it under another key.
        Assert.Equal(("", ".."), (bo.Store.GetString("guild_name"), bo.Store.GetString("guild_kick")));

        // The old notice is replayed when the stream starts again, and must not throw Bobby out a second time.
        bo.Tap("join ..").WaitFor("ask guild").Wait(2);
        Assert.Equal("..", bo.Store.GetString("guild_name"));
    }

    [Fact]
    public void AJoinThroughTheSearchLeavesOnlyTheWindowOnTheBackStack()
    {
        // The two guilds lie on either side of the bound for Ann's game, which is started at 40: a
        // guild founded with 39 takes her, and one with 40 refuses her. The search for "soup" in
        // small letters must find both.
        Other("Lea").Found("Soup&Co", minLevel: 39);
        Other("Max").Found("Soup_Elite", minLevel: 40);
        using var game = InWindow("Ann").Tap("Join tab").Tap("search").Tap("guild to find").Type("soup\n");

        // The refusal must leave the search open, since the next tap picks the other guild from
        // the same list.
        Assert.True(game.Tap("join Soup_Elite").ShowsText("Not enought level."));
        game.Tap("Soup&Co").Wait(0.5).Tap("guild_join").WaitFor("ask guild");

        // One step back is left, for the guild window itself. The search and the found guild's own
        // view must have taken their steps with them, or going back would lead to a closed screen.
        Assert.Equal(1, SceneController.Current.actionBack.Count);
        Assert.False(game.Shows<GuildSearchUI>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LeavingHoldsWhetherOrNotTheGoodbyeGetsThrough(bool getsThrough)
    {
        var leader = Other("Lea");
        leader.Found("Cooks");
        using var game = InWindow("Ann").Tap("Join tab").Tap("join Cooks").WaitFor("ask guild");

        game.Tap("own guild").Tap("guild_leave");
        // Broken after the tap to leave and before the wait, so that joining still worked and the
        // goodbye is what may fail.
        game.StandIns.Server.Health = getsThrough ? Health.Works : Health.Fails;
        game.WaitFor("Create tab");

        Assert.Equal("", game.Store.GetString("guild_name"));
        // Ann's joining is one message in the stream and her goodbye a second. When the goodbye is
        // lost the count stays at 1, yet her own game has left all the same.
        Assert.Equal(getsThrough ? 2 : 1, leader.Stream("snapshot")["children"]?.AsArray().Count);
    }

    [Fact]
    public void TheHeirOfALeaderWhoLeavesLeadsAtOnce()
    {
        var leader = Other("Lea");
        leader.Found("Cooks");
        using var game = InWindow("Ann").Tap("Join tab").Tap("join Cooks").WaitFor("ask guild");

        // The leader leaves before the message says so, so a game that asks the server on hearing
        // it finds the heir already chosen.
        leader.Ask("leaveguild");
        leader.Say("", MessageKind.Left);
        game.Wait(1);

        Assert.True(DataLevelControl.instance.infomyGuild.is_admin);
    }

    [Fact]
    public void AnOldKickDoesNotStrikeAgainWhenTheStreamStartsBadly()
    {
        var leader = Other("Lea");
        leader.Found("Cooks");
        using var game = InWindow("Ann").Tap("Join tab").Tap("join Cooks").WaitFor("ask guild").Wait(0.5);
        // Stands for Ann's game under the same device id, so that the leader can name her in the
        // kick and its message.
        var ann = new MadeUpPlayer(Address, "Ann") { Device = game.StandIns.Device.Id };
        AssertDone(leader.Ask("kickmemberguild", ("idDeviceKick", ann.Device)));
        AssertDone(leader.Say("", MessageKind.Kicked, ann));

        // Ann joins again and the server fails at once, so the stream has to start over once it
        // works, with the old kick still among its messages.
        game.Tap("join Cooks").Wait(0.5).StandIns.Server.Health = Health.Fails;
        game.Wait(1.5).StandIns.Server.Health = Health.Works;
        game.Wait(4);

        // Shows that the stream did come back. Without it the name below could hold merely because
        // no message was read.
        Assert.NotEmpty(GuildAPIvsFirebase.instance.listMessage);
        Assert.Equal("Cooks", game.Store.GetString("guild_name"));
    }

    /// <summary>
    /// The refused rows differ in their reason: "Cook_Ass" holds a rude word after the underscore,
    /// "two words" a space, and "Café" an accented letter.
    /// </summary>
    [Theory]
    [InlineData("ABCDEFGHIJ", true)]
    [InlineData("a....b", true)]
    [InlineData("cooks.com", true)]
    [InlineData("Top-Chef_09", true)]
    [InlineData("Cook_Ass", false)]
    [InlineData("two words", false)]
    [InlineData("Café", false)]
    public void AGuildNameIsRefusedOnlyForARudeWordOrALetterOutsideTheList(string name, bool isAllowed) =>
        Assert.Equal(isAllowed, CreateGuildUI.IsAllowed(name));

    /// <summary>
    /// With a good name 29 gems are too few. At 30 the gems suffice, so the name is what fails.
    /// "TAKEN" against "Taken" shows that capitals do not make a name new.
    /// </summary>
    [Theory]
    [InlineData("Cooks", 29, "Not enought gem.")]
    [InlineData("", 30, "Guild name wrong.")]
    [InlineData("two words", 30, "Guild name wrong.")]
    [InlineData("Café", 30, "Guild name wrong.")]
    [InlineData("shit_cooks", 30, "Guild name wrong.")]
    [InlineData("TAKEN", 30, "That guild name is taken.")]
    public void AGuildThatCannotBeFoundedCostsNothing(string name, int gems, string notice)
    {
        Other("Lea").Found("Taken");
        using var game = InWindow("Ann");
        Wallet.Gems = gems;

        game.Tap("guild name").Type(name).Tap("found guild").Wait(0.2);

        Assert.True(game.ShowsText(notice));
        Assert.Equal(gems, Wallet.Gems);
    }

    [Theory]
    [InlineData(35, false)]
    [InlineData(36, true)]
    public void GuildsOpenAtLevel36(int level, bool isOpen)
    {
        using var game = InWindow("Ann", level);
        // At 35 the About tab stands where the Join tab is at 36, and the ranking can be opened at
        // both levels.
        Assert.Equal(
            (isOpen, !isOpen, true),
            (game.CanTap("Join tab"), game.CanTap("About tab"), game.CanTap("Ranking tab"))
        );
    }

    [Fact]
    public void AReopenedChatShowsOpenRequestsAndTheFifthHelpRemovesOne()
    {
        // The first cook founds the guild and asks, and the other four help, which makes the 4/5
        // that Ann finds. Her own help is the fifth.
        var members = Enumerable.Range(0, 5).Select(index => Other($"Cook {index}")).ToList();
        members[0].Found("Cooks");
        var request = members[0].AskGuildForLives();
        foreach (var member in members[1..])
        {
            member.Join("Cooks");
            member.Ask("helpuser", ("idRequest", request));
        }
        using var game = InWindow("Ann").Tap("Join tab").Tap("join Cooks").WaitFor("give life");
        // The restart drops what the running game knew, so the request and its count must be
        // fetched again.
        game.Restart().Settled().EnterMap().OpenGuildWindow();
        Assert.True(game.ShowsText("4/5"));

        game.Tap("give life").Wait(1);
        Assert.False(game.Shows<ChatBoxRequestUI>());
    }

    [Fact]
    public void AHelpRefusedAsClosedTakesTheRequestAway()
    {
        var bobby = Other("Bobby");
        bobby.Found("Cooks");
        using var game = InWindow("Ann").Tap("Join tab").Tap("join Cooks").WaitFor("ask guild").Wait(1);
        bobby.AskGuildForLives();
        game.WaitFor("give life");

        // A request is open only while its asker belongs.
        AssertDone(bobby.Ask("leaveguild"));
        // The button is still there because Ann's game has not heard of the leaving. The refusal
        // itself must take the row away.
        game.Tap("give life").Wait(1);

        Assert.True(game.ShowsText("That request is closed."));
        Assert.False(game.Shows<ChatBoxRequestUI>());
    }

    [Fact]
    public void AReopenedChatShowsTheNewestHundredLines()
    {
        var bobby = Other("Bobby");
        bobby.Found("Cooks");
        using var game = InWindow("Ann").Tap("Join tab").Tap("join Cooks").WaitFor("ask guild").Wait(1);
        for (var line = 0; line < 150; line++)
            AssertDone(bobby.Say($"line {line}."));

        // Waits for the lines to arrive, then closes and reopens the window, as the rows of the
        // reopened chat are what is counted.
        game.Wait(3).Back().Wait(0.5).OpenGuildWindow().Wait(1);

        var texts = game.Shown<ChatBoxUI>().SelectMany(row => row.Descendants().OfType<Label>()).Select(l => l.Text);
        Assert.Equal(
            Enumerable.Range(50, 100).Select(line => $"line {line}."),
            texts.Where(t => t.StartsWith("line "))
        );
    }

    /// <summary>A member who left without a word is still listed, so a newcomer past the guild's size shows the list is old.</summary>
    [Fact]
    public void ANewcomerPastTheGuildsSizeBringsTheMembersUpToDate()
    {
        var bobby = Other("Bobby");
        bobby.Found("Cooks");
        // Bobby, Ann and these cooks together fill the guild exactly, hence the 2 taken off. Once
        // Cook 0 has left in silence, Ann's list is still full, and Carl would be one too many.
        var cooks = Enumerable.Range(0, GuildInfo.MostMembers - 2).Select(index => Other($"Cook {index}")).ToList();
        cooks.ForEach(cook => AssertDone(cook.Join("Cooks")));
        using var game = InWindow("Ann").Tap("Join tab").Tap("join Cooks").WaitFor("ask guild").Wait(1);
        AssertDone(cooks[0].Ask("leaveguild"));
        var carl = Other("Carl");
        AssertDone(carl.Join("Cooks"));
        AssertDone(carl.Say("", MessageKind.Joined));

        game.Wait(2).Tap("Members tab").Wait(0.5);

        var names = game.Shown<MemberObjInListShow>().Select(row => row.Name).ToList();
        Assert.Equal(GuildInfo.MostMembers, names.Count);
        Assert.Contains("Carl", names);
        Assert.DoesNotContain("Cook 0", names);
    }

    /// <summary>A name with nothing to see reads as the name of nobody, in the members tab as in the ranking.</summary>
    [Theory]
    [InlineData("   ", true)]
    [InlineData("\u200B\u200B", true)]
    [InlineData("\u202E\u0007", true)]
    [InlineData("\u200BBo", false)]
    public void APeersNameWithNothingVisibleReadsAsNobodysName(string name, bool isNameless)
    {
        var bobby = Other("Bobby", score: 999);
        // Sets the name by a request of its own after signing in as Bobby, so the server holds the
        // odd name before Ann's game sees him.
        bobby.Get(("action", "updatedata"), ("idUser", bobby.SocialId), ("idDevice", bobby.Device), ("nameUser", name));
        bobby.Found("Cooks");
        using var game = InWindow("Ann").Tap("Join tab").Tap("join Cooks").WaitFor("ask guild").Wait(1);
        // The label is compared whole, so the space at the end of the language's text is cut. A
        // name with something visible is expected exactly as it was given, its invisible letter
        // included.
        var shown = isNameless ? Languagemanager.Get("nameless_player").TrimEnd() : name;

        game.Tap("Members tab").Wait(0.5);
        // The row is found by the raw name, which it keeps. What is drawn in its labels is what
        // gets replaced.
        Assert.Contains(shown, CaptionsOf(game.Shown<MemberObjInListShow>().Single(row => row.Name == name)));
        game.Tap("Ranking tab").Wait(0.2).Tap("rank_players").Wait(0.5);
        Assert.Contains(shown, CaptionsOf(game.Shown<MemberObjInListRank>().Single(row => row.Name == name)));
    }

    static IEnumerable<string> CaptionsOf(Node row) => row.Descendants().OfType<Label>().Select(label => label.Text);

    [Fact]
    public void AStoredAppleIdLongerThanTheServerTakesReadsAsNoneAndTheWindowOpens()
    {
        // Player leaves the game unopened, so the long id is in the store before the window first
        // needs it.
        using var game = Player("Ann");
        game.Store.SetString(FaceBookControl.AppleUserIdKey, new string('a', 300));

        game.OpenGuildWindow().Tap("Join tab").Wait(1);

        Assert.True(game.CanTap("search"));
        Assert.Equal("", game.Store.GetString(FaceBookControl.AppleUserIdKey));
        Assert.Single(game.Log.Repairs, repair => repair.Key == FaceBookControl.AppleUserIdKey);
    }

    [Fact]
    public void AHelpListedTwiceInTheInboxGrantsOneLife()
    {
        var bobby = Other("Bobby");
        bobby.Found("Cooks");
        using var game = InWindow("Ann").Tap("Join tab").Tap("join Cooks").WaitFor("ask guild");
        game.Store.SetInt(StoreKey.Hearts, 2);
        game.Store.SetDate(StoreKey.NextHeartTime, game.App.Clock.UtcNow.AddMinutes(20));
        game.Tap("ask guild").Wait(1.5);
        // Bobby looks up the open requests to learn the id of Ann's, which his help has to name.
        var request = $"{bobby.Ask("infohelp")["infor_help"]![0]!["id_request"]}";
        AssertDone(bobby.Ask("helpuser", ("idRequest", request)));
        RewriteAnswers(
            game,
            "inbox",
            inbox =>
            {
                var helps = inbox["list_guild_help_me"]!.AsArray();
                // A JSON node can have one parent, so adding the same node again would throw. The
                // copy keeps the same content, which is what makes it a duplicate.
                helps.Add(helps[0]!.DeepClone());
            }
        );

        game.Back().Tap("gifts").Tap("lives_accept").Wait(0.5);

        // One life on top of 2. Had both entries been counted, it would be 4.
        Assert.Equal(3, Hearts.Count);
    }

    /// <summary>A count that the server gives past its bounds is shown held to them.</summary>
    [Theory]
    [InlineData(-5, "0/30")]
    [InlineData(987654321, "30/30")]
    public void TheMembersCountIsShownWithinTheGuildsSize(int count, string shown)
    {
        Other("Bobby").Found("Cooks");
        using var game = Player("Ann");
        // Joins under the game's own device id before the game opens the window, so the game
        // learns of its guild from the "myguild" answer.
        new MadeUpPlayer(Address, "") { Device = game.StandIns.Device.Id }.Join("Cooks");
        RewriteAnswers(game, "myguild", guild => guild["guild_info"]!["current_member"] = count);

        game.OpenGuildWindow().Wait(1).Tap("Members tab").Wait(0.5);

        // Comparing the whole sequence also demands that exactly one label ends this way.
        Assert.Equal([shown], game.Shown<Label>().Select(label => label.Text).Where(text => text.EndsWith("/30")));
    }

    [Theory]
    [InlineData(-3, "0/5")]
    [InlineData(9, "5/5")]
    public void TheHelpsCountIsShownWithinItsBound(int helps, string shown)
    {
        var bobby = Other("Bobby");
        bobby.Found("Cooks");
        bobby.AskGuildForLives();
        using var game = InWindow("Ann");
        // In place before Ann joins, so the first request she is shown already carries the false
        // count.
        RewriteAnswers(
            game,
            "infohelp",
            open =>
            {
                foreach (var request in open["infor_help"]!.AsArray())
                    request!["number_help"] = helps;
            }
        );

        game.Tap("Join tab").Tap("join Cooks").WaitFor("ask guild").Wait(2);

        Assert.Equal([shown], game.Shown<Label>().Select(label => label.Text).Where(text => text.EndsWith("/5")));
    }

    /// <summary>
    /// A figure of a guild answer is shown held to its bounds: none below zero, a player's level from the first to the
    /// highest that play reaches, a requirement to the highest that a guild is founded with, a rank whose place from 1
    /// can be written, and a wait to the guild's rest. The player is a member, but where the taps join a guild; the
    /// tap "friends" signs in from the friends tab; a field's path names each element of a list with "*".
    /// </summary>
    [Theory]
    [InlineData("own guild", "myguild", "guild_info.min_level", -7, "0")]
    [InlineData("own guild", "myguild", "guild_info.min_level", 987654321, "500")]
    [InlineData("own guild", "myguild", "guild_info.guild_score", -5, "0")]
    [InlineData("Members tab", "myguild", "guild_members.*.level", -2, "1")]
    [InlineData("Members tab", "myguild", "guild_members.*.level", 987654321, "305")]
    [InlineData("Members tab", "myguild", "guild_members.*.score", -9, "0")]
    [InlineData("Join tab>Cooks", "getguildlist", "*.guild_score", -4, "0")]
    [InlineData("Join tab>Cooks", "getguildmembers", "*.level", -3, "1")]
    [InlineData("Ranking tab", "ranking", "top_guild_global.guild_top.*.guild_score", -6, "0")]
    [InlineData("Ranking tab", "ranking", "top_guild_global.guild_info.index_guild", -5, "0")]
    [InlineData("Ranking tab", "ranking", "top_guild_global.guild_info.index_guild", int.MaxValue, "2147483647")]
    [InlineData("Ranking tab>rank_players", "ranking", "top_player_global.player_top.*.level", -8, "1")]
    [InlineData("Ranking tab>rank_players", "ranking", "top_player_global.user_info.index_player", -5, "0")]
    [InlineData("Chat tab", "infohelp", "request.cown_down", 987654321, "04:00:00")]
    [InlineData("friends", "listfriend", "*.level", -1, "1")]
    [InlineData("friends>lives_ask", "listfriend", "*.level", 987654321, "Level 305")]
    public void AGuildAnswersFigureIsShownWithinItsBounds(
        string taps,
        string answer,
        string field,
        int value,
        string shown
    )
    {
        Other("Bobby").Found("Cooks");
        using var game = Player("Ann");
        // Rows that start at the Join tab need a player without a guild, as members are not
        // offered it.
        if (!taps.StartsWith("Join tab"))
            new MadeUpPlayer(Address, "") { Device = game.StandIns.Device.Id }.Join("Cooks");
        // Must come before the window opens, or the game could show a true answer first.
        RewriteAnswers(game, answer, reply => SetEach(reply, field, value));

        game.OpenGuildWindow().Wait(1);
        foreach (var tap in taps.Split('>'))
            (tap == "friends" ? game.SignInAs("Ann") : game.Tap(tap)).Wait(0.5);

        var texts = game.Shown<Label>().Select(label => label.Text).ToList();
        Assert.Empty(ScreenWatch.FaultsOf(game));
        Assert.Contains(shown, texts);
        // The raw figure must not slip into another label: for -5 no text may contain "-5". The
        // expected text is let through, as in the row where 2147483647 is both sent and shown.
        Assert.DoesNotContain(texts, text => text.Contains($"{value}") && text != shown);
    }

    /// <summary>
    /// Walks the path to the nodes that own the last name, then writes the value there. For
    /// "guild_members.*.level" the walk goes from the reply to the list, then to its elements, and
    /// sets "level" on them. The owners are gathered before the first write, so the tree is not
    /// changed while it is walked. A name that is missing ends in an exception rather than an
    /// untouched answer.
    /// </summary>
    static void SetEach(JsonNode reply, string field, int value)
    {
        var names = field.Split('.');
        var owners = names[..^1]
            .Aggregate(new[] { reply }.AsEnumerable(), (nodes, name) => nodes.SelectMany(node => Within(node, name)));
        foreach (var owner in owners.ToList())
            owner[names[^1]] = value;
    }

    /// <summary>
    /// Gives the elements of a list for "*", leaving out nulls, and otherwise the one child of that
    /// name.
    /// </summary>
    static IEnumerable<JsonNode> Within(JsonNode node, string name) =>
        name == "*" ? node.AsArray().OfType<JsonNode>() : [node[name]!];

    [Fact]
    public void FriendsAreRankedBestFirstAndTradeLives()
    {
        // Both friends are at level 100, so the score sets Rival's 90 before Novice's 1. Rival's
        // name carries a colour tag to show that names are not read as markup.
        var (rival, novice) = (Other("<color=red>Rival", score: 90), Other("Novice", score: 1));
        using var game = InWindow("Ann").SignInAs("Ann");
        Assert.Equal(
            ["<color=red>Rival", "Novice", "Ann"],
            game.Shown<MemberObjInListFriend>().Select(row => row.Name)
        );
        Assert.Equal("1", game.Shown<MemberObjInListFriend>().First().Descendants().OfType<Label>().First().Text);

        game.Tap("lives_ask");
        Assert.True(game.ShowsText("Level 100"));
        // The tap on Novice takes her out of the ask, so Rival alone is asked. That is why her
        // help is refused below and his is done.
        game.Tap("Novice").Tap("ask friends").Wait(0.6);
        var ann = ("listFriend", Json.Write(new[] { FaceBookControl.instance.FacebookUserId }));
        AssertRefused(novice.Ask("helpfriend", ann), "no longer");
        AssertDone(rival.Ask("helpfriend", ann));
        novice.Ask("requestfriendhelp", ann);
        game.Store.SetInt(StoreKey.Hearts, 1);
        game.Store.SetDate(StoreKey.NextHeartTime, game.App.Clock.UtcNow.AddMinutes(20));

        game.Tap("inbox").WaitFor("lives_accept");
        var title = game.Shown<Label>().Single(label => label.Text.Contains("sent you"));
        // Picks the letters whose colour differs from the title's own. They must spell the whole
        // name with its tag, so the tag was drawn as text and the colour is the title's doing.
        var coloured = Markup.Read(title.Text, title.Style).Where(letter => letter.Style.Colour != title.Colour);
        Assert.Equal("<color=red>Rival", string.Concat(coloured.Select(letter => letter.Letter)));
        game.Tap("lives_accept").Wait(0.2).Tap("lives_send").Wait(0.2);

        // From 1 heart, accepting and sending bring the count to 3, with the next heart too far
        // off to add to it.
        Assert.Equal(3, Hearts.Count);
        // Novice can take Ann's life, which shows that the sending reached the server.
        AssertDone(novice.Ask("apcceptfriendhelp", ann));
    }
}
