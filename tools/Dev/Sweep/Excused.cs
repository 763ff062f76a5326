namespace Brindlow.Dev;

/// <summary>
/// The cases that an entry of the derived values covers: named by their key, by the key and a path, or as the case
/// itself; and the sources whose start its reason tells of, or every source where none are named.
/// </summary>
public sealed record Excused(string Named, IReadOnlyCollection<SweepSource>? Sources = null)
{
    public static implicit operator Excused(string named) => new(named);

    /// <summary>Cases of a start that restores the server's copy, as the game starts or as the player signs in.</summary>
    public static Excused WhenRestored(string named) => new(named, [SweepSource.Server, SweepSource.SignIn]);

    /// <summary>
    /// Cases of a remote setting as the game takes it: as the service serves it, or as its stored copy is read where
    /// the service cannot be reached. A stored copy spoiled beside a service that answers is served over.
    /// </summary>
    public static Excused WhenServed(string named) => new(named, [SweepSource.Remote, SweepSource.Offline]);

    /// <summary>Cases of the server's copy restored as the player signs in on the map.</summary>
    public static Excused AtSignIn(string named) => new(named, [SweepSource.SignIn]);

    public bool IsFrom(SweepSource source) => Sources?.Contains(source) != false;

    public override string ToString() => Named;
}
