namespace Brindlow.Game;

/// <summary>
/// The things of the first world's first kitchen that the game names by id, to urge their upgrade: the hint after a
/// loss and the lesson on the map read their levels.
/// </summary>
public static class UrgedUpgrades
{
    public const string Fryer = "donutkitchen";
    public const string Plates = "donutspace";
    public const string CreamMachine = "creamkitchen";
    public const string Donut = "donut";

    static readonly string[] named = [Fryer, Plates, CreamMachine, Donut];

    /// <summary>
    /// The levels bought of the first kitchen's things, while the player is in the first world and its kitchen has
    /// every thing named here; else null, and the hint and the lesson are left out.
    /// </summary>
    public static IReadOnlyDictionary<string, int>? Bought
    {
        get
        {
            var progress = DataLevelControl.instance;
            if (DataUserControl.instance.indexWorld != 0)
                return null;
            var isWhole = Lacking(App.Current.Content, progress.CurrentWorld.baseUpgrade[0]) is [];
            return isWhole ? progress.dataUpgrade.dataUpgrades[0].info : null;
        }
    }

    /// <summary>The named things that the kitchen lacks, named once as faults of its file.</summary>
    public static string[] Lacking(Content content, Restaurant restaurant) =>
        content.Derived(
            $"urged upgrades in {restaurant.name}",
            $"kitchens/{restaurant.name}.json",
            mending =>
            {
                var ids = restaurant.All.Select(thing => thing.id).ToHashSet();
                string[] lacking = [.. named.Where(id => !ids.Contains(id))];
                foreach (var id in lacking)
                    mending.Fault(id, "the game urges its upgrade by this id, and the kitchen has no such thing");
                return lacking;
            }
        );
}
