using System.Collections.Concurrent;

namespace Brindlow.Game;

public static class HolderPlanKinds
{
    /// <summary>
    /// The holder's class by its name: finding it by name is slow, and following a kitchen's wiring asks at each step.
    /// </summary>
    static readonly ConcurrentDictionary<string, Type?> classes = new();

    extension(HolderPlan plan)
    {
        /// <summary>The names of all the holders that it feeds, in order of preference.</summary>
        public IEnumerable<string> Receivers => plan.Feeds.Concat(plan.ArraySpaces.SelectMany(names => names));

        public bool IsA(Type family) => classes.GetOrAdd(plan.Class, _ => plan.Type)?.IsAssignableTo(family) == true;

        public bool Is<T>() => plan.IsA(typeof(T));
    }
}
