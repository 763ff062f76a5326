namespace Brindlow.Game;

/// <summary>
/// Opens for a level that cannot be played now, a finished one or one of a shut restaurant, and leads to one that can.
/// </summary>
public sealed class PopUpExtraShift : SearchPopup
{
    int level;

    public void Init(int level)
    {
        this.level = level;
        var isShut = !DataLevelControl.instance.IsPlayable(level);
        Present(
            Languagemanager.Joined("level", level + 1),
            [Hero(isShut ? Icons.Lock : SubLevelRow.HatOf(isWon: true)), Line(isShut ? "level_shut" : "des_extrajob")],
            HasJobToFind ? FindAJob : null,
            Languagemanager.Get("find_job")
        );
        BeginVisit(nameof(PopUpExtraShift), isAuto: false);
    }

    /// <summary>The nearest extra level, and of two the later; -1 when there is none.</summary>
    public int FindJob() =>
        DataLevelControl
            .instance.listLevelExtra.levelExtra.Where(extra => extra != ListLevelExtra.None)
            .OrderByDescending(extra => Math.Abs(level - extra))
            .LastOrDefault(ListLevelExtra.None);

    bool HasJobToFind => FindJob() != ListLevelExtra.None || DataLevelControl.instance.HasLevelToOffer;

    /// <summary>Goes to the nearest extra level, or else to the level that the map's play shortcut offers.</summary>
    void FindAJob()
    {
        Sounds.Button.Play();
        var target = FindJob() is not ListLevelExtra.None and var job
            ? job
            : DataLevelControl.instance.GetNextLevelSLM();
        if (target != DataLevelControl.NoLevel)
            Map.MoveScroll(Map.itemSelectLevels[target].Home.X);
    }
}
