using System.Reflection;
using System.Security.Cryptography;
using System.Text;

namespace Brindlow.Dev;

/// <summary>
/// The head line of a sweep's output, which names the build that ran it, and what an earlier output tells passed. A
/// case passed by other code was held by other checks, so only a log of this very build may leave it out.
/// </summary>
public static class SweepLog
{
    const string HeadStart = "sweep of build ";

    /// <summary>The build of the sweep, of the game it plays and of the content it plays it on.</summary>
    public static string Build { get; } = BuildOn(TestGame.SharedContent.Folder);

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

    /// <summary>
    /// The build told by the ids of the compiled modules and by the content's files, each by its place in the folder
    /// and a digest of what it holds: a content table changed is another build, as code changed is.
    /// </summary>
    public static string BuildOn(string contentFolder)
    {
        var named = ModulesOfThisSweep().Concat(FilesOf(contentFolder));
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', named)));
        return Convert.ToHexStringLower(digest)[..12];
    }

    static IEnumerable<string> ModulesOfThisSweep()
    {
        var sweep = typeof(SweepLog).Assembly;
        return sweep
            .GetReferencedAssemblies()
            .Where(name => name.Name?.StartsWith("Brindlow.", StringComparison.Ordinal) == true)
            .Select(Assembly.Load)
            .Prepend(sweep)
            .Select(assembly => $"{assembly.GetName().Name} {assembly.ManifestModule.ModuleVersionId}")
            .Order(StringComparer.Ordinal);
    }

    static IEnumerable<string> FilesOf(string folder) =>
        Directory
            .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(path => (Place: Path.GetRelativePath(folder, path).Replace('\\', '/'), Path: path))
            .OrderBy(file => file.Place, StringComparer.Ordinal)
            .Select(file => $"{file.Place} {Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(file.Path)))}");
}
