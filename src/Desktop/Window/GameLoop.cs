using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Brindlow.Desktop;

/// <summary>Steps the game as often as real time asks, and draws it as often as the screen allows.</summary>
public sealed class GameLoop(App app, GameWindow window, Speakers? speakers)
{
    /// <summary>After a stall the game skips the lost time rather than racing through it.</summary>
    const double MostStepsAtOnce = 8;

    readonly WindowInput input = new(app, window);
    volatile bool isTerminated;
    bool isMinimised;
    bool isFocused = true;

    public void Run(Action<App>? firstFrameShown)
    {
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        var lastTurn = Stopwatch.GetTimestamp();
        // A step comes before the first frame, unless the game has taken it already.
        var stepsOwed = app.Time.Frame == 0 ? 1.0 : 0;
        while (!Raylib.WindowShouldClose() && !app.QuitRequested && !isTerminated)
        {
            FollowWindowState();
            input.Poll();
            for (; stepsOwed >= 1 && !isMinimised; stepsOwed--)
                app.Step();
            speakers?.Update();
            window.Show(app);
            firstFrameShown?.Invoke(app);
            firstFrameShown = null;

            var now = Stopwatch.GetTimestamp();
            stepsOwed += StepsIn(Stopwatch.GetElapsedTime(lastTurn, now));
            stepsOwed = Math.Min(stepsOwed, MostStepsAtOnce);
            lastTurn = now;
        }
        app.Quit();
    }

    // On a 60 Hz screen, jitter would now and then give no step and then two, which the eye sees.
    static double StepsIn(TimeSpan elapsed)
    {
        var steps = elapsed.TotalSeconds * GameTime.StepsPerSecond;
        return Math.Abs(steps - 1) < 0.03 ? 1 : steps;
    }

    void QuitInOrder(PosixSignalContext signal) => signal.Cancel = isTerminated = true;

    void FollowWindowState()
    {
        app.Camera.FitTo(window.Width, window.Height);
        if (isFocused != Raylib.IsWindowFocused())
            app.SetFocused(isFocused = !isFocused);
        if (isMinimised == Raylib.IsWindowMinimized())
            return;
        isMinimised = !isMinimised;
        app.SetPaused(isMinimised);
        speakers?.SetVolume(isMinimised ? 0 : app.Audio.Volume);
    }
}
