namespace Brindlow.Game;

public sealed partial class Restaurant
{
    /// <summary>Back to front. The holders of one family start, and are indexed by the tutorials, in this order.</summary>
    public HolderPlan[] holders = [];

    public DecorPlan[] decor = [];
    public Vector2 trash;

    /// <summary>The holders, with a counter under each slot of an automatic station that names none.</summary>
    public IEnumerable<HolderPlan> AllHolders => holders.SelectMany(WithOwnCounters);

    /// <summary>
    /// The burners whose burnt food a second chance leaves where it is; it empties only the plain fire stations.
    /// </summary>
    static readonly Type[] leftBurntBySecondChance =
    [
        typeof(KitchenFireInstanceServe),
        typeof(BatchBurner),
        typeof(KitchenFireNormal),
        typeof(KitchenFireAddFoodReCook),
    ];

    /// <summary>
    /// The first of the open burners whose burnt food a second chance leaves: under the rule "all", throwing that food
    /// away breaks the rule again at once, so a level of that rule could never go on after its second chance.
    /// </summary>
    /// <param name="isOpen">Whether the station of an id is in the kitchen.</param>
    public HolderPlan? BurnerLeftBurntBySecondChance(Func<string, bool> isOpen) =>
        AllHolders.FirstOrDefault(holder =>
            holder.Type is { } type && leftBurntBySecondChance.Any(type.IsAssignableTo) && isOpen(holder.Id)
        );

    /// <summary>
    /// A level as it is played, and as the map shows it: the rule "all" with an open burner whose burnt food a second
    /// chance leaves, which the check refuses, is left out, since the level could never go on after its second chance.
    /// It is logged once, however often the level is shown or started.
    /// </summary>
    /// <param name="isOpen">Whether the station of an id is in the kitchen at the level.</param>
    /// <param name="content">What the kitchen was read from, which tells of the repair.</param>
    public BaseMap WithARuleItCanKeep(BaseMap map, Func<string, bool> isOpen, Content content)
    {
        if (map.typeLevel2 != TypeLevel2.all || BurnerLeftBurntBySecondChance(isOpen) is not { } burner)
            return map;
        content.TellOnce(
            new(
                $"levels/{name}.json",
                $"level {map.level}",
                $"the rule \"all\" cannot be kept with \"{burner.Name}\", whose burnt food a second chance leaves; "
                    + "it is played without a rule"
            )
        );
        return map with { typeLevel2 = TypeLevel2.none };
    }

    /// <summary>Whether a thing of the kitchen by an id is open, asked of each by that id.</summary>
    public Func<string, bool> OpenBy(Func<Upgradable, bool> isOpen) =>
        id => All.Any(thing => thing.id == id && isOpen(thing));

    public BaseKitchen Station(string id) => Find(baseKitchens, id);

    public BaseSpace Counter(string id) => Find(baseSpaces, id);

    public BaseFood Food(string id) => Find(baseFoods, id);

    public bool HasFood(string id) => Array.Exists(baseFoods, food => food.id == id);

    public bool HasStationOrCounter(string id) =>
        Array.Exists(baseKitchens, station => station.id == id)
        || Array.Exists(baseSpaces, counter => counter.id == id);

    static IEnumerable<HolderPlan> WithOwnCounters(HolderPlan station)
    {
        if (station.Class != nameof(KitchenAutoControl) || station.Feeds.Length > 0)
            return [station];
        var counters = station.Slots.Select(
            (slot, index) =>
                new HolderPlan
                {
                    Class = nameof(SpaceKitchenAuto),
                    Name = $"{station.Name} {index}",
                    Id = station.Id,
                    At = station.At + slot,
                    Slots = [Vector2.Zero],
                    AutoAddon = station.AutoAddon,
                    CanTrash = station.CanTrash,
                }
        );
        return [station with { Feeds = [.. counters.Select(counter => counter.Name)] }, .. counters];
    }

    T Find<T>(T[] definitions, string id)
        where T : Upgradable =>
        Array.Find(definitions, definition => definition.id == id)
        ?? throw new ContentException(
            new($"kitchens/{name}.json", "holders", $"there is no {typeof(T).Name} \"{id}\"")
        );
}
