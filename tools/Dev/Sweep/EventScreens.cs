using System.Runtime.CompilerServices;

namespace Brindlow.Dev;

/// <summary>
/// The keys that the store is asked for while a game shows an event's screens: the court's or the lorry's map and its
/// popups. A level played from the map reads what every level reads, which the stages before try.
/// </summary>
static class EventScreens
{
    static readonly ConditionalWeakTable<TestGame, HashSet<string>> readIn = [];

    /// <summary>The game, noting from now on what it reads while an event's screen is up.</summary>
    public static TestGame Watched(TestGame game)
    {
        var read = readIn.GetValue(game, _ => []);
        var isUp = false;
        // Looked at once a frame, as the store is read many times in one.
        game.Stepped += () => isUp = AreUp(game);
        var noted = game.Store.KeyRead;
        game.Store.KeyRead = key =>
        {
            noted?.Invoke(key);
            if (isUp)
                lock (read)
                    read.Add(key);
        };
        return game;
    }

    /// <summary>What the game read on an event's screens; none where it was not watched.</summary>
    public static IReadOnlySet<string> ReadIn(TestGame game) =>
        readIn.TryGetValue(game, out var read) ? read.ToHashSet() : new HashSet<string>();

    static bool AreUp(TestGame game) => game.SceneName is SceneName.FoodCourt or SceneName.FoodLorry;
}
