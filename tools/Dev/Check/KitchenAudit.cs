/*
 * Audits one restaurant in two stages. Problems() checks ids, names and references first, and goes
 * on to texts, room, pictures and wiring only when those hold. The overload for sub-levels then
 * checks what one level orders and the rule it plays by; KitchenCheck calls it only for a kitchen
 * whose first stage found nothing. Both stages read the same restaurant, and the holders are
 * listed once for all the lookups by name and id.
 */
namespace Brindlow.Dev;

/// <summary>The problems of one kitchen file, and of the levels played in it.</summary>
public sealed partial class KitchenAudit(Content content, Restaurant restaurant)
{
    readonly HolderPlan[] holders = [.. restaurant.AllHolders];

    /// <summary>
    /// The wiring is followed only once every name in it leads somewhere and no food comes back to where it was, as
    /// play follows it.
    /// </summary>
    public List<ContentProblem> Problems()
    {
        List<ContentProblem> broken = [.. Definitions(), .. holders.SelectMany(References)];
        if (broken.Count == 0)
            broken.AddRange(restaurant.RingSlips(holders));
        // A ring ends the audit here too, so Wiring is only built from holders whose names resolve
        // and whose foods do not circle.
        if (broken.Count > 0)
            return broken;
        var wiring = new Wiring(restaurant, holders);
        return
        [
            .. Names(),
            .. holders.SelectMany(holder => Room(holder).Concat(Pictures(holder))),
            .. restaurant.WiringSlips(holders, wiring),
        ];
    }

    /// <param name="subLevels">Those of one level.</param>
    public IEnumerable<ContentProblem> Problems(BaseMap[] subLevels)
    {
        // The sub-levels must be at least one and share a level, since the first speaks for all of
        // them.
        var level = subLevels[0].level;
        // The comparison is strict: a thing with levelUnlock 4 is still closed in level 4 and open
        // from level 5.
        var open = restaurant.All.Where(thing => thing.levelUnlock < level).Select(thing => thing.id).ToHashSet();
        var table = DishTable.FixIdLock(restaurant.dishes, open.Contains, restaurant.CanBeServed);
        var ordered = subLevels.SelectMany(map => map.listOderChars).SelectMany(order => order.value);
        foreach (var dish in DishTable.Unservable(table, ordered, restaurant.ServableBy(open.Contains)))
            yield return LevelProblem($"\"{dish}\" is ordered before it can be made");

        // A level is replayed once later levels have opened the rest of its kitchen, and play judges the rule then.
        var uncleared = restaurant.BurnerLeftBurntBySecondChance(restaurant.HasStationOrCounter);
        // One sub-level with the rule is enough to report the level, and it is reported once
        // however many have it.
        if (uncleared is not null && subLevels.Any(map => map.typeLevel2 == TypeLevel2.all))
            yield return LevelProblem($"the rule \"all\" cannot be used with \"{uncleared.Name}\"");

        ContentProblem LevelProblem(string problem) => new($"levels/{restaurant.name}.json", $"level {level}", problem);
    }

    /// <summary>
    /// Gives each repeated name once: a, b, a, a yields a single a.
    /// </summary>
    static IEnumerable<string> Repeated(IEnumerable<string> names) =>
        names.CountBy(name => name).Where(count => count.Value > 1).Select(count => count.Key);

    IEnumerable<ContentProblem> Definitions()
    {
        foreach (var id in Repeated(restaurant.All.Select(thing => thing.id)))
            yield return Problem(id, "the id is repeated");
        foreach (var name in Repeated(holders.Select(holder => holder.Name)))
            yield return Problem(name, "the holder's name is repeated");
        // An id holding the joint could not be told from a dish id put together with it.
        foreach (var food in restaurant.baseFoods.Where(food => food.id.Contains(DishId.Joint)))
            yield return Problem(food.id, $"a food's id may not contain \"{DishId.Joint}\"");
        // Following goes one step deep. If b follows a and a follows nothing, b passes; c
        // following b is reported, and so is an id that follows itself.
        foreach (var thing in restaurant.All.Where(thing => thing.follows != ""))
            if (!restaurant.All.Any(other => other.id == thing.follows && other.follows == ""))
                yield return Problem(thing.id, "it must follow an id that exists and follows no other");
    }

    /// <summary>
    /// A thing that follows another may leave its name empty, but a name it does give must have a
    /// text.
    /// </summary>
    IEnumerable<ContentProblem> Names() =>
        from thing in restaurant.All
        where thing.nameObj != "" || thing.follows == ""
        where !TextTable.Of(content).Rows.ContainsKey(thing.nameObj)
        select Problem(thing.id, $"there is no text \"{thing.nameObj}\" for its name");

    IEnumerable<ContentProblem> References(HolderPlan holder)
    {
        if (holder.Type is null)
            yield return Problem(holder.Name, $"there is no class \"{holder.Class}\"");
        // A Source needs no station or counter behind its id, and Room passes over it for the same
        // reason.
        if (!holder.Is<Source>() && DefinitionOf(holder) is null)
            yield return Problem(holder.Name, $"there is no station or counter \"{holder.Id}\"");
        foreach (var food in holder.AllFoods.Concat(holder.ListID).Concat(holder.BaseID))
            if (restaurant.baseFoods.All(known => known.id != food))
                yield return Problem(holder.Name, $"there is no food \"{food}\"");
        foreach (var name in holder.Receivers.Where(name => !Array.Exists(holders, other => other.Name == name)))
            yield return Problem(holder.Name, $"there is no holder \"{name}\"");
    }

    /// <summary>
    /// Stations are searched before counters and the first match wins. Null means that neither has
    /// the id, which References reports for holders other than a Source.
    /// </summary>
    Upgradable? DefinitionOf(HolderPlan holder) =>
        restaurant
            .baseKitchens.Concat<Upgradable>(restaurant.baseSpaces)
            .FirstOrDefault(thing => thing.id == holder.Id);

    ContentProblem Problem(string field, string problem) => new($"kitchens/{restaurant.name}.json", field, problem);
}
