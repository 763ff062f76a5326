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

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
