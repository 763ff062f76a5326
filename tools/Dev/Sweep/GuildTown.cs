using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Brindlow.Dev;

/// <summary>
/// A stand-in server that a swept game talks to, with a guild of made-up players who have chatted and asked for lives,
/// and another guild to join, so that every tab of the guild window has something to show.
/// </summary>
public static class GuildTown
{
    public const string Guild = "Sweepers";

    const string OtherGuild = "Whisk-Takers";

    /// <summary>The guild's news is asked for seldom: each ask waits for the server, and a walk looks at a screen briefly.</summary>
    const double PollSeconds = 20;

    /// <summary>Hosts the town on the game's own server, before the game starts.</summary>
    /// <param name="isMember">Whether the player's device is a member of the guild.</param>
    public static void Host(TestGame game, bool isMember)
    {
        try
        {
            Populate(game, isMember);
        }
        catch (PlayException refused) when (game.Log.Faults.Count > 0)
        {
            // A made-up player hears only the status of a failed request; the server has logged its cause.
            throw new PlayException($"{refused.Message} {string.Join(" ", game.Log.Faults)}");
        }
    }

    /// <summary>
    /// The town's server database, by the moment it was made at and whether the player is a member: every swept game
    /// hosts the same town, and making it by requests took a good part of each start.
    /// </summary>
    static readonly ConcurrentDictionary<(DateTimeOffset At, bool IsMember), Lazy<byte[]>> towns = new();

    /// <summary>The file in a server's data folder that holds its database.</summary>
    const string DatabaseFile = "server.db";

    /// <summary>The device that the player is a member on in the town as it is kept, until a game takes it.</summary>
    const string KeptDevice = "the player's device";

    static void Populate(TestGame game, bool isMember)
    {
        var town = towns.GetOrAdd((game.Clock.Now, isMember), key => new(() => Built(key.At, key.IsMember))).Value;
        var database = Path.Combine(game.Folder, DatabaseFile);
        File.WriteAllBytes(database, town);
        if (isMember)
            MoveTheMember(database, game.StandIns.Device.Id);
        game.StandIns.Server.Host(game.Folder, game.Clock).GetAwaiter().GetResult();
        game.App.Register<IRealtimeDatabase>(
            new PolledDatabase(game.App, game.StandIns.Server) { PollSeconds = PollSeconds }
        );
    }

    /// <summary>Makes the town on a server of its own, by requests, and keeps the database it leaves.</summary>
    static byte[] Built(DateTimeOffset at, bool isMember)
    {
        var folder = Directory.CreateTempSubdirectory("brindlow-town-").FullName;
        var log = new LogLines();
        try
        {
            using (var host = new Server.ServerHost(folder, time: new ManualTime(at), log: log))
                Populate(host.Address, isMember);
            if (log.Faults.Count > 0)
                throw new PlayException($"The guild town was refused: {string.Join(" ", log.Faults)}");
            return File.ReadAllBytes(Path.Combine(folder, DatabaseFile));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static void Populate(Uri server, bool isMember)
    {
        var founder = new MadeUpPlayer(server, "Marisol").SignIn().Reach(140, 520);
        founder.Found(Guild, about: "We swap lives and tips.");
        var cook = new MadeUpPlayer(server, "Tobias").SignIn().Reach(90, 310);
        cook.Join(Guild);
        new MadeUpPlayer(server, "Anouk").SignIn().Reach(60, 200).Found(OtherGuild, icon: 3, about: "All are welcome!");
        if (isMember)
            new MadeUpPlayer(server, "") { Device = KeptDevice }.Join(Guild);
        founder.Say("Welcome! Upgrade the stove first.");
        cook.AskGuildForLives();
    }

    /// <summary>Gives the membership of the town as it is kept to the game's own device, as if it had joined.</summary>
    static void MoveTheMember(string database, string device)
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = database, Pooling = false };
        using var connection = new SqliteConnection(settings.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "UPDATE players SET device_id = $device WHERE device_id = $kept";
        command.Parameters.AddWithValue("$device", device);
        command.Parameters.AddWithValue("$kept", KeptDevice);
        if (command.ExecuteNonQuery() != 1)
            throw new PlayException("The guild town as it is kept has no member to give the device.");
    }

    /// <summary>Joins the guild by taps, as a player would, from the map.</summary>
    public static TestGame Join(TestGame game) =>
        game.OpenGuildWindow().Tap("Join tab").Tap($"join {Guild}").WaitFor("ask guild").Back().Wait(1);
}
