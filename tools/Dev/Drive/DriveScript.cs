/*
 * Runs a small line-based language against a test game. Run skips blanks and comments and passes
 * each other line to Do, which splits off the verb, launches the game if the step needs it, picks
 * an action by verb and arguments, performs it and then looks for faults. The first failure ends
 * the script, rethrown with its line number and text. Whether the game has been launched is kept
 * between lines, so the order of steps matters: "progress" is accepted only before launch.
 */
using System.Globalization;

namespace Brindlow.Dev;

/// <summary>Plays a game from text, one step a line, and fails on a fault as random play would.</summary>
public sealed class DriveScript(TestGame game, TextWriter output, Action<string> saveShot)
{
    public const string Help = """
        One step a line; # starts a comment. Points are in world units: origin at the centre, y up.
          wait SECONDS | until NAME | tap NAME | tap X Y | drag X1 Y1 X2 Y2 | type TEXT | back
          clock +2h (s, m, h or d; + or -) | set KEY VALUE | get KEY | list | shot FILE | restart | play (the bot plays the level)
          minimise (and restore) | minimise 3m (and restore that long after) | break or mend ads, purchases or network
          progress LEVEL WORLD (writes such a save)
          career LEVEL (plays on through the screens, as a player would, until the level is open)
        The game is launched at the first step that is not "set", "get", "clock", "progress" or "career".
        A step fails on a count below zero, and once no input has led on for half a minute.
        """;

    /// <summary>
    /// Set once by the first step that needs a running game, or by "career", and never cleared, not
    /// even by "restart".
    /// </summary>
    bool isLaunched;

    public FaultWatch Watch { get; } = new(game);

    /// <returns>The number of steps done.</returns>
    public int Run(IEnumerable<string> lines)
    {
        var done = 0;
        // Numbered before blanks and comments are skipped, so that the number in an error matches
        // the line in the script file.
        foreach (var (index, line) in lines.Select(line => line.Trim()).Index())
        {
            if (line == "" || line.StartsWith('#'))
                continue;
            try
            {
                Do(line);
                done++;
            }
            catch (Exception error)
            {
                // Expected failures show only their message; any other exception is shown in full,
                // with its stack trace, to help find the cause.
                var reason = error is PlayException or IOException ? error.Message : error.ToString();
                throw new PlayException($"line {index + 1}: {line}: {reason}");
            }
        }
        return done;
    }

    /// <summary>
    /// Splits at the first space: "set KEY some words" gives "set" and "KEY some words", and a lone
    /// word gives an empty remainder.
    /// </summary>
    static (string First, string Remainder) SplitFirst(string text) =>
        text.Split(' ', 2, StringSplitOptions.TrimEntries) is [var first, var rest] ? (first, rest) : (text, "");

