using System.Collections.Concurrent;
using System.Text.Json;
using Brindlow.Engine.Synthesis;
using Microsoft.Extensions.Logging;

namespace Brindlow.Engine;

/// <summary>The read-only content folder. What is loaded is kept, and may be shared by many games at once.</summary>
public sealed class Content
{
    readonly string folder;
    readonly ConcurrentDictionary<(Type, string), Lazy<object>> loaded = new();
    readonly ConcurrentQueue<ContentProblem> mended = new();
    readonly ConcurrentDictionary<string, byte> read = new();
    readonly ConcurrentDictionary<ContentProblem, byte> told = new();

    public Content(string folder)
    {
        this.folder = folder;
        Art = new(Path.Combine(folder, "art"), TellOnce);
    }

    public string Folder => folder;
    public ArtCatalogue Art { get; }

    /// <summary>How many of the files have been read so far, each once however often it was read.</summary>
    public int FilesRead => read.Count + Art.SheetsRead;
    public SoundLibrary Sounds => Cached("sound", () => SoundLibrary.Load(PathOf("sound")));

    /// <summary>The content folder beside the program, or in the nearest folder above it.</summary>
    public static Content Locate()
    {
        for (var above = new DirectoryInfo(AppContext.BaseDirectory); above is not null; above = above.Parent)
            if (Directory.Exists(Path.Combine(above.FullName, "content", "art")))
                return new Content(Path.Combine(above.FullName, "content"));
        throw new DirectoryNotFoundException("The content folder is missing.");
    }

    public string PathOf(string file) => Path.Combine(folder, file);

    /// <summary>The files of a folder, in name order, as paths that <see cref="Read{T}"/> takes.</summary>
    public IEnumerable<string> Files(string subfolder, string pattern = "*.json") =>
        Directory
            .EnumerateFiles(PathOf(subfolder), pattern)
            .Select(path => $"{subfolder}/{Path.GetFileName(path)}")
            .Order(StringComparer.Ordinal);

    /// <summary>A file as its text, fresh at each read.</summary>
    public string ReadText(string file)
    {
        var text = File.ReadAllText(PathOf(file));
        read.TryAdd(file, 0);
        return text;
    }

    /// <summary>A JSON file as a record. Every caller gets the same object, so none may change it.</summary>
    public T Read<T>(string file)
        where T : class => Cached(file, () => ReadFresh<T>(file));

    public T ReadFresh<T>(string file) => ReadFresh<T>(file, null);

    /// <param name="mending">Where given, the rows of a table that are null are left out, each as a fault.</param>
    T ReadFresh<T>(string file, Mending? mending)
    {
        try
        {
            var bytes = File.ReadAllBytes(PathOf(file));
            read.TryAdd(file, 0);
            if (mending is not null)
                bytes = EmptyRows.LeftOut(bytes, typeof(T), Json.ContentOptions, mending);
            return JsonSerializer.Deserialize<T>(bytes, Json.ContentOptions)
                ?? throw new JsonException("The file holds null.");
        }
        catch (Exception error) when (error is JsonException or IOException or NotSupportedException)
        {
            throw new ContentException(new ContentProblem(file, (error as JsonException)?.Path ?? "", error.Message));
        }
    }

    /// <summary>What the mended reads so far have put right, each fault once.</summary>
    public IEnumerable<ContentProblem> Mended => mended;

    /// <summary>
    /// A JSON file as a record that play can use: <paramref name="mend"/> leaves out or clamps what it could not, and
    /// names each fault, which is logged once, by the game that reads it first.
    /// </summary>
    /// <param name="fresh">What stands in for the file if it cannot be read at all. Without it, only a table can.</param>
    public T ReadMended<T>(string file, Func<T, Mending, T> mend, Func<T>? fresh = null)
        where T : class => Derived($"{file} mended", file, mending => mend(ReadOrFresh(file, mending, fresh), mending));

    /// <summary>
    /// Something that play derives from a file and keeps, such as what code names in it: <paramref name="derive"/>
    /// leaves out what the file lacks and names each fault, which is logged once, as a mended read's are.
    /// </summary>
    public T Derived<T>(string key, string file, Func<Mending, T> derive)
        where T : class =>
        Cached(
            key,
            () =>
            {
                var mending = new Mending(file);
                var record = Blaming(file, () => derive(mending));
                foreach (var fault in mending.Faults)
                    Report(fault);
                return record;
            }
        );

    /// <summary>The file of the record whose reading a failure came out of, where it came out of one.</summary>
    public static string? FileOf(Exception error) => error.Data[BlamedFile] as string;

    const string BlamedFile = "content file";

    /// <summary>Names the file on a failure that passes through, without catching it: the innermost read names it.</summary>
    static T Blaming<T>(string file, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception error) when (Blame(error, file))
        {
            throw;
        }
    }

    static bool Blame(Exception error, string file)
    {
        if (!error.Data.Contains(BlamedFile))
            error.Data[BlamedFile] = file;
        return false;
    }

    /// <summary>
    /// A file that cannot be read is read as its fresh record, and a table as one with no rows, which its mending then
    /// deals with. A file with neither cannot be done without.
    /// </summary>
    T ReadOrFresh<T>(string file, Mending mending, Func<T>? fresh)
    {
        try
        {
            return ReadFresh<T>(file, mending);
        }
        catch (ContentException error) when (fresh is not null || typeof(T).IsArray)
        {
            mending.Fault(error.Problem.Field, error.Problem.Problem);
            return fresh is null ? (T)(object)Array.CreateInstance(typeof(T).GetElementType()!, 0) : fresh();
        }
    }

    /// <summary>Logs what play found a file to lack, once however often it is met, as mended faults are.</summary>
    public void TellOnce(ContentProblem fault)
    {
        if (told.TryAdd(fault, 0))
            Report(fault);
    }

    void Report(ContentProblem fault)
    {
        mended.Enqueue(fault);
        App.Running?.Log.LogError("Put right in {File}: {Field}: {Problem}", fault.File, fault.Field, fault.Problem);
    }

    /// <summary>Keeps something derived from the content, which nobody may change afterwards.</summary>
    public T Cached<T>(string key, Func<T> derive)
        where T : class => (T)loaded.GetOrAdd((typeof(T), key), _ => new Lazy<object>(derive)).Value;
}
