/*
 * Runs the built program as a process of its own and judges it from outside, by its exit code, its
 * standard error and the save it writes. Rehearse finds the places to click in a game inside the
 * test, Xdotool clicks them in the real window, and TipsStored reads the save to see whether they
 * worked. The processes that StartGame starts share the test's temporary folder and are listed, so
 * that Dispose can end them before it deletes the folder.
 */
using System.Diagnostics;
using Microsoft.Extensions.Logging.Abstractions;

namespace Brindlow.Game.Tests;

/// <summary>The real program in a real window, under a real mouse. ./test provides the screen.</summary>
[Collection(nameof(OnTheScreen))]
public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// Bounds both the clicking and the wait for a refused start to exit.
    /// </summary>
    static readonly TimeSpan patience = TimeSpan.FromSeconds(90);

    readonly string folder = Directory.CreateTempSubdirectory().FullName;
    readonly List<Process> started = [];

    [Fact]
    public void TheMouseServesACustomerAndASecondGameIsTurnedAway()
    {
        var round = Rehearse();
        // The flag has to be in the folder before the program starts on it.
        PrepareFirstLevel();
        StartGame(folder);
        // The search waits for the window to exist, so the second start meets a game that is
        // already running.
        var window = Xdotool("search", "--sync", "--name", "^Brindlow$").Split('\n')[0];
        AssertRefuses(StartGame(folder), "another game");

        // Nothing here can see the screen, so it clicks on until the save shows that a customer has tipped.
        var clock = Stopwatch.StartNew();
        // Game points count from the middle of the window with y upwards, the mouse from its top
        // left with y downwards, so (100, 50) is clicked at 740, 310. The clock is checked only
        // between whole rounds.
        while (TipsStored() == 0 && clock.Elapsed < patience)
            foreach (var point in round)
                Xdotool(
                    "mousemove",
                    "--window",
                    window,
                    $"{640 + point.X:0}",
                    $"{360 - point.Y:0}",
                    "click",
                    "1",
                    "sleep",
                    "0.3"
                );
        Assert.True(TipsStored() > 0);
    }

    [Fact]
    public void WithoutADisplayOrAWritableFolderItSaysSoInOneLine()
    {
        // The order matters: the second path is refused because "lock" is a file by then, left in
        // the folder by the first start.
        AssertRefuses(StartGame(folder, display: ""), "no display");
        AssertRefuses(StartGame(Path.Combine(folder, "lock", "below a file")), "cannot be written");
    }

    [Theory]
    [InlineData(CustomerCatalogue.File, "{")]
    [InlineData(
        CustomerCatalogue.File,
        """{"rewardSameJiggsaw": [1, 2, 3, 4], "priceJiggsaw": [1, 2, 3, 4], "sprFood": ["a"], "baseCharacters": []}"""
    )]
    [InlineData(Worlds.File, "[]")]
    public void ContentThatTheGameCannotDoWithoutStopsTheStartInOneLine(string file, string text)
    {
        using var broken = new ContentCopy(file, _ => text);

        AssertRefuses(StartGame(Path.Combine(folder, "data"), program: ProgramBeside(broken.Content)), file);
    }

    public void Dispose()
    {
        foreach (var process in started)
        {
            // Kill returns before the process is gone, so the wait keeps it from using the folder
            // during the delete.
            process.Kill();
            process.WaitForExit();
        }
        // Symbolic links are removed as links, so the libraries and content that ProgramBeside
        // links to stay.
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Finds, without a window, a round of clicks that serves an ice cream wherever in the start-up it begins. The dough
    /// comes every other click, so the lesson seats its customers before it can be skipped.
    /// </summary>
    static Vector2[] Rehearse()
    {
        using var game = new TestGame().Start().WaitFor("play");
        // Read before the tap, which leaves the scene that the button belongs to.
        var play = game.Tappable().First(button => button.Name == "play").WorldPosition;
        game.Tap("play").WaitFor("tutorial");
        var kitchen = GameManager.instance.kitchenManager;
        var dough = kitchen.addOnToKitchenFires[0].WorldPosition;
        return [dough, play, dough, kitchen.kitchenAutoControls[0].slots[0].WorldPosition];
    }

    static void AssertRefuses(Process process, string reason)
    {
        // A refusal is an exit in time, with a code other than 0 and exactly one line of error
        // that holds the reason.
        Assert.True(process.WaitForExit(patience));
        Assert.NotEqual(0, process.ExitCode);
        Assert.Contains(reason, Assert.Single(process.StandardError.ReadToEnd().Trim().Split('\n')));
    }

    static string Xdotool(params string[] arguments)
    {
        // After 60 seconds timeout ends the command with a code other than 0, so a window that
        // never comes fails the test instead of hanging it.
        using var process = Process.Start(
            new ProcessStartInfo("timeout", ["60", "xdotool", .. arguments]) { RedirectStandardOutput = true }
        )!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        return output;
    }

    void PrepareFirstLevel()
    {
        // Disposal runs in reverse order, so the game is closed before the folder it stores in.
        using var data = new DataFolder(folder, NullLogger.Instance);
        using var game = new TestGame(data: data);
        game.Store.SetInt("showintro", 1);
    }

    int TipsStored()
    {
        using var file = new SqliteStoreFile(Path.Combine(folder, "store.db"), NullLogger.Instance);
        // No record yet counts as 0, which keeps the clicking going.
        return new Store(file).TryLoad<DataArchievement>($"dataarchievement_{Achievement.Tips}")?.value ?? 0;
    }

    /// <summary>A copy of the program, which finds this content beside it as it finds the shipped content.</summary>
    string ProgramBeside(Content content)
    {
        var shipped = Path.GetDirectoryName(typeof(GameWindow).Assembly.Location)!;
        var copy = Directory.CreateDirectory(Path.Combine(folder, "program")).FullName;
        foreach (var file in Directory.EnumerateFiles(shipped))
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        foreach (var library in Directory.EnumerateDirectories(shipped))
            Directory.CreateSymbolicLink(Path.Combine(copy, Path.GetFileName(library)), library);
        Directory.CreateSymbolicLink(Path.Combine(folder, "content"), content.Folder);
        return Path.Combine(copy, Path.GetFileName(typeof(GameWindow).Assembly.Location));
    }

    Process StartGame(string data, string? display = null, string? program = null)
    {
        // An empty display is passed on as it is; only null falls back to the display of the test
        // run.
        var start = new ProcessStartInfo("dotnet", [program ?? typeof(GameWindow).Assembly.Location, "--data", data])
        {
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display ?? Environment.GetEnvironmentVariable("DISPLAY");
        started.Add(Process.Start(start)!);
        return started[^1];
    }
}
