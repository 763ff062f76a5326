/*
 * Sends requests as made-up players to a running server and checks its rules for saves, guilds,
 * lives, messages, friends and the tournament. Most tests use the server at the inherited Address
 * and move time through the inherited clock. Those that must stop a server, open its database or
 * break its clock start a ServerHost in a temporary folder, and dispose of it before they delete
 * the folder. Raw sockets take the place of the made-up player where the timing of a form's bytes
 * matters. Players share state through the server, so the order of the calls within a test is part
 * of what it checks.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Brindlow.Server;
using Microsoft.Data.Sqlite;

namespace Brindlow.Game.Tests;

public class ServerTests : OnlineTest
{
    /// <summary>
    /// Status 0 marks a save that was not taken, and the reply then carries the stored one. Level
    /// 19 against a stored 20 brings back gem 1, the old avatar and the old name.
    /// </summary>
    [Fact]
    public void ALowerSaveNeverReplacesAHigherOneUntilTheStoredLevelIsLowered()
    {
        var ann = new MadeUpPlayer(Address, "Ann") { Avatar = "look" };
        AssertDone(ann.Save(20, """{"gem":1}""", ("nameUser", "Ann"), ("score", 20)));

        var reply = ann.Save(19, """{"gem":2}""", ("nameUser", "Impostor"));
        Assert.Equal(
            (0, """{"gem":1}""", "look"),
            ((int?)reply["status"], $"{reply["dataSaveToServer"]}", $"{reply["dataAvatar"]}")
        );
        // The first save sent a score of 20, yet 0 is read back: a score sent along with a save
        // does not count.
        Assert.Equal(("Ann", 0), ($"{reply["info"]?["user_name"]}", (int?)reply["info"]?["score"]));

        // With the stored level lowered to 5, the same level 19 is now the higher one and is
        // taken.
        ann.Get(("action", "updateLevelMax"), ("idDevice", ann.Device), ("level_max", 5));
        AssertDone(ann.Save(19));
    }

    [Fact]
    public void FaultyRequestsAreRefusedAndChangeNothing()
    {
        var ann = Other("Ann", level: 0);
        ann.Save(20, """{"gem":1}""");

        // The saves offer level 30, above the stored 20, so each would replace the stored one if
        // it got past the checks. In order: cut-off JSON, a save of over 2.1 million characters,
        // an icon that is no number, a save without a device, an unknown action and a broken list.
        JsonNode[] replies =
        [
            ann.Save(30, "{cut off"),
            ann.Save(30, $$"""{"a":"{{new string('x', 2_100_000)}}"}"""),
            ann.Save(30, "{}", ("icon", "many")),
            ann.Post("/index.php", ("version", 3), ("levelMax", 30), ("dataSaveToServer", "{}")),
            ann.Ask("dropeverything"),
            ann.Ask("listfriend", ("listFriend", "[1")),
        ];

        Assert.All(replies, reply => Assert.Equal(-1, (int?)reply["status"]));
        // A save at level 0 is below the stored 20, so it serves as a way to read what the server
        // holds.
        Assert.Equal("""{"gem":1}""", $"{ann.Save(0)["dataSaveToServer"]}");
    }

    /// <summary>
    /// Progress belongs to the account, not the device. Bo's level 1 is taken on the device where
    /// Ann reached 50, while "ANN" on a tablet gets status 0, because the name finds Ann's account
    /// whatever its case.
    /// </summary>
    [Fact]
    public void ASecondAccountOnOneDeviceStartsAfresh()
    {
        Other("Ann", level: 50);
        var brother = new MadeUpPlayer(Address, "Bo") { Device = "device of Ann" }.SignIn();
        var annElsewhere = new MadeUpPlayer(Address, "ANN") { Device = "tablet" }.SignIn();

        AssertDone(brother.Save(1));
        Assert.Equal(0, (int?)annElsewhere.Save(1)["status"]);
    }

    [Fact]
    public void WhoMayJoinAndWhoMayKick()
    {
        // The name holds characters with a meaning in forms and in SQL, so founding and joining
        // work only if it is carried as plain data.
        const string Name = "a&b=c' OR 1=1 --";
        var founder = Other("Founder", level: 1);
        // The founder is at level 1 and is not held to the guild's own minimum of 50; those who
        // join are, with 49 refused and 50 let in.
        AssertDone(founder.Found(Name, minLevel: 50));
        AssertRefused(Other("Copycat").Found(Name), "taken");
        AssertRefused(founder.Join(Name), "already");
        AssertRefused(Other("Lost").Join("nowhere"), "not exist");
        var novice = Other("Novice", level: 49);
        AssertRefused(novice.Join(Name), "too low");
        novice.Save(50);
        AssertDone(novice.Join(Name));
        // The founder and the novice are the first two, so members 3 to 30 fill the guild and the
        // next player is the 31st.
        for (var member = 3; member <= 30; member++)
            AssertDone(Other($"Member {member}").Join(Name));
        var late = Other("Late");
        AssertRefused(late.Join(Name), "full");

        AssertRefused(novice.Ask("kickmemberguild", ("idDeviceKick", founder.Device)), "leader");
        AssertRefused(founder.Ask("kickmemberguild", ("idDeviceKick", late.Device)), "not in your guild");
        AssertDone(founder.Ask("leaveguild"));
        // The leader's place does not stay empty: the novice, the first to have joined, holds it
        // once the founder leaves.
        Assert.True((bool?)novice.Ask("myguild")["is_admin"]);
    }

    [Fact]
    public void ARequestTakesFiveHelpsEachCountedAndConsumedOnce()
    {
        var asker = Other("Asker");
        asker.Found("Cooks");
        // One helper more than a request takes, so the sixth meets a closed request.
        var helpers = Enumerable.Range(0, 6).Select(index => Other($"Helper {index}")).ToList();
        var request = ("idRequest", asker.AskGuildForLives());
        // The helpers have not joined yet, and an outsider gets the same "closed" as a member who
        // comes too late.
        AssertRefused(helpers[0].Ask("helpuser", request), "closed");
        helpers.ForEach(helper => helper.Join("Cooks"));
        AssertRefused(asker.Ask("helpuser", request), "cannot");
        // A member may add to the count in the stream only after a help of their own that is not
        // yet counted.
        AssertRefused(helpers[0].Stream("increment", ("key", 1)), "denied");

        foreach (var helper in helpers[..5])
        {
            AssertDone(helper.Ask("helpuser", request));
            // Helping again is answered with status 0, not with a refusal, and earns no second
            // increment, as the last line of the loop shows.
            Assert.Equal(0, (int?)helper.Ask("helpuser", request)["status"]);
            AssertDone(helper.Stream("increment", ("key", 1)));
            AssertRefused(helper.Stream("increment", ("key", 1)), "denied");
        }
        AssertRefused(helpers[5].Ask("helpuser", request), "closed");
        // The first event is the request itself, with 0, followed by one change for each of the
        // five increments.
        Assert.Equal([0, 1, 1, 1, 1, 1], Events(asker).Select(child => (int?)child?["is_change"]));

        AssertDone(asker.Ask("apccepthelp", ("idHelp", """["1","2"]""")));
        // A list is taken whole or not at all. Help 2 is already used, so help 3 beside it stays
        // unused too.
        AssertRefused(asker.Ask("apccepthelp", ("idHelp", """["2","3"]""")), "no longer");
        AssertRefused(asker.Ask("apccepthelp", ("idHelp", """["3","3"]""")), "twice");
        // Five helps less the two accepted leave three, which proves that neither refused list
        // used any up.
        Assert.Equal(3, asker.Ask("inbox")["list_guild_help_me"]?.AsArray().Count);

        AssertRefused(asker.Ask("requesthelp"), "already");
        // The server reads this same clock, so moving it four hours on is enough to allow a new
        // request.
        clock.Now += TimeSpan.FromHours(4);
        AssertDone(asker.Ask("requesthelp"));
    }

    /// <summary>Each join is told once, by the newcomer, or a member who moves device would be listed again and again.</summary>
    [Fact]
    public void AJoinIsToldOnceByTheNewcomer()
    {
        var (founder, member) = (Other("Founder"), Other("Member"));
        founder.Found("Cooks");
        // Founding a guild counts as joining it, so the founder has one join to tell, and the
        // second telling is denied.
        AssertDone(founder.Say("", MessageKind.Joined));
        AssertRefused(founder.Say("", MessageKind.Joined), "denied");
        member.Join("Cooks");
        AssertRefused(founder.Say("", MessageKind.Joined, about: member), "denied");
        member.Ask("leaveguild");
        // The member leaves without having told the first join; coming back leaves a join to tell.
        member.Join("Cooks");
        AssertDone(member.Say("", MessageKind.Joined));
    }

    [Fact]
    public void ARequestForLivesIsToldOnlyByItsAskerWhileItIsOpen()
    {
        var (asker, member) = (Other("Asker"), Other("Member"));
        asker.Found("Cooks");
        member.Join("Cooks");
        var request = $"{asker.Ask("requesthelp")["id_request"]}";

        // The id is that of a real open request, but not the sender's own. The next line tries the
        // asker with an id that no request has.
        AssertRefused(member.Say(request, MessageKind.LivesRequest), "denied");
        AssertRefused(asker.Say("424242", MessageKind.LivesRequest), "denied");
        AssertDone(asker.Say(request, MessageKind.LivesRequest));
    }

    /// <summary>Without it, each guild listed counts its members by reading every player.</summary>
    [Fact]
    public void ADatabaseMadeWithoutTheIndexOfMembersGainsIt()
    {
        var folder = Directory.CreateTempSubdirectory("brindlow-server-").FullName;
        var file = Path.Combine(folder, "server.db");
        // Starting and disposing of a server creates the database file and lets go of it, so the
        // index can be dropped before the second start.
        new ServerHost(folder, time: clock, log: ServerLog).Dispose();
        Sql(file, "DROP INDEX IF EXISTS players_by_guild");

        new ServerHost(folder, time: clock, log: ServerLog).Dispose();

        // The query plan is checked rather than the list of indexes, so an index that exists but
        // is not used for both steps fails as well.
        var plan = Sql(file, "EXPLAIN QUERY PLAN SELECT current_member, guild_score FROM guild_infos");
        Directory.Delete(folder, recursive: true);
        Assert.Equal(2, plan.Count(step => step.Contains("INDEX players_by_guild")));
    }

    /// <returns>The last column of each row.</returns>
    static List<string> Sql(string file, string text)
    {
        // Without pooling the file is closed on disposal; a pooled connection could keep it open
        // while a server starts or the folder is deleted.
        using var connection = new SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        // The text may be any statement: DROP INDEX simply yields no rows, and the last column of
        // a query plan is its readable detail.
        command.CommandText = text;
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
            rows.Add($"{reader.GetValue(reader.FieldCount - 1)}");
        return rows;
    }

    /// <summary>The game counts a life for each id that it names, so a friend named twice would count twice.</summary>
    [Fact]
    public void AFriendsLifeTakenWithTheFriendNamedTwiceIsRefusedAndStaysToBeTaken()
    {
        var (giver, taker) = (Other("Giver"), Other("Taker"));
        AssertDone(taker.Ask("requestfriendhelp", Friends(giver)));
        AssertDone(giver.Ask("helpfriend", Friends(taker)));

        // The refusal must use up nothing, or the same life could not be taken by the next line.
        AssertRefused(taker.Ask("apcceptfriendhelp", Friends(giver, giver)), "twice");
        AssertDone(taker.Ask("apcceptfriendhelp", Friends(giver)));
    }

    /// <summary>
    /// The guild is named ".." because a path would read that as a step upwards; it must work as a
    /// name like any other.
    /// </summary>
    [Fact]
    public void ATokenOpensOnlyItsOwnGuildAndOnlyWhileItsPlayerBelongs()
    {
        var (leader, member, leaver, outsider) = (Other("Leader"), Other("Member"), Other("Leaver"), Other("Outsider"));
        AssertDone(leader.Found(".."));
        AssertDone(member.Join(".."));
        AssertDone(leaver.Join(".."));
        // The token from before the save is put back, so the message shows that an older token
        // still opens the guild.
        var older = leader.Token;
        leader.Save(100);
        leader.Token = older;
        AssertDone(leader.Say("secret"));

        Assert.Equal(0, outsider.Stream("snapshot")["children"]?.AsArray().Count);
        AssertRefused(outsider.Say("hello"), "denied");
        // Until now the outsider named no guild and saw an empty snapshot. Naming one without
        // belonging to it is denied.
        outsider.Guild = "..";
        AssertRefused(outsider.Stream("snapshot"), "denied");
        AssertRefused(member.Say("forged", about: leader), "denied");
        AssertRefused(member.Say("", MessageKind.Kicked, about: leader), "denied");

        AssertDone(leaver.Ask("leaveguild"));
        // Someone who has left may still tell of leaving, but has no further say.
        AssertDone(leaver.Say("", MessageKind.Left));
        AssertRefused(leaver.Say("one more thing"), "denied");
        AssertDone(leader.Ask("kickmemberguild", ("idUserKick", member.SocialId)));
        AssertDone(leader.Say("", MessageKind.Kicked, about: member));
        // The kicked player can still read, but finds a single event, the news of the kick, and
        // not the "secret" said before.
        Assert.Contains("\"index\":4", $"{Assert.Single(Events(member))?["json"]}");
    }

    /// <summary>A message names one player, whose stored name it then carries; an id that names nobody is a new device.</summary>
    [Fact]
    public void AMessageWithAnIdOfAnotherPlayersIsRefused()
    {
        var (leader, member, outsider) = (Other("Leader"), Other("Member"), Other("Outsider"));
        leader.Found("..");
        member.Join("..");

        // Both denied messages mix the ids of two players: first the member's social id with the
        // leader's device, then the outsider's social id with the member's device.
        AssertRefused(Push(member, MessageKind.Chat, "Member", member.SocialId, leader.Device), "denied");
        AssertRefused(Push(leader, MessageKind.Kicked, "Member", outsider.SocialId, member.Device), "denied");
        // The device is unknown, so the social id alone names the player. The false sender
        // "Leader" is accepted but stored as "Member".
        AssertDone(Push(member, MessageKind.Chat, "Leader", member.SocialId, "a new device"));

        var stored = Assert.Single(Events(leader))?["json"];
        Assert.Contains("\"sender\":\"Member\"", $"{stored}");
    }

    /// <summary>
    /// An Apple id that another record of the same player holds, as one played alone on a phone first, is not
    /// attached to the social record; her messages, which carry all her ids, are still hers.
    /// </summary>
    [Fact]
    public void AMemberWhoseAppleIdAnotherOfHerRecordsHoldsMayStillWrite()
    {
        var phone = new MadeUpPlayer(Address, "Phone");
        // This first record takes the Apple id, so the later update of Ann's social record finds
        // it already held.
        phone.Get(("action", "updatedata"), ("idApple", "apple-ann"), ("idDevice", "phone"), ("nameUser", "Ann"));
        var ann = Other("Ann");
        AssertDone(ann.Found("Cooks"));
        ann.Get(("action", "updatedata"), ("idUser", ann.SocialId), ("idApple", "apple-ann"), ("idDevice", ann.Device));

        AssertDone(Push(ann, MessageKind.Chat, "Ann", ann.SocialId, ann.Device, apple: "apple-ann"));
    }

    [Fact]
    public void TheSnapshotHasTheLastFifty()
    {
        var chatty = Other("Chatty");
        chatty.Found("Cooks");
        for (var line = 0; line < 52; line++)
            AssertDone(chatty.Say($"line {line}"));

        var keys = chatty.Stream("snapshot")["children"]?.AsArray().Select(child => $"{child?["key"]}");
        // Keys count from 1, so 52 lines have keys 1 to 52 and the last fifty start at 3.
        Assert.Equal(Enumerable.Range(3, 50).Select(key => $"{key}"), keys);
    }

    /// <summary>
    /// The asker names herself twice and is listed once. The score of 1 comes before the 9.
    /// </summary>
    [Fact]
    public void FriendsComeWorstFirstAndOnceEach()
    {
        var (best, worst) = (Other("Best", score: 9), Other("Worst", score: 1));
        var listed = best.Ask("listfriend", Friends(best, worst, best)).AsArray();
        Assert.Equal(["Worst", "Best"], listed.Select(friend => $"{friend?["user_name"]}"));
    }

    [Fact]
    public void TheTournamentAddsScoresUpAndLeavesTheSaveAlone()
    {
        var (ann, bo) = (Other("Ann"), Other("Bo"));
        // Bo's 4 and 3 add up to 7 and pass Ann's 5, though neither would alone.
        foreach (var (player, score) in new[] { (ann, 5), (bo, 4), (bo, 3) })
            player.Post("/index.php", ("control", "tournament"), ("idDevice", player.Device), ("score", score));

        var running = ann.Post("/index.php", ("idDevice", ann.Device), ("version", 2));
        var top = ann.Post(
            "/index.php",
            ("control", "tournament"),
            ("action", "rank"),
            ("idDevice", ann.Device),
            ("data_select_customize", "{}")
        )["top"];

        Assert.Null(running["token"]);
        // A missing end time makes the difference null and then 0, which lies below the range and
        // fails. The upper bound is seven days in seconds.
        Assert.InRange((long?)running["tournament"]?["time_end"] - clock.Now.ToUnixTimeSeconds() ?? 0, 1, 7 * 86400);
        Assert.Equal(
            ("Bo", 7, "{}"),
            ($"{top?[0]?["user_name"]}", (int?)top?[0]?["score"], $"{top?[1]?["data_customize"]?[0]?["value"]}")
        );
        // Status 0 means that the save stored before the tournament still stands above level 99.
        Assert.Equal(0, (int?)ann.Save(99)["status"]);
    }

    /// <summary>On a busy machine the sender of a form may be held up between its parts for seconds.</summary>
    [Fact]
    public async Task AFormHeldUpOnTheWayIsStillRead()
    {
        var form = new MultipartFormDataContent
        {
            { new StringContent("signin"), "action" },
            { new StringContent("Ann"), "name" },
        };
        // The form is turned into text first so that it can be cut at will. It is plain ASCII, so
        // its length in characters is also its Content-Length in bytes.
        var body = await form.ReadAsStringAsync();
        var head = $"POST /social HTTP/1.1\r\nHost: here\r\nContent-Type: {form.Headers.ContentType}\r\n";
        using var socket = new TcpClient();
        await socket.ConnectAsync(IPAddress.Loopback, Address.Port);
        var wire = socket.GetStream();

        // Nine characters end inside the first boundary line, so the server is left waiting in the
        // middle of the form's opening.
        await wire.WriteAsync(Encoding.UTF8.GetBytes($"{head}Content-Length: {body.Length}\r\n\r\n{body[..9]}"));
        await Task.Delay(TimeSpan.FromSeconds(6));
        await wire.WriteAsync(Encoding.UTF8.GetBytes(body[9..]));

        Assert.Contains("\"name\":\"Ann\"", await ReplyOn(wire));
    }

    /// <summary>
    /// A form cut off on its way, because its sender hung up, as a quitting game does with its last upload, or because the
    /// server stopped, is no fault of the server's.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task AFormCutOffOnTheWayIsNoFault(bool senderHangsUp)
    {
        var folder = Directory.CreateTempSubdirectory("brindlow-server-").FullName;
        var log = new LogLines();
        var server = new ServerHost(folder, time: clock, log: log);
        using (var socket = new TcpClient())
        {
            await socket.ConnectAsync(IPAddress.Loopback, server.Address.Port);
            var wire = socket.GetStream();
            // Expect: 100-continue makes the server answer when it starts to read the body, which
            // gives the test a sure moment to cut it off. Of the 900 bytes promised, only the
            // first boundary is sent.
            var head =
                "POST /social HTTP/1.1\r\nHost: here\r\nContent-Type: multipart/form-data; boundary=cut\r\n"
                + "Content-Length: 900\r\nExpect: 100-continue\r\n\r\n";
            await wire.WriteAsync(Encoding.UTF8.GetBytes(head));

            // The server asks for the rest once it reads the form.
            Assert.Contains("100 Continue", Encoding.UTF8.GetString(await ReadSome(wire)));
            await wire.WriteAsync(Encoding.UTF8.GetBytes("--cut\r\n"));
            // Disposing inside the using block stops the server while the sender is still
            // connected; in the other case the socket closes first.
            if (!senderHangsUp)
                server.Dispose();
        }
        if (senderHangsUp)
        {
            // Time for the server to hear of it.
            await Task.Delay(TimeSpan.FromSeconds(1));
            server.Dispose();
        }
        Directory.Delete(folder, recursive: true);

        Assert.Empty(log.Faults);
    }

    static async Task<byte[]> ReadSome(NetworkStream wire)
    {
        // A single read returns whatever has arrived, which may be part of a reply, or nothing if
        // the server has hung up.
        var buffer = new byte[4096];
        return buffer[..await wire.ReadAsync(buffer)];
    }

    /// <summary>Reads until the last chunk of a reply, or until the server hangs up.</summary>
    static async Task<string> ReplyOn(NetworkStream wire)
    {
        var (reply, buffer) = (new StringBuilder(), new byte[4096]);
        int length;
        // The chunk of length zero ends a chunked reply. The whole text so far is tested, so an
        // ending split over two reads is still found.
        while (!reply.ToString().EndsWith("\r\n0\r\n\r\n") && (length = await wire.ReadAsync(buffer)) > 0)
            reply.Append(Encoding.UTF8.GetString(buffer, 0, length));
        return $"{reply}";
    }

    [Fact]
    public void AFaultOfTheServersOwnIsLoggedWithItsRouteAlone()
    {
        var folder = Directory.CreateTempSubdirectory("brindlow-server-").FullName;
        var log = new LogLines();
        // The clock throws whenever the server asks the time, which makes an ordinary save fail
        // inside the server.
        using (var server = new ServerHost(folder, time: new StoppedClock(), log: log))
        {
            var ann = new MadeUpPlayer(server.Address, "Ann");
            var error = Assert.Throws<PlayException>(() => ann.Save(20));

            Assert.Contains("InternalServerError", error.Message);
        }
        Directory.Delete(folder, recursive: true);
        var fault = Assert.Single(log.Faults);
        Assert.Contains("/index.php", fault);
        Assert.Contains("The clock has stopped", fault);
        // The save carried the player's device, so its absence shows that the form's contents stay
        // out of the log.
        Assert.DoesNotContain("device of Ann", fault);
    }

    /// <summary>
    /// The writer and the ids in the message are given separately, so a test can mix those of
    /// several players.
    /// </summary>
    static JsonNode Push(
        MadeUpPlayer writer,
        MessageKind kind,
        string sender,
        string social,
        string device,
        string apple = ""
    )
    {
        var message = new Message
        {
            sender = sender,
            idFB = social,
            idApple = apple,
            idDevice = device,
            index = kind,
        };
        return writer.Stream("push", ("message", Json.Write(message)));
    }

    /// <summary>
    /// Asks for events from the very start. A reply without children counts as empty, so the
    /// assertions fail on a count and not on a null.
    /// </summary>
    static JsonArray Events(MadeUpPlayer reader) => reader.Stream("events", ("after", 0))["children"]?.AsArray() ?? [];

    sealed class StoppedClock : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => throw new InvalidOperationException("The clock has stopped.");
    }
}
