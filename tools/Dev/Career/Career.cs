namespace Brindlow.Dev;

/// <summary>
/// Plays from the first launch through the real screens. It looks at what is up, does the one thing that a player
/// would, and looks again; it spends nothing but the coins that it earned.
/// </summary>
public sealed partial class Career(TestGame game, Pace pace)
{
    const double SecondsBetweenLooks = 0.5;
    const int MostLooksBetweenLevels = 1500;
    const int MostLossesInARow = 12;

    /// <summary>The buttons that lead on from a popup without spending anything, the most telling first.</summary>
    static readonly string[] waysOn =
    [
        "collect",
        "great_job",
        "ok",
        "continue",
        "great",
        "world_map",
        "close",
        "wheel_stop",
    ];

    GameManager? played;
    int looks;
    int lossesInARow;

    public int Wins { get; private set; }
    public int Losses { get; private set; }
    public int UpgradesBought { get; private set; }

    /// <summary>Raised when a level ends, with whether it was won.</summary>
    public event Action<GameManager, bool>? LevelEnded;

    /// <summary>Raised before each tap on whatever is up, and before each back key, with what is tapped.</summary>
    public event Action<string>? Tapping;

    /// <summary>Raised after each tap or back key, with what was tapped.</summary>
    public event Action<string>? Tapped;

    /// <summary>How <see cref="Tapping"/> names the back key.</summary>
    public const string BackKey = "the back key";

    public static bool IsComplete =>
        DataUserControl.instance.indexWorld == Progress.dataWorldMaps.Length - 1 && Progress.HasAllKeys;

    static DataLevelControl Progress => DataLevelControl.instance;

    public void PlayUntil(Func<bool> isDone)
    {
        game.Start().Tap("play");
        PlayOnUntil(isDone);
    }

    /// <summary>Plays on from whatever screen is up.</summary>
    public void PlayOnUntil(Func<bool> isDone)
    {
        while (!isDone())
        {
            if (++looks > MostLooksBetweenLevels || lossesInARow > MostLossesInARow)
                throw new PlayException($"Stuck at level {DataPlayScenes.level + 1}. {game.Situation()}");
            game.Wait(SecondsBetweenLooks);
            if (!LoadingControl.instance.CheckActtive() && game.App.Find<SceneController>() is { } scene)
                Act(scene);
        }
    }

    void Act(SceneController scene)
    {
        if (scene is GameManager level && (level != played || WasContinued(level)))
            Play(level);
        else if (scene.tutorialControl.Visible)
            TapAny("tutorial", "tutorial outside");
        else if (scene is SelectLevelControl)
            ActOnMap(scene);
        else if (scene is UpgradeControl shop && scene.actionBack.Count == 0)
            Shop(shop);
        else if (game.SceneName != SceneName.WorldList || !TapAny(NewestWorldFirst()))
            MoveOn(scene);
    }

    /// <summary>
    /// On the list of worlds, a player whose world is finished goes on in the newest one open: a card that shows a lock
    /// opens nothing.
    /// </summary>
    string[] NewestWorldFirst() =>
        [
            .. Enumerable
                .Range(1, Progress.dataWorldMaps.Length)
                .Reverse()
                .Select(world => $"World {world}")
                .Where(card => !Locks.IsShownOnTheCard(game, card)),
        ];

    /// <summary>The lesson on continues spends a free one, and the level goes on.</summary>
    static bool WasContinued(GameManager level) =>
        level.Time.Scale > 0 && !level.Shows<NotiEndGame>() && !level.Shows<EndGameControl>();

    void Play(GameManager level)
    {
        played = level;
        new Bot(game, pace).Play();
        var isWon = level.Shows<EndGameControl>();
        Wins += isWon ? 1 : 0;
        Losses += isWon ? 0 : 1;
        lossesInARow = isWon ? 0 : lossesInARow + 1;
        looks = 0;
        hasShopped = false;
        LevelEnded?.Invoke(level, isWon);
    }

    void MoveOn(SceneController scene)
    {
        // Declining the continue offer of a level lost in a map event asks whether to give the event up; its close
        // button would open the offer again.
        if (scene is GameManager && game.Shows<MapEventWarning>() && TapAny("quit"))
            return;
        if (!TapAny(waysOn) && scene.actionBack.Count > 0)
            Back();
    }

    bool TapAny(params string[] names)
    {
        if (names.FirstOrDefault(game.CanTap) is not { } name)
            return false;
        Tap(name);
        return true;
    }

    void Tap(string name)
    {
        Tapping?.Invoke(name);
        game.Tap(name);
        Tapped?.Invoke(name);
    }

    void Back()
    {
        Tapping?.Invoke(BackKey);
        game.Back();
        Tapped?.Invoke(BackKey);
    }
}
