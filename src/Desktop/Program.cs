/*
 * Parses the command line for the data folder and hands it to Launcher.Play, which runs only when
 * the arguments parse.
 */
using System.CommandLine;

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
        command.SetAction(parsed => Launcher.Play(parsed.GetRequiredValue(data)));
        // A null timeout turns off the library's own handling of Ctrl+C and termination signals.
        return command.Parse(args).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
    }
}
