/*
 * Hosts the game server in the tool's own process: the parsed options go to a method that holds
 * the server open until the command's token is cancelled, and its result becomes the exit code.
 */
using System.CommandLine;
using Brindlow.Server;

namespace Brindlow.Dev;

/// <summary>Runs the game server alone, for games that name it as their "ServerAddress" in settings.json.</summary>
sealed class ServerCommand : IDevCommand
{
    public Command Describe()
    {
        var urls = new Option<string>("--urls")
        {
            Description = "Where to listen.",
            DefaultValueFactory = _ => "http://127.0.0.1:5170",
        };
        var data = new Option<string>("--data")
        {
            Description = "The folder of the server's data.",
            HelpName = "DIR",
            DefaultValueFactory = _ => Path.Combine(DataFolder.DefaultPath, "shared-server"),
        };
        var command = new Command("server", "Run the game server until it is interrupted.") { urls, data };
        // An option left out of the command line yields its default here, so neither argument is
        // missing.
        command.SetAction((parsed, stop) => Serve(parsed.GetRequiredValue(data), parsed.GetRequiredValue(urls), stop));
        return command;
    }

    static async Task<int> Serve(string data, string urls, CancellationToken stop)
    {
        try
        {
            using var server = new ServerHost(data, urls);
            Console.WriteLine($"Listening on {server.Address}");
            // This delay ends only by cancellation. With throwing suppressed, an interrupt goes on
            // to return 0, disposing the server on the way, instead of landing in the catch as a
            // failure.
            await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (Exception error)
        {
            Console.Error.WriteLine($"The server cannot start: {error.Message}");
            return 1;
        }
    }
}
