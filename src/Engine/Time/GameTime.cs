namespace Brindlow.Engine;

/// <summary>Seconds as the game counts them. Game time follows <see cref="Scale"/>; real time never stops.</summary>
public sealed class GameTime
{
    public const int StepsPerSecond = 60;
    public const float RealDelta = 1f / StepsPerSecond;

    /// <summary>Slack for comparing times, far below one step, so that rounding never costs a frame.</summary>
    public const double Tolerance = 1e-5;

    double gameSteps;
    double sceneLoadedAt;

    public float Scale { get; set; } = 1;
    public long Frame { get; private set; }

    /// <summary>The game seconds that this step covers.</summary>
    public float Delta { get; private set; }

    public double Now => gameSteps / StepsPerSecond;
    public double RealNow => (double)Frame / StepsPerSecond;
    public double SinceSceneLoad => Now - sceneLoadedAt;

    public bool HasReached(double deadline) => Now >= deadline - Tolerance;

    public float DeltaOn(Timeline timeline) => timeline == Timeline.Real ? RealDelta : Delta;

    internal void Advance()
    {
        Frame++;
        gameSteps += Scale;
        Delta = Scale * RealDelta;
    }

    internal void MarkSceneLoaded() => sceneLoadedAt = Now;
}
