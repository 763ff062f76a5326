using System.Text.RegularExpressions;

namespace Brindlow.Dev;

/// <summary>The shipped content in a folder of its own, with one file changed, for a game that must survive it.</summary>
public sealed class ContentCopy : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("brindlow-content-").FullName;

    /// <param name="change">Turns the file's text into the broken one.</param>
    public ContentCopy(string file, Func<string, string> change)
    {
        var shipped = TestGame.SharedContent.Folder;
        foreach (var path in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(folder, Path.GetRelativePath(shipped, path));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(path, copy);
        }
        Content = new Content(folder);
        File.WriteAllText(Content.PathOf(file), change(File.ReadAllText(Content.PathOf(file))));
    }

    public Content Content { get; }

    /// <summary>The shipped content without the rows of a text file whose keys match the pattern.</summary>
    public static ContentCopy WithoutRows(string file, string keys) =>
        new(file, text => Regex.Replace(text, $"<row key=\"{keys}\">.*?</row>", ""));

    /// <summary>Changes only the first, so that the file stays whole.</summary>
    /// <exception cref="InvalidOperationException">The text does not hold what is to be changed.</exception>
    public static string ReplaceFirst(string text, string right, string wrong)
    {
        var at = text.IndexOf(right, StringComparison.Ordinal);
        if (at < 0)
            throw new InvalidOperationException($"The shipped file no longer holds {right}");
        return string.Concat(text.AsSpan(0, at), wrong, text.AsSpan(at + right.Length));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
