namespace Brindlow.Dev;

/// <summary>
/// The lives that the walk spends, as each fall of the count from one step to the next: a life taken from a full
/// count comes back within the half hour, and the count alone would then no longer show it.
/// </summary>
public sealed class LivesWatch
{
    readonly TestGame game;
    readonly int atStart;
    int seen;
    int spentOnLosses;
    int? beforeTheTopUp;
    int fromTheTopUp;

    /// <summary>The store and its count of writes when the count was last seen.</summary>
    (Store? Store, long Writes) counted;

    public LivesWatch(TestGame game)
    {
        this.game = game;
        atStart = seen = Count();
        game.Stepped += AfterStep;
    }

    public int Spent { get; private set; }

    /// <summary>What the walk has found and spent so far.</summary>
    public LivesOfTheWalk Held => new(atStart, beforeTheTopUp, Spent, spentOnLosses) { FromTheTopUp = fromTheTopUp };

    /// <summary>Notes what the hearts' top-up gave, which the walk measures itself once the count is held.</summary>
    public void GainedInTheTopUp(int hearts) => fromTheTopUp = hearts;

    /// <summary>Levels lost, each of which costs a life unless the lives are unlimited.</summary>
    public void Lost(int levels)
    {
        if (!Hearts.IsUnlimited)
            spentOnLosses += levels;
    }

    /// <summary>
    /// Counts no more, and holds the count: what the walk spends from then on, as the lives it gives up for the
    /// hearts' top-up, is its own.
    /// </summary>
    public void Stop()
    {
        AfterStep();
        game.Stepped -= AfterStep;
        beforeTheTopUp = seen;
    }

    void AfterStep()
    {
        // Most steps write nothing, and the count then stands as it was seen.
        if (ReferenceEquals(game.Store, counted.Store) && game.Store.Writes == counted.Writes)
            return;
        counted = (game.Store, game.Store.Writes);
        var now = Count();
        Spent += Math.Max(0, seen - now);
        seen = now;
    }

    /// <summary>The count within its bounds: one above the most is cut back to it, and costs no life.</summary>
    int Count() => Math.Clamp(game.Store.GetInt(StoreKey.Hearts, Hearts.Max), 0, Hearts.Max);
}
