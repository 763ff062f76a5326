using System.Reflection;

namespace Brindlow.Dev;

/// <summary>
/// The keys that the analytics' milestones keep: the flag of each, and the counters that count toward them. They are
/// read from the game's own tables, every static field of a milestone, a table of them or a tally, so that a milestone
/// added is swept as it comes.
/// </summary>
public static class MilestoneKeys
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly Type[] kinds = [typeof(Milestone), typeof(Milestone[]), typeof(Tally)];

    static readonly Lazy<object[]> tables = new(() =>
        [
            .. typeof(Milestone)
                .Assembly.GetTypes()
                // The fields of a type still open to its type arguments hold nothing yet.
                .Where(type => !type.ContainsGenericParameters)
                .SelectMany(type => type.GetFields(Statics))
                .Where(field => kinds.Contains(field.FieldType))
                .Select(field => field.GetValue(null)!),
        ]
    );

    public static IEnumerable<Tally> Tallies => tables.Value.OfType<Tally>();

    public static IEnumerable<Milestone> Milestones =>
        tables
            .Value.OfType<Milestone>()
            .Concat(tables.Value.OfType<Milestone[]>().SelectMany(table => table))
            .Concat(Tallies.SelectMany(tally => tally.Steps));

    /// <summary>Every key that the milestones store, each once.</summary>
    public static IEnumerable<string> All =>
        Milestones.Select(milestone => milestone.Flag).Concat(Tallies.Select(tally => tally.Counter)).Distinct();
}
