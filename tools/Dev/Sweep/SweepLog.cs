using System.Reflection;
using System.Security.Cryptography;

namespace Brindlow.Dev;

/// <summary>
/// The head line of a sweep's output, which names the build that ran it, and what an earlier output tells passed. A
/// case passed by other code was held by other checks, so only a log of this very build may leave it out.
/// </summary>
public static class SweepLog
{
    const string HeadStart = "sweep of build ";

    /// <summary>The build of the sweep and of the game it plays, told by the ids of their compiled modules.</summary>
    public static string Build { get; } = BuildOfThisSweep();

    public static string Head => $"{HeadStart}{Build}";

    /// <summary>The lines of an earlier sweep's output that tell a case passed; a failure is tried again.</summary>
    /// <exception cref="InvalidDataException">The output names no build, or another build than this one.</exception>
    public static HashSet<string> PassedIn(IEnumerable<string> lines)
    {
        var list = lines.ToList();
        var heads = list.Where(line => line.StartsWith(HeadStart, StringComparison.Ordinal)).ToList();
        if (heads.Count == 0)
            throw new InvalidDataException(
                $"The log names no build, so what it tells passed cannot be trusted: it has no line \"{HeadStart}…\"."
            );
        // Logs of one run gone on with are put together, and each must be of this build.
        var head = heads.FirstOrDefault(line => line != Head);
        if (head is not null)
            throw new InvalidDataException(
                $"The log is of another build ({head[HeadStart.Length..]}), not of this one ({Build}): "
                    + "its cases passed other checks. Sweep them again."
            );
        return [.. list.Where(line => line.StartsWith("ok ", StringComparison.Ordinal))];
    }

    static string BuildOfThisSweep()
    {
        var sweep = typeof(SweepLog).Assembly;
        var ours = sweep
            .GetReferencedAssemblies()
            .Where(name => name.Name?.StartsWith("Brindlow.", StringComparison.Ordinal) == true)
            .Select(Assembly.Load)
            .Prepend(sweep)
            .Select(assembly => $"{assembly.GetName().Name} {assembly.ManifestModule.ModuleVersionId}")
            .Order(StringComparer.Ordinal);
        var digest = SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(string.Join('\n', ours)));
        return Convert.ToHexStringLower(digest)[..12];
    }
}
