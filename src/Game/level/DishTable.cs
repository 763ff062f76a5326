namespace Brindlow.Game;

/// <summary>An entry of a level's dish table.</summary>
public sealed record Oder(string id);

public static class DishTable
{
    /// <summary>
    /// Drops the locked ingredients of each dish. What is then no dish of the table becomes its first; so does what
    /// the kitchen cannot serve, or the first that it can, so that every order can be served.
    /// </summary>
    public static Oder[] FixIdLock(string[] dishes, Func<string, bool> isUnlocked, Func<string, bool> canBeServed)
    {
        var table = dishes.ToArray();
        for (var i = 0; i < table.Length; i++)
        {
            var reduced = Reduce(table[i], isUnlocked);
            table[i] = reduced != "" && table.Contains(reduced) ? reduced : table[0];
        }
        var served = table.FirstOrDefault(canBeServed) ?? table.FirstOrDefault();
        return [.. table.Select(id => new Oder(canBeServed(id) ? id : served!))];
    }

    /// <summary>The dishes, each once, that orders of these indices get from the table and cannot be served.</summary>
    public static IEnumerable<string> Unservable(
        Oder[] table,
        IEnumerable<int> ordered,
        Func<string, bool> canBeServed
    ) =>
        ordered
            .Select(index => (table.ElementAtOrDefault(index) ?? table.FirstOrDefault())?.id)
            .OfType<string>()
            .Distinct()
            .Where(dish => !canBeServed(dish));

    static string Reduce(string dish, Func<string, bool> isUnlocked)
    {
        var result = "";
        foreach (var part in dish.Split(DishId.Joint))
        {
            var isVariantDigit = DishId.IsVariant(part);
            if (isVariantDigit || isUnlocked(part))
                result += result == "" && !isVariantDigit ? part : DishId.Joint + part;
        }
        return result;
    }
}
