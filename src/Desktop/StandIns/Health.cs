namespace Brindlow.Desktop;

/// <summary>How a stand-in answers. Tests set it; in play every stand-in works.</summary>
public enum Health
{
    Works,
    Fails,

    /// <summary>It never answers.</summary>
    Stalls,
}

static class HealthAnswers
{
    /// <summary>Says in the next step whether the call worked, or never says anything.</summary>
    public static void Answer(this Health health, App app, Action<bool> answer)
    {
        if (health != Health.Stalls)
            app.Work.Post(() => answer(health == Health.Works));
    }
}
