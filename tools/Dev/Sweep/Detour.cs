using System.Text.RegularExpressions;

namespace Brindlow.Dev;

/// <summary>
/// Where the walk goes past its round, for a spoiled record that the round would not show: the world that the record
/// belongs to, where the player is in another, and the restaurant whose upgrades or flags it holds.
/// </summary>
/// <param name="World">The world to go to; null where the record belongs to the world the player is in.</param>
/// <param name="Restaurant">The restaurant, from 0, whose upgrade scene is opened; null for none.</param>
public sealed partial record Detour(int? World, int? Restaurant)
{
    /// <summary>The detour that the case calls for, or null where the round shows its record already.</summary>
    public static Detour? For(PlayedSave save, Spoiled spoiled, SweepSource? source = null)
    {
        var key = (source ?? SweepSource.Store).Landed(save, spoiled).Key;
        var worlds = Worlds.Load(TestGame.SharedContent);
        var restaurant = RestaurantKey().Match(key);
        var name = restaurant.Success ? restaurant.Groups[2].Value : WorldOf(key, worlds);
        var world = Array.FindIndex(worlds, each => each.dataName == name);
        if (world < 0)
            return null;
        var elsewhere = world == CurrentWorldOf(save) ? (int?)null : world;
        var kitchen = restaurant.Success ? int.Parse(restaurant.Groups[1].Value) : (int?)null;
        return elsewhere is null && kitchen is null ? null : new(elsewhere, kitchen);
    }

    /// <summary>The name of the world whose progress, summary, extra levels or coins the key holds; null for none.</summary>
    static string? WorldOf(string key, DataWorldMap[] worlds) =>
        worlds
            .Where(world =>
                key == world.currency
                || key == DataLevelSaveString.KeyOf(world.dataName)
                || key == DataWorldMapShow.KeyOf(world.dataName)
                || key == ListLevelExtra.KeyOf(world.dataName)
            )
            .Select(world => world.dataName)
            .FirstOrDefault();

    static int CurrentWorldOf(PlayedSave save) =>
        save.Values.GetValueOrDefault(StoreKey.IndexWorld) is { } stored ? Convert.ToInt32(stored) : 0;

    /// <summary>A restaurant's upgrades or flags: its number, then the world's name, which has no digits.</summary>
    [GeneratedRegex(@"^data(?:upgrade|open)(\d+)([a-z]*)$")]
    private static partial Regex RestaurantKey();

    public override string ToString() =>
        (World, Restaurant) switch
        {
            ({ } world, { } kitchen) => $"world {world}, restaurant {kitchen}",
            ({ } world, null) => $"world {world}",
            _ => $"restaurant {Restaurant}",
        };
}
