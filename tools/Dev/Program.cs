using System.CommandLine;

namespace Brindlow.Dev;

/// <summary>One of ./dev's commands. It prints its figure last, and exits non-zero when it falls short.</summary>
public interface IDevCommand
{
    Command Describe();
}

static class Program
{
    static int Main(string[] args)
    {
        var root = new RootCommand("Tools for working on Brindlow.");
        foreach (var command in Discovery.All<IDevCommand>())
            root.Add(command.Describe());
        return root.Parse(args).Invoke();
    }
}
