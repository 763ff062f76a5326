namespace Brindlow.Engine.Synthesis;

/// <summary>Every sound described in a folder. Nothing changes after loading, so any thread may render.</summary>
public sealed class SoundLibrary
{
    public const int SampleRate = 44100;

    const string InstrumentsFile = "instruments.json";

    readonly string folder;
    readonly Dictionary<string, Layer[]> instruments;
    readonly Dictionary<string, Entry> sounds = [];
    readonly List<(string File, string Field, string Problem)> loadProblems = [];

    SoundLibrary(string folder)
    {
        this.folder = folder;
        instruments = ReadTable<Layer[]>(InstrumentsFile);
        foreach (var file in FilesIn("effects"))
            AddEffects(file);
        foreach (var file in FilesIn("music"))
            AddTune(file);
        Names = [.. sounds.Keys.Order(StringComparer.Ordinal)];
    }

    /// <summary>Effects by their own names, tunes as "music/name".</summary>
    public IReadOnlyList<string> Names { get; }

    /// <summary>A faulty description does not stop the loading; <see cref="Check"/> reports it.</summary>
    public static SoundLibrary Load(string soundFolder) => new(soundFolder);

    public bool Contains(string name) => sounds.ContainsKey(name);

    /// <summary>Mono samples, the same every time. A tune's last sample leads into its first.</summary>
    public float[] Render(string name) =>
        sounds.TryGetValue(name, out var sound)
            ? Mixer.Mix(sound.Arrange())
            : throw new KeyNotFoundException($"There is no sound named '{name}'.");

    /// <summary>Renders everything, and lists what cannot be read or would sound wrong.</summary>
    public IEnumerable<(string File, string Field, string Problem)> Check() =>
        [.. loadProblems, .. Names.AsParallel().AsOrdered().SelectMany(name => ProblemsOf(sounds[name]))];

    static IEnumerable<(string File, string Field, string Problem)> ProblemsOf(Entry sound)
    {
        try
        {
            var score = sound.Arrange();
            var flaws = Flaws.In(Mixer.Mix(score), loops: score.LoopSeconds is not null);
            return flaws.Select(flaw => (sound.File, sound.Field, flaw));
        }
        catch (DescriptionException fault)
        {
            return [(sound.File, fault.Field, fault.Problem)];
        }
    }

    void AddEffects(string file)
    {
        foreach (var (name, effect) in ReadTable<Effect>(file))
        {
            var entry = new Entry(file, name, () => effect.Arrange(name, instruments));
            if (!sounds.TryAdd(name, entry))
                loadProblems.Add((file, name, $"is also described in {sounds[name].File}"));
        }
    }

    // A tune is read only when it is wanted, which keeps the game's start short.
    void AddTune(string file) =>
        sounds[Path.ChangeExtension(file, null)] = new Entry(
            file,
            Field: "",
            () => new TuneArranger(Read<Tune>(file), instruments).Arrange()
        );

    Dictionary<string, T> ReadTable<T>(string file)
    {
        try
        {
            return Read<Dictionary<string, T>>(file);
        }
        catch (DescriptionException fault)
        {
            loadProblems.Add((file, fault.Field, fault.Problem));
            return [];
        }
    }

    T Read<T>(string file) => DescriptionFile.Read<T>(Path.Combine(folder, file));

    IEnumerable<string> FilesIn(string subfolder)
    {
        var path = Path.Combine(folder, subfolder);
        var files = Directory.Exists(path) ? Directory.GetFiles(path, "*.json") : [];
        return files.Select(file => $"{subfolder}/{Path.GetFileName(file)}").Order(StringComparer.Ordinal);
    }

    sealed record Entry(string File, string Field, Func<Score> Arrange);
}
