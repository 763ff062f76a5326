namespace Brindlow.Dev;

/// <summary>
/// The cases that an entry of the derived values covers: named by their key, by the key and a path, or as the case
/// itself; the sources whose start its reason tells of, or every source where none are named; and, where the reason
/// holds for some of those cases alone, which of them it holds for, as the keys that the case writes and the record
/// that it spoils tell.
/// </summary>
public sealed record Excused(string Named, IReadOnlyCollection<SweepSource>? Sources = null)
{
    public static implicit operator Excused(string named) => new(named);

    Func<IReadOnlyCollection<string>, Spoiled, bool> holdsFor = (_, _) => true;

    /// <summary>The cases named, where the record as the case spoils it is one that the reason holds for.</summary>
    public static Excused Where(string named, Func<Spoiled, bool> holdsFor) => new Excused(named).Holding(holdsFor);

    /// <summary>The same cases, where the record as the case spoils it is one that the reason holds for.</summary>
    public Excused Holding(Func<Spoiled, bool> holdsFor) => Narrowed((_, landed) => holdsFor(landed));

    /// <summary>Whether the reason holds for a case that writes these keys, as it landed in its stored record.</summary>
    public bool HoldsFor(IReadOnlyCollection<string> written, Spoiled landed) => holdsFor(written, landed);

    /// <summary>Cases of a start that restores the server's copy, as the game starts or as the player signs in.</summary>
    public static Excused WhenRestored(string named) => new(named, [SweepSource.Server, SweepSource.SignIn]);

    /// <summary>
    /// Cases of a remote setting as the game takes it: as the service serves it, or as its stored copy is read where
    /// the service cannot be reached. A stored copy spoiled beside a service that answers is served over.
    /// </summary>
    public static Excused WhenServed(string named) => new(named, [SweepSource.Remote, SweepSource.Offline]);

    /// <summary>Cases of the server's copy restored as the player signs in on the map.</summary>
    public static Excused AtSignIn(string named) => new(named, [SweepSource.SignIn]);

    /// <summary>
    /// The same cases, where they write these keys as well. A copy restored at a sign-in writes every key that it does
    /// not give, as the new device holds another value there; and as one member is spoiled at a time, a case that
    /// writes two records of one world loses that world's record whole.
    /// </summary>
    public Excused Beside(params string[] keys) => Narrowed((written, _) => keys.All(written.Contains));

    /// <summary>The same cases, where the reason holds for this narrowing as well as for any made before it.</summary>
    Excused Narrowed(Func<IReadOnlyCollection<string>, Spoiled, bool> holdsToo)
    {
        var holdsBefore = holdsFor;
        return this with { holdsFor = (written, landed) => holdsBefore(written, landed) && holdsToo(written, landed) };
    }

    public bool IsFrom(SweepSource source) => Sources?.Contains(source) != false;

    public override string ToString() => Named;
}
