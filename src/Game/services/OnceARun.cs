namespace Brindlow.Game;

/// <summary>The faults that this run has told of, so that one that screens meet again and again is told once.</summary>
public static class OnceARun
{
    /// <summary>Whether the fault so named is met for the first time this run.</summary>
    public static bool IsFirst(string fault) => App.Current.State<Told>().Faults.Add(fault);

    sealed class Told
    {
        public readonly HashSet<string> Faults = [];
    }
}
