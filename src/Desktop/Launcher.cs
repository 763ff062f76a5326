using Microsoft.Extensions.Logging;

namespace Brindlow.Desktop;

/// <summary>Puts the game, its window and its stand-ins together, and runs it until it is closed.</summary>
public static class Launcher
{
    /// <returns>The exit code.</returns>
    public static int Play(string dataPath, Action<App>? firstFrameShown = null)
    {
        using var logs = LoggerFactory.Create(builder =>
            builder.AddConsole(console => console.LogToStandardErrorThreshold = LogLevel.Trace)
        );
        var log = logs.CreateLogger("Brindlow");
        try
        {
            var content = Content.Locate();
            using var data = new DataFolder(dataPath, log);
            // The sound device opens on another thread while the window opens, since each waits on its own device.
            var opening = Task.Run(() => Speakers.TryOpen(content.Sounds));
            using var window = new GameWindow(1280, 720, content);
            using var speakers = opening.Result;
            var app = new App(new AppOptions(content, data.Store) { Log = log, Speakers = speakers });
            using var standIns = new StandIns(app, data.Path);
            if (OperatorSettings.Current.ServerAddress == "")
                standIns.Server.Host(data.Path);
            BrindlowGame.Start(app);
            new GameLoop(app, window, speakers).Run(firstFrameShown);
            return 0;
        }
        catch (Exception error) when (error is CannotStartException or DirectoryNotFoundException)
        {
            Console.Error.WriteLine($"Brindlow cannot start: {error.Message}");
            return 1;
        }
    }
}
