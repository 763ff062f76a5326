using System.Net.Sockets;
using Microsoft.Data.Sqlite;

namespace Brindlow.Game.Tests;

public class ServerLinkTests
{
    /// <summary>
    /// A server whose start is held up, here by a database that another has locked for longer than a quitting game
    /// waits for its uploads, is still stopped with the link that hosts it.
    /// </summary>
    [Fact]
    public async Task AServerThatStartsSlowlyIsStoppedWithItsLink()
    {
        var folder = Directory.CreateTempSubdirectory("brindlow-server-").FullName;
        var holder = Locked(Path.Combine(folder, "server.db"));
        var game = new TestGame();
        var address = game.StandIns.Server.Host(folder);
        var release = Task.Delay(TimeSpan.FromSeconds(3)).ContinueWith(_ => holder.Dispose());

        game.Abandon();
        await release;

        if (await HasStarted(address))
        {
            var started = await address;
            using var probe = new TcpClient();
            await Assert.ThrowsAsync<SocketException>(() => probe.ConnectAsync(started.Host, started.Port));
        }
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>A link that quits before its server has begun to start may spare it the start.</summary>
    static async Task<bool> HasStarted(Task<Uri> address)
    {
        try
        {
            await address.WaitAsync(TimeSpan.FromSeconds(30));
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    static SqliteConnection Locked(string file)
    {
        var connection = new SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "BEGIN EXCLUSIVE";
        command.ExecuteNonQuery();
        return connection;
    }
}
