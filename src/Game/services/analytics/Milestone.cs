namespace Brindlow.Game;

/// <summary>An event that is sent once per install, when a count gets to <paramref name="Threshold"/>.</summary>
/// <param name="Flag">The store key that says it has been passed.</param>
/// <param name="WindowDays">When given, it is sent only within so many days of the install.</param>
/// <remarks>
/// Every milestone is kept in a static field, alone, in a table or in a <see cref="Tally"/>, so that the tools find
/// the keys that they store.
/// </remarks>
public sealed record Milestone(int Threshold, string Flag, ML_EVENT_TYPE Event, int? WindowDays = null)
{
    /// <summary>Its name among the social network's app events.</summary>
    public string SocialName { get; init; } = Event.ToString();

    static Store Store => App.Current.Store;

    internal bool IsInWindow => WindowDays is not { } days || InstalledWithin(days);

    public static bool InstalledWithin(int days) =>
        App.Current.Clock.UtcNow - Store.GetDate(StoreKey.InstallDate) < TimeSpan.FromDays(days);

    /// <summary>Passes every step that the total has reached.</summary>
    public static void Reach(int total, Milestone[] steps)
    {
        foreach (var step in steps.Where(step => total >= step.Threshold))
            step.Fire();
    }

    public void Fire()
    {
        if (!Store.FirstTime(Flag) || !IsInWindow)
            return;
        Tracker.LogEventML(Event);
        if (App.Current.Get<IAppEvents>() is { IsInitialised: true } social)
            social.LogAppEvent(SocialName);
    }
}

/// <summary>A stored counter, and the milestones that it passes as it counts.</summary>
public sealed record Tally(string Counter, Milestone[] Steps)
{
    /// <summary>Adds one to the counter, and passes the step that it meets exactly.</summary>
    public void Count()
    {
        var store = App.Current.Store;
        if (!store.HasKey(StoreKey.InstallDate))
            return;
        var count = store.AddInt(Counter, 1);
        foreach (var step in Steps.Where(step => count == step.Threshold && step.IsInWindow))
            step.Fire();
    }
}
