namespace Brindlow.Game;

/// <summary>
/// Cuts a stored rotation's lists to what it can offer. The player owns none of what is to come, so the cut takes
/// nothing away; it is logged, and the draw that follows stores the record so.
/// </summary>
static class RotationCuts
{
    /// <summary>Keeps each entry of the list that is known, once, in its order.</summary>
    /// <param name="what">What the list holds, as "packs to come".</param>
    public static void KeepKnownOnce<T>(string key, string what, List<T> list, Func<T, bool> isKnown)
    {
        var kept = list.Where(isKnown).Distinct().ToList();
        if (kept.Count == list.Count)
            return;
        Repairs.Note(key, $"{what} {Told(list)}", Told(kept));
        list.Clear();
        list.AddRange(kept);
    }

    static string Told<T>(List<T> list) => $"[{string.Join(",", list)}]";
}
