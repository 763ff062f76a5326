using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Brindlow.Game.Tests;

public class ServerFaultTests : OnlineTest
{
    /// <summary>
    /// Down and Slow are never sent: the test compares the reply with them to choose how the
    /// listener behaves.
    /// </summary>
    const string Down = "down";
    const string Slow = "slow";
    /// <summary>
    /// The head lacks its closing blank line, so each case adds "\r\n" before the body or after
    /// further headers. Without a Content-Length, the body ends where the connection closes.
    /// </summary>
    const string Ok = "HTTP/1.1 200 OK\r\nConnection: close\r\n";

    [Theory]
    [InlineData(Down)]
    [InlineData(Slow)]
    [InlineData(Ok + "\r\n")]
    [InlineData(Ok + "Content-Length: 900\r\n\r\n#{\"status\":0,")]
    [InlineData(Ok + "\r\n#{\"status\":0,\"dataSaveToServer\":\"{\\\"gem")]
    [InlineData(Ok + "\r\n<html>Pay for this hotspot</html>")]
    [InlineData(Ok + "\r\n#null")]
    [InlineData("HTTP/1.1 500 Oops\r\nConnection: close\r\n\r\n#{}")]
    public void AFaultyServerLosesNothing(string reply)
    {
        using var game = Player("Ann").Start().OpenGuildWindow().Tap("guild name").Type("Cooks").Tap("found guild");
        game.WaitFor("ask guild").Back().Wait(0.5);
        string[] keys = ["guild_name", "tokenLogin", "user_name", "spoon", "maxlevel", "levelSave", "DataCustomize2"];
        // Taken before the fault, so the later comparison covers what the restart and the opened
        // window may have written.
        var before = keys.Select(key => game.Store.Values[key]).ToList();
        // Port 0 lets the system pick a free port, and the address is read before any Stop, so in
        // the Down case it leads to a port where nobody listens.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        game.Online(new Uri($"http://{listener.LocalEndpoint}"));
        if (reply == Down)
            listener.Stop();
        else if (reply != Slow)
            _ = Task.Run(() => Answer(listener, reply));

        // The silent server would use up the whole wait, so that case gets 0.1 seconds; the others
        // have 10 for their reply to arrive.
        game.Restart(prepare: standIns => standIns.Server.LongestWait = TimeSpan.FromSeconds(reply == Slow ? 0.1 : 10));
        game.OpenGuildWindow();

        Assert.True(game.ShowsText("Wait time for loading..."));
        Assert.Equal(before, keys.Select(key => game.Store.Values[key]));

        // Opening the window asks again, so it recovers with the server.
        game.Online(Address).StandIns.Server.LongestWait = TimeSpan.FromSeconds(10);
        game.OpenGuildWindow().OpenGuildWindow().WaitFor("ask guild");
    }

    [Fact]
    public void ASignedInStartWaitsForASilentServerOnlySoLong()
    {
        using var game = Player("Ann").Start().OpenGuildWindow().SignInAs("Ann");
        game.Restart(prepare: standIns => standIns.Server.Health = Health.Stalls);
        Assert.InRange(game.App.Time.SinceSceneLoad, 8, 10);
    }

    [Fact]
    public void TheFriendsTabRecoversFromAStartWithoutTheServer()
    {
        using var game = Player("Ann").Start().OpenGuildWindow().SignInAs("Ann");
        game.Restart(prepare: standIns => standIns.Server.Health = Health.Fails);
        game.StandIns.Server.Health = Health.Works;

        Assert.True(game.OpenGuildWindow().OpenGuildWindow().Tap("Friends tab").ShowsText("Wait for loading..."));
        game.Wait(0.5).Tap("Friends tab").WaitFor("friends_invite");
    }

    /// <summary>A test game counts its time in steps, and each step waits for the server, however busy the machine.</summary>
    [Fact]
    public void AReplySlowerThanTheRequestsOwnTimeOutStillReachesATestGame()
    {
        using var game = new TestGame();
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        _ = Task.Run(async () =>
        {
            await Task.Delay(TimeSpan.FromSeconds(0.5));
            await Answer(listener, Ok + "\r\n#late");
        });
        game.Online(new Uri($"http://{listener.LocalEndpoint}"));

        // The starting text tells a callback that never ran from one that brought no body.
        var body = "unanswered";
        var request = new ServerRequest("/index.php", Timeout: TimeSpan.FromSeconds(0.05));
        game.StandIns.Server.Send(request, answer => body = answer);
        game.Step();

        Assert.Equal("#late", body);
    }

    [Fact]
    public void PlainHttpIsRefusedBeyondLoopback()
    {
        using var game = new TestGame().Progress(40);

        // This address leads to the test's own server, but is not loopback by name.
        game.Online(new UriBuilder(Address) { Host = "0.0.0.0" }.Uri).Start();
        Assert.False(game.Store.HasKey(StoreKey.StreamToken));
    }

    /// <summary>
    /// Sends the reply without reading the request, to one connection after another, until the
    /// stopped listener makes the accept throw.
    /// </summary>
    static async Task Answer(TcpListener listener, string reply)
    {
        while (true)
        {
            using var socket = await listener.AcceptSocketAsync();
            await socket.SendAsync(Encoding.UTF8.GetBytes(reply));
            socket.Shutdown(SocketShutdown.Send);
            try
            {
                // Closing a socket with unread input may reset the connection and lose the reply,
                // so the request is drained until the game closes its side.
                while (await socket.ReceiveAsync(new byte[65536]) > 0) { }
            }
            catch (SocketException)
            {
                // The game has hung up, as it may.
            }
        }
    }
}
