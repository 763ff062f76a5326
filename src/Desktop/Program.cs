using System.CommandLine;
using Microsoft.Extensions.Logging;

namespace Brindlow.Desktop;

static class Program
{
    static int Main(string[] args)
    {
        var data = new Option<string>("--data")
        {
            Description = "The folder of the save and the settings.",
            HelpName = "DIR",
            DefaultValueFactory = _ => DataFolder.DefaultPath,
        };
        var command = new RootCommand("Brindlow: cook, top and serve before the customers lose patience.") { data };
        command.SetAction(parsed => Play(parsed.GetRequiredValue(data)));
        return command.Parse(args).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
    }

    static int Play(string dataPath)
    {
        using var logs = LoggerFactory.Create(builder =>
            builder.AddConsole(console => console.LogToStandardErrorThreshold = LogLevel.Trace)
        );
        var log = logs.CreateLogger("Brindlow");
        try
        {
            var content = Content.Locate();
            using var data = new DataFolder(dataPath, log);
            using var window = new GameWindow(1280, 720, content);
            using var speakers = Speakers.TryOpen(content.Sounds);
            var app = new App(new AppOptions(content, data.Store) { Log = log, Speakers = speakers });
            using var standIns = new StandIns(app, data.Path);
            BrindlowGame.Start(app);
            new GameLoop(app, window, speakers).Run();
            return 0;
        }
        catch (Exception error) when (error is CannotStartException or DirectoryNotFoundException)
        {
            Console.Error.WriteLine($"Brindlow cannot start: {error.Message}");
            return 1;
        }
    }
}
