namespace Brindlow.Game;

/// <summary>Where the mover is needed, and since when.</summary>
public sealed record PosandTimeCook(Vector2 pos, double timeStart);

/// <summary>A kettle or the like that goes from slot to slot of an automatic station while they work. It is only a look.</summary>
public sealed class MoveObject : Node
{
    const double TravelSeconds = 0.3;
    const double LoopSeconds = 0.3;
    const int WorkingDepth = 3;

    /// <summary>Home, and then the slots that wait for it.</summary>
    public readonly List<PosandTimeCook> listPos = [];

    readonly Station station;
    readonly Picture look = [];
    readonly Animator anim;
    float timeMove;

    public MoveObject(Station station)
    {
        this.station = station;
        Add(look);
        anim = new Animator
        {
            new Clip("anim0", LoopSeconds).ShiftY(look, (0, 0), (0.15, 2), (LoopSeconds, 0)).OnEnd(EndAnim).Looping(),
            new Clip("anim1", 0.2).ShiftY(look, (0, 0), (0.1, 5), (0.2, 0)).OnEnd(EndAnim2),
        }.In(this);
    }

    static bool IsInstant => GameManager.instance.IsOn(Booster.InstantCook);

    /// <summary>The mover of a station that has one.</summary>
    public static MoveObject? Of(Station station) =>
        station.Plan.Mover is null ? null : new MoveObject(station).In(station);

    public void Init()
    {
        listPos.Add(new(Vector2.Zero, 0));
        timeMove = station.Row.CookSeconds - 1;
        ShowLook("");
    }

    public void AddPos(Node slot)
    {
        if (IsInstant)
            return;
        listPos.Add(new(slot.Position with { Y = 0 }, Time.SinceSceneLoad));
        if (listPos.Count == 2)
            Move();
    }

    void Move()
    {
        this.CancelTweens();
        if (listPos.Count < 2)
            this.MoveLocalTo(listPos[0].pos, TravelSeconds);
        else
            this.MoveLocalTo(listPos[1].pos, TravelSeconds).Then(Work);
    }

    void Work()
    {
        Depth = WorkingDepth;
        ShowLook("-pour");
        anim.Play("anim0");
    }

    // It leaves a slot early when those behind it in the queue would otherwise be done before it comes.
    void EndAnim()
    {
        if (IsInstant)
            listPos.RemoveRange(1, listPos.Count - 1);
        else if (!IsDue(1, TravelSeconds) && !IsDue(2, timeMove * 0.5 + 0.6) && !IsDue(3, timeMove / 3 / 0.9))
            return;
        ShowLook("");
        anim.Play("anim1");
    }

    void EndAnim2()
    {
        if (listPos.Count > 1)
            listPos.RemoveAt(1);
        Depth = 0;
        Move();
    }

    bool IsDue(int entry, double within) =>
        entry < listPos.Count && listPos[entry].timeStart + timeMove - Time.SinceSceneLoad <= within;

    void ShowLook(string suffix) => look.ArtName = station.LookOf(station.Plan.Mover + suffix);
}
