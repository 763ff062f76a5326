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
            BrindlowGame.Require(content);
            using var data = new DataFolder(dataPath, log);
            Display.Require();

            // The game is put together on another thread while the window opens, which waits on the display.
            var assembling = Task.Run(() => AssembledGame.Assemble(content, data, log));
            using var window = OpenWindow(content, assembling);
            using var game = assembling.GetAwaiter().GetResult();
            game.App.MakeCurrent();
            new GameLoop(game.App, window, game.Speakers).Run(firstFrameShown);
            return 0;
        }
        catch (Exception error) when (error is CannotStartException or DirectoryNotFoundException or ContentException)
        {
            Console.Error.WriteLine($"Brindlow cannot start: {error.Message}");
            return 1;
        }
    }

    /// <summary>A window that cannot open lets go of the game put together meanwhile, its server and its sound.</summary>
    static GameWindow OpenWindow(Content content, Task<AssembledGame> assembling)
    {
        try
        {
            return new GameWindow(1280, 720, content);
        }
        catch
        {
            // Waits for it without taking on its own fault, if it has one: the window's is the one to tell.
            ((IAsyncResult)assembling).AsyncWaitHandle.WaitOne();
            if (assembling.IsCompletedSuccessfully)
                assembling.Result.Dispose();
            throw;
        }
    }

    /// <summary>The running game with its sound and its stand-ins, let go of in the reverse order.</summary>
    sealed class AssembledGame(App app, Speakers? speakers, StandIns standIns) : IDisposable
    {
        public App App => app;
        public Speakers? Speakers => speakers;

        public static AssembledGame Assemble(Content content, DataFolder data, ILogger log)
        {
            var speakers = Speakers.TryOpen(content.Sounds);
            StandIns? standIns = null;
            try
            {
                var app = new App(new AppOptions(content, data.Store) { Log = log, Speakers = speakers });
                standIns = new StandIns(app, data.Path);
                if (OperatorSettings.Current.ServerAddress == "")
                    standIns.Server.Host(data.Path);
                BrindlowGame.Start(app);

                // The first step builds the first scene, which reads its figures.
                app.Step();
                return new(app, speakers, standIns);
            }
            catch
            {
                standIns?.Dispose();
                speakers?.Dispose();
                throw;
            }
        }

        public void Dispose()
        {
            standIns.Dispose();
            speakers?.Dispose();
        }
    }
}