    /// <summary>
    /// All or nothing: "3 -4" gives two numbers, but "3 x" gives none, as does an empty text. Do
    /// relies on this to tell a point from a name, so "tap 3 -4" taps a point and "tap 3" taps
    /// something named 3.
    /// </summary>
    static float[] Numbers(string text)
    {
        var numbers = new List<float>();
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!float.TryParse(word, CultureInfo.InvariantCulture, out var number) || !float.IsFinite(number))
                return [];
            numbers.Add(number);
        }
        return [.. numbers];
    }

    /// <summary>
    /// The last character is the unit and the rest must be exactly one number: "-30m" is split into
    /// -30 and m, giving minus thirty minutes. Empty text or a missing unit ends in the exception.
    /// </summary>
    static TimeSpan Duration(string text) =>
        (text is [_, ..] ? Numbers(text[..^1]) : [], text.LastOrDefault()) switch
        {
            ([var amount], 's') => TimeSpan.FromSeconds(amount),
            ([var amount], 'm') => TimeSpan.FromMinutes(amount),
            ([var amount], 'h') => TimeSpan.FromHours(amount),
            ([var amount], 'd') => TimeSpan.FromDays(amount),
            _ => throw new PlayException("a clock move is written like +2h, -30m, +45s or +1d"),
        };

    public void Do(string line)
    {
        var (verb, rest) = SplitFirst(line);
        // This comes before the step is matched, so even a misspelt verb launches the game before
        // it fails.
        if (!isLaunched && verb is not ("set" or "get" or "clock" or "progress" or "career"))
        {
            isLaunched = true;
            game.BeginIntro();
        }
        // The switch only chooses the action, and the first matching arm wins, so the arms with
        // numbers must stand before those that take any text. A wrong count or range falls through
        // to the last arm: "wait -1" is refused there.
        Action step = (verb, rest, Numbers(rest)) switch
        {
            ("wait", _, [>= 0 and var seconds]) => () => game.Wait(seconds),
            ("until", not "", _) => () => game.WaitFor(rest, patience: 300),
            ("tap", _, [var x, var y]) => () => game.Tap(new Vector2(x, y)),
            ("tap", not "", _) => () => game.Tap(rest),
            ("drag", _, [var x1, var y1, var x2, var y2]) => () => game.Drag(new(x1, y1), new(x2, y2)),
            ("type", _, _) => () => game.Type(rest.Replace("\\n", "\n").Replace("\\b", "\b")),
            ("back", "", _) => () => game.Back(),
            ("clock", _, _) => () => game.MoveClock(Duration(rest)),
            ("set", not "", _) => () => Set(rest),
            ("get", not "", _) => () =>
                output.WriteLine($"{rest} = {game.Store.Values.GetValueOrDefault(rest) ?? "(not set)"}"),
            ("list", "", _) => List,
            ("shot", not "", _) => () => saveShot(rest),
            ("minimise", "", _) => () => game.Minimise(TimeSpan.Zero),
            ("minimise", _, _) => () => game.Minimise(TimeAway(rest)),
            ("break" or "mend", "ads" or "purchases" or "network", _) => () => SetService(rest, works: verb == "mend"),
            ("progress", _, [>= 1 and var level, >= 0 and var world]) when !isLaunched => () =>
                game.WithShippedEvents().Progress((int)level, (int)world),
            ("play", "", _) => Play,
            ("career", _, [>= 1 and var level]) => () => PlayCareer((int)level),
            ("restart", "", _) => () => game.Restart(),
            _ => throw new PlayException("no such step, or its arguments are wrong; see ./dev drive --help"),
        };
        step();
        // Looked at after every step, so that a fault is reported with the line that brought it
        // about.
        Watch.Look();
    }

    /// <summary>
    /// Zero is allowed, and only a negative length is refused, since Duration itself accepts a
    /// minus sign for clock moves.
    /// </summary>
    static TimeSpan TimeAway(string text) =>
        Duration(text) is { Ticks: >= 0 } away ? away : throw new PlayException("a time away cannot be negative");

    void Set(string keyAndValue)
    {
        // A value that parses as an int is stored as a number, so "007" becomes 7; anything else,
        // including an empty value or a number too large for an int, is stored as a string.
        var (key, value) = SplitFirst(keyAndValue);
        if (int.TryParse(value, CultureInfo.InvariantCulture, out var number))
            game.Store.SetInt(key, number);
        else
            game.Store.SetString(key, value);
    }

    void SetService(string service, bool works)
    {
        // Do lets through only the three service names, so the last branch below can only be the
        // network. Breaking ads fails both the rewarded and the interstitial unit.
        var health = works ? Health.Works : Health.Fails;
        if (service == "ads")
            game.StandIns.Ads.RewardedUnit.Health = game.StandIns.Ads.InterstitialUnit.Health = health;
        else if (service == "purchases")
            game.StandIns.Purchases.Health = health;
        else
            game.StandIns.Device.HasNetwork = works;
    }

    /// <summary>
    /// Waits for a level to exist first, so the step may directly follow the tap that opens one.
    /// </summary>
    void Play() => new Bot(game.WaitUntil(() => GameManager.Exists, "a level"), Pace.Quick).Play();

    /// <summary>
    /// Marks the game as launched without calling BeginIntro, so that later steps do not begin the
    /// intro. Levels count from 1 in the script but from 0 in the save: "career 5" plays until
    /// levelUnlock is at least 4.
    /// </summary>
    void PlayCareer(int level)
    {
        isLaunched = true;
        new Career(game, Pace.Quick).PlayUntil(() => DataLevelControl.instance.levelSave.levelUnlock >= level - 1);
    }

    /// <summary>
    /// Prints each button's centre in whole world units, which can be copied into a "tap X Y" step.
    /// </summary>
    void List()
    {
        output.WriteLine($"scene {game.SceneName}");
        foreach (var button in game.Tappable())
            output.WriteLine($"  {button}  ({button.WorldBounds.Centre.X:0} {button.WorldBounds.Centre.Y:0})");
    }
}
