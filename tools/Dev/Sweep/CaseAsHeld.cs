namespace Brindlow.Dev;

/// <summary>
/// A case as the first start held it, for a record that only a later start reads, and so repairs: the fields that the
/// case spoiled, which may come out repaired, and what the spoiled number must come out as, where it landed as one.
/// </summary>
/// <param name="Fields">Named as the derived values name them, "key $.path".</param>
/// <param name="Number">The key that the spoiled number landed in, and the faults of what it comes out as there.</param>
public sealed record CaseAsHeld(
    IReadOnlyCollection<string> Fields,
    (string Key, Func<object?, IEnumerable<string>> FaultsOf)? Number = null
)
{
    /// <summary>
    /// The fields of each record that the case landed in, and those that the derived values let it change beside them.
    /// A record that it landed in is named whole among what may change, as every key written is, yet keeps its other
    /// fields all the same.
    /// </summary>
    public static CaseAsHeld Of(
        IEnumerable<Spoiled> landings,
        IEnumerable<string> mayChange,
        (string Key, Func<object?, IEnumerable<string>> FaultsOf)? number = null
    )
    {
        var landed = landings.ToList();
        var records = landed.Select(each => each.Key).ToHashSet();
        List<string> fields =
        [
            .. landed.Select(each => $"{each.Key} {each.Path}"),
            .. mayChange.Where(each => !records.Contains(each)),
        ];
        return new(fields, number);
    }

    /// <summary>The case's own field alone, or nothing where there is no case.</summary>
    public static CaseAsHeld OwnFieldOf(Spoiled? spoiled) => Of(spoiled is null ? [] : [spoiled], []);

    /// <summary>The paths within the key that the case spoiled.</summary>
    public List<string> FieldsWithin(string key) => SpoiledStart.FieldsOf(key, Fields);

    /// <summary>What the spoiled number came out as, where the start is the first to repair its record.</summary>
    public IEnumerable<string> NumberFaultsIn(
        IReadOnlyDictionary<string, object> values,
        ICollection<string> repaired
    ) => Number is var (key, faultsOf) && repaired.Contains(key) ? faultsOf(values.GetValueOrDefault(key)) : [];
}
