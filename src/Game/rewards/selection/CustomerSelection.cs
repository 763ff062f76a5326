namespace Brindlow.Game;

/// <summary>
/// The customers chosen for levels as the selection tab could have left them: only those it lets the player choose,
/// each once, in the order chosen, and never fewer than it keeps chosen.
/// </summary>
public static class CustomerSelection
{
    /// <summary>The tab refuses to dismiss a customer when no more than these are chosen.</summary>
    public const int Fewest = 5;

    /// <summary>The names held to those the tab could choose, made up to the fewest with the first customers.</summary>
    public static List<string> HeldToChoosable(IEnumerable<string?> names)
    {
        var choosable = Choosable();
        List<string> kept = [.. names.OfType<string>().Where(choosable.Contains).Distinct()];
        var missing = Math.Max(0, Fewest - kept.Count);
        return [.. kept, .. CustomerCatalogue.Starting.Except(kept).Take(missing)];
    }

    /// <summary>
    /// Those the tab lets the player choose, and the first customers, who are unlocked from the first start though the
    /// collection's record of them be lost.
    /// </summary>
    static HashSet<string> Choosable() =>
        [
            .. CollectedCustomer
                .AllOf(StructCharacter.Load())
                .Where(customer => customer.CanChoose)
                .Select(customer => customer.Definition.id),
            .. CustomerCatalogue.Starting,
        ];
}
