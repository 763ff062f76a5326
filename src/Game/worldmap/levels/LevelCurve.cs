namespace Brindlow.Game;

/// <summary>A file of content/levels: how one restaurant's levels go. A pair is the value at its first and last level.</summary>
public sealed partial record LevelCurve
{
    /// <summary>Seconds between customers, for each dish that they order.</summary>
    public required Vector2 SecondsPerDish { get; init; }

    public required Vector2 DishesPerOrder { get; init; }
    public required Vector2 Patience { get; init; }

    /// <summary>About how long a first sub-level lasts, in seconds.</summary>
    public required Vector2 Length { get; init; }

    /// <summary>The share of its par that a normal level asks for.</summary>
    public required Vector2 Share { get; init; }

    /// <summary>The least tip for one dish.</summary>
    public int Tip { get; init; } = 3;

    /// <summary>The rules that the kitchen is fit for.</summary>
    public TypeLevel2[] Rules { get; init; } = [];

    /// <summary>The level number at which a limit, target or rule first comes up. Those not named are there from the start.</summary>
    public Dictionary<string, int> Introduces { get; init; } = [];

    /// <summary>By level number, the levels that a tutorial runs on, each with the orders that its script seats first.</summary>
    public Dictionary<int, string[][]> Scripted { get; init; } = [];

    /// <summary>By level number, the sub-level (from 0) that holds the key, where it is fixed by hand.</summary>
    public Dictionary<int, int> Keys { get; init; } = [];

    public static string FileOf(string kitchen) => $"levels/{kitchen}.json";

    /// <summary>For each level of the restaurant, what the reference player scored in its three sub-levels.</summary>
    public static string ParFileOf(string kitchen) => $"levels/pars/{kitchen}.json";

    /// <summary>
    /// The pars by level, each with one for every sub-level. A level without a par has 0 for it, as a level beyond the
    /// file's end does, and its target is then the least.
    /// </summary>
    public static int[][] ParsOf(Content content, string kitchen) =>
        content.ReadMended<int[][]>(ParFileOf(kitchen), EachWithThree);

    static int[][] EachWithThree(int[][] pars, Mending mending)
    {
        foreach (var (index, level) in pars.Index())
            if (level is not { Length: LevelDeriver.SubLevels })
            {
                mending.Fault($"[{index}]", $"each level needs {LevelDeriver.SubLevels} pars");
                pars[index] = [.. (level ?? []).Concat(new int[LevelDeriver.SubLevels]).Take(LevelDeriver.SubLevels)];
            }
        return pars;
    }

    public bool Has(Enum kind, int level) => Introduces.GetValueOrDefault($"{kind}") <= level;

    public bool Debuts(Enum kind, int level) => Introduces.GetValueOrDefault($"{kind}") == level;
}
