using System.Net.Sockets;
using Brindlow.Server;

namespace Brindlow.Game.Tests;

public class ServerShutdownTests
{
    /// <summary>
    /// Made-up players share one client, which keeps connections open. A server that stops under their forms, and the
    /// next one that starts, must take no form cut off on its way for a fault of their own.
    /// </summary>
    [Fact]
    public void FormsThatMeetAStoppingServerAreNoFaultOfIts()
    {
        var log = new LogLines();
        for (var round = 0; round < 30; round++)
            HammerWhileStopping(log);
        Assert.Empty(log.Faults);
    }

    static void HammerWhileStopping(LogLines log)
    {
        var folder = Directory.CreateTempSubdirectory("brindlow-server-").FullName;
        try
        {
            var server = new ServerHost(folder, log: log);
            using var stop = new CancellationTokenSource();
            var senders = Enumerable
                .Range(0, 8)
                .Select(index => Task.Run(() => Post(server.Address, $"Cook {index}", stop.Token)))
                .ToArray();
            Thread.Sleep(Random.Shared.Next(20, 120));
            server.Dispose();
            Thread.Sleep(20);
            stop.Cancel();
            Task.WaitAll(senders);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static void Post(Uri server, string name, CancellationToken stop)
    {
        var player = new MadeUpPlayer(server, name);
        while (!stop.IsCancellationRequested)
        {
            try
            {
                player.Stream("push", ("message", new string('x', 4000)));
            }
            catch (Exception error)
                when (error is PlayException or HttpRequestException or IOException or SocketException)
            {
                // A server that has gone away may refuse, hang up or never answer.
            }
        }
    }
}
