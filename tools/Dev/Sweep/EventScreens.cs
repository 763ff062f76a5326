using System.Runtime.CompilerServices;

namespace Brindlow.Dev;

/// <summary>
/// The keys that the store is asked for while a game shows an event's screens: the court's or the lorry's map and its
/// popups. A level played from the map reads what every level reads, which the stages before try.
/// </summary>
public static class EventScreens
{
    static readonly ConditionalWeakTable<TestGame, HashSet<string>> readIn = [];

    /// <summary>The game, noting from now on what it reads while an event's screen is up.</summary>
    public static TestGame Watched(TestGame game)
    {
        var read = readIn.GetValue(game, _ => []);
        var isUp = AreUp(game.SceneName);
        // Noted as the scene is swapped, before the new one is built and reads what it shows, rather than asked at each
        // of the many reads of a frame.
        game.SceneSwapped += name => isUp = AreUp(name);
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

    static bool AreUp(string scene) => scene is SceneName.FoodCourt or SceneName.FoodLorry;
}
