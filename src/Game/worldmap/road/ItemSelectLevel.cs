namespace Brindlow.Game;

/// <summary>A level's button on the road, with a hat for each sub-level won and the key that is still to be had.</summary>
public sealed class ItemSelectLevel : Button
{
    /// <summary>Its end may open the next level's popup, which must not cover the rewards in flight.</summary>
    const double ProgressSeconds = CointFlySLM.LongestSeconds + 0.5;

    /// <summary>Room for its jump, its hats and its key at their largest.</summary>
    const float ReachSide = 360;

    /// <summary>How far aside a flight's middle may stray, half of it to either side.</summary>
    const float Sway = 100;

    public readonly int level;
    readonly Picture stop = [];
    readonly Label txtLvel = new("", 56, Palette.Outlined(30));
    readonly Picture keyObj = new(Icons.Key, 46);
    readonly Picture eventMark = new(null, 38);
    readonly Picture[] hats = [.. Enumerable.Range(0, 3).Select(_ => new Picture(null, 32))];
    readonly Animator anim;
    readonly Animator animKey;

    public ItemSelectLevel(int level, Vector2 home)
        : base($"Level {level + 1}", null)
    {
        this.level = level;
        Position = Home = home;
        Size = new(96);
        Reach = Rect.Centred(new Vector2(ReachSide));
        Visible = false;
        OnClick = ClickMe;
        var body = new Node { stop, txtLvel.At(0, 2) };
        anim = new Animator
        {
            new Clip("cur", 1.1).Zoom(body, (0, 1), (0.55, 1.12), (1.1, 1)).OnEnd(EndAnim),
            new Clip("hight", 0.7).ShiftY(body, (0, 0), (0.18, 34), (0.36, 0), (0.5, 14), (0.7, 0)).OnEnd(EndAnim),
        };
        animKey = new Animator
        {
            new Clip("idle", 1.8).ShiftY(keyObj, (0, 0), (0.9, 7), (1.8, 0)).Looping(),
            new Clip("keyfind", 1.2)
                .Zoom(keyObj, (0, 1), (0.3, 1.9), (0.6, 1.2), (0.9, 1.9), (1.2, 1))
                .FollowedBy("idle"),
        };
        animKey.Default = "idle";
        AddAll([body, keyObj.At(0, 57).Off().With([animKey]), eventMark.At(40, 30), anim]);
        AddAll(hats.Select((hat, index) => hat.At((index - 1) * 29, index == 1 ? -50 : -44)));
    }

    /// <summary>Its place on the map, also while it is flying there.</summary>
    public Vector2 Home { get; }
    public bool ShowsKey => keyObj.Visible;

    static SelectLevelControl Map => SelectLevelControl.instance;
    static DataLevelControl Progress => DataLevelControl.instance;
    int IndexChil => Progress.levelSave.saveMap[level].indexChil;
    bool IsExtra => Progress.listLevelExtra.levelExtra.Contains(level);
    bool IsShut => !Progress.IsPlayable(level);
    bool HasKeyLeft => IndexChil != DataLevel.Locked && Progress.HoldsKey(level);

    /// <param name="pos">The point of the map from which it flies to its place.</param>
    public void Init(Vector2? pos = null)
    {
        Visible = true;
        InitBecame();
        if (pos is not { } start)
        {
            keyObj.Visible = HasKeyLeft;
            return;
        }
        var path = new Spline(start, start, Overshoot(start), Home, Home);
        Position = start;
        App.Audio.Play("tick");
        this.TweenValue(0, 1, 0.4, done => Position = path.At(done)).InRealTime().Then(Land);
    }

    public void ClickMe()
    {
        new Feature_MAP
        {
            level = level + DataUserControl.instance.leveldayfirebase + 1,
            action_name = Feature_MAP.ACTION_NAME._click_level,
        }.Log();
        if (IndexChil >= DataLevel.Done)
            OpenFinished();
        else if (level > Progress.levelSave.levelUnlock)
            return;
        else if (IsShut)
            Map.PopupOf<PopUpExtraShift>().Init(level);
        else
        {
            Sounds.Button.Play();
            Map.popUpSelect.Init(level);
        }
    }

    /// <summary>A finished level is played again only as its restaurant's extra level.</summary>
    void OpenFinished()
    {
        if (IsExtra)
            Map.popUpSelect.Init(level);
        else
            Map.PopupOf<PopUpExtraShift>().Init(level);
    }

    /// <summary>The spin or sugar event runs, and the level still holds its key.</summary>
    public bool CheckEvent() =>
        HasKeyLeft && EventGameplayManager.instance.CheckEventManager() is LevelEvent.Spin or LevelEvent.Sugar;

    public void PlayCur() => anim.Play("cur");

    public void Highlight() => anim.Play("hight");

    public void WaveKey() => animKey.Play("keyfind");

    void InitBecame()
    {
        var (look, hue) = Look();
        stop.ArtName = $"maps/parts/stop-{look}";
        txtLvel.Style = Palette.Outlined(30, hue);
        txtLvel.Text = IndexChil == DataLevel.Locked ? "" : $"{level + 1}";
        foreach (var (index, hat) in hats.Index())
            hat.ArtName = IndexChil <= DataLevel.Open ? null : SubLevelRow.HatOf(isWon: index < IndexChil - 1);
        eventMark.ArtName = CheckEvent()
            ? EventGameplayManager.instance.CheckEventManager() == LevelEvent.Spin
                ? "icons/map-buttons/wheel"
                : "icons/map-buttons/sugar"
            : null;
        if (level == Progress.levelSave.lastLevel && IndexChil > DataLevel.Open)
            PlayProgress(hats[Math.Min(IndexChil, DataLevel.Done) - 2]);
    }

    (string, Hue) Look() =>
        (IndexChil, Progress.NextSubLevel(level).difficultLevel) switch
        {
            (DataLevel.Locked, _) => ("shut", Hue.Grey),
            _ when IsShut => ("shut", Hue.Grey),
            (>= DataLevel.Done, _) => IsExtra ? ("extra", Hue.Gold) : ("won", Hue.Blue),
            (_, DifficultLevel.hard) => ("hard", Hue.Purple),
            (_, DifficultLevel.superhard) => ("superhard", Hue.Red),
            (DataLevel.Open, _) => ("next", Hue.Red),
            _ => ("open", Hue.Green),
        };

    void PlayProgress(Picture newestHat)
    {
        var clip = new Clip("progress", ProgressSeconds).OnEnd(EndAnimInit);
        if (DataPlayScenes.isRunAnim)
            clip.Zoom(newestHat, (0.4, 0), (0.7, 2.2), (1.1, 1));
        DataPlayScenes.isRunAnim = false;
        Add(Animator.Playing(clip));
    }

    // By now the player may have opened something, which the next level must not cover.
    static void EndAnimInit()
    {
        if (Map.actionBack.Count == 0)
            Map.EndAnimSelectLevel();
    }

    void EndAnim()
    {
        if (level == Map.nextLevel)
            PlayCur();
    }

    /// <summary>The flight's middle: beyond its place, and aside by a random share of <see cref="Sway"/>.</summary>
    Vector2 Overshoot(Vector2 start)
    {
        var way = Home - start;
        var share = new Vector2(App.LookRandom.NextSingle(), App.LookRandom.NextSingle()) - new Vector2(0.5f);
        return start + way * 5 / 3 + Across.LeftOf(way) * share * Sway;
    }

    void Land()
    {
        keyObj.Visible = HasKeyLeft;
        if (IndexChil == DataLevel.Open)
            PlayCur();
    }
}
