using System.Text.Json.Nodes;
using Brindlow.Server;

namespace Brindlow.Game.Tests;

/// <summary>Gives each test a real server of its own on loopback.</summary>
public abstract class OnlineTest : IDisposable
{
    protected readonly ManualTime clock = new(TestGame.DefaultStart);

    readonly string folder = Directory.CreateTempSubdirectory("brindlow-server-").FullName;
    readonly ServerHost server;

    protected OnlineTest() => server = new ServerHost(folder, time: clock, log: ServerLog);

    /// <summary>What the server logs of its own faults. A test whose server failed fails too.</summary>
    protected LogLines ServerLog { get; } = [];

    protected Uri Address => server.Address;

    public void Dispose()
    {
        server.Dispose();
        Directory.Delete(folder, recursive: true);
        GC.SuppressFinalize(this);
        Assert.Empty(ServerLog.Faults);
    }

    protected static void AssertDone(JsonNode reply) => Assert.True((int?)reply["status"] == 1, $"{reply}");

    protected static void AssertRefused(JsonNode reply, string reason)
    {
        Assert.NotEqual(1, (int?)reply["status"]);
        Assert.Contains(reason, $"{reply["message"]}");
    }

    protected static MadeUpPlayer.Field Friends(params MadeUpPlayer[] players) =>
        ("listFriend", Json.Write(players.Select(player => player.SocialId)));

    protected MadeUpPlayer Other(string name, int level = 100, int score = 0) =>
        new MadeUpPlayer(Address, name).SignIn().Reach(level, score);

    /// <summary>A named game that is not launched yet.</summary>
    protected TestGame Player(string name, int level = 40) =>
        new TestGame().Progress(level).Called(name).Online(Address);

    /// <summary>A named game on the map, with the guild window open.</summary>
    protected TestGame InWindow(string name, int level = 40) => Player(name, level).OpenGuildWindow();

    /// <summary>Has the game's requests answered by its server, with every answer to one action rewritten.</summary>
    protected static void RewriteAnswers(TestGame game, string action, Action<JsonNode> rewrite) =>
        game.App.Register<IWeb>(new Rewriting(game.App.Get<IWeb>(), action, rewrite));

    sealed class Rewriting(IWeb inner, string action, Action<JsonNode> rewrite) : IWeb
    {
        public void Send(ServerRequest request, Action<string> answer) =>
            inner.Send(request, body => answer(IsRewritten(request, body) ? Rewritten(body) : body));

        bool IsRewritten(ServerRequest request, string body) =>
            request.Path.Split('?', '&').Contains($"action={action}") && body.Length > 1;

        string Rewritten(string body)
        {
            var reply = JsonNode.Parse(body[1..])!;
            rewrite(reply);
            return "#" + reply.ToJsonString();
        }
    }
}
