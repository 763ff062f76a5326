namespace Brindlow.Game;

/// <summary>What stands on the road before a range of levels: a barrier, with a sign of the keys that lift it.</summary>
public abstract class CountKeySLM : Node
{
    const float RaisedDegrees = 78;

    /// <summary>Room for the building and for the confetti that bursts from it.</summary>
    const float ReachSide = 2400;

    public readonly int index;
    protected readonly Label txtCountKey = new("", 84, Palette.Body with { Size = 25 });
    protected readonly Particles animPhao = Confetti.Burst();
    readonly Picture bar = new("maps/parts/gate-bar");
    readonly Node sign;

    protected CountKeySLM(int index, string name)
    {
        this.index = index;
        Target = new Button(name, ClickThis);
        sign = new Button($"{name} keys", ClickThis)
        {
            new Picture("ui/kit/pill", 132, 44),
            KeyBadge.At(-48, 2),
            txtCountKey.At(16, 1),
        }.Sized(132, 44);
        var barrier = new Node { new Picture("maps/parts/gate-post"), bar.At(0, 54) }
            .At(-52, -34)
            .Scaled(0.8f);
        barrier.Visible = index > 0;
        AddAll([Target, barrier, sign.At(0, -58), animPhao.At(0, 120)]);
        Reach = Rect.Centred(new Vector2(ReachSide));
    }

    /// <summary>The building or the box.</summary>
    public Button Target { get; }

    /// <summary>Where a won key flies to.</summary>
    public Picture KeyBadge { get; } = new(Icons.Key, 46);

    protected static SelectLevelControl Map => SelectLevelControl.instance;
    protected static DataLevelControl Progress => DataLevelControl.instance;
    protected static DataLevelSave Save => Progress.levelSave;
    protected static int World => DataUserControl.instance.indexWorld;
    protected static LimitLevel[] Ranges => Progress.CurrentWorld.structMap.limitLevels;
    protected LimitLevel Range => Ranges[index];
    protected bool IsOpen => index <= Save.indexLimit;
    protected bool HasKeys => Save.curKey >= Range.countTickit;

    /// <summary>The range belongs to a restaurant whose kitchen cannot be read, and none of its levels plays.</summary>
    protected bool IsStandIn => !Progress.IsPlayable(Range.minLevel);

    /// <summary>A restaurant stands before its first range, and a gift before each later one.</summary>
    public static bool IsRestaurant(int range) =>
        range == 0 || Ranges[range - 1].indexScenes != Ranges[range].indexScenes;

    public static CountKeySLM For(int range) => IsRestaurant(range) ? new UpgradeSLM(range) : new GiftSLM(range);

    /// <summary>Takes the look that goes with the progress.</summary>
    public abstract void Init();

    public abstract void ClickThis();

    public virtual void OpenBox() { }

    public virtual bool CheckReady() => false;

    /// <summary>Counts the keys without the one that is still flying to the sign.</summary>
    public void HoldBackKey() => ShowKeys(Save.curKey - 1);

    public void FinishMoveKey()
    {
        ShowKeys(Save.curKey);
        sign.TweenValue(1.3f, 1, 0.3, zoom => sign.Zoom = zoom);
    }

    void ShowKeys(int keys) => txtCountKey.Text = $"{keys}/{Range.countTickit}";

    protected static void LogClick(string what) =>
        new Feature_MAP { restaurant = $"world{World}{what}", action_name = Feature_MAP.ACTION_NAME._click_box }.Log();

    protected void ShowBarrier(bool withKeys)
    {
        bar.Rotation = IsOpen ? RaisedDegrees : 0;
        sign.Visible = withKeys;
        ShowKeys(Save.curKey);
    }

    protected void OpenRange()
    {
        Save.indexLimit = index;
        Save.levelUnlock = Range.minLevel;
        Save.saveMap[Range.minLevel].indexChil = DataLevel.Open;
        Progress.SaveProgress();
        DataUserControl.instance.StoreOverallLevelReached();
        SaveAndLoadDataToSever.instance.SetProfile(
            "",
            -1,
            -1,
            App.Store.GetInt(StoreKey.MaxLevel),
            App.Store.GetInt(StoreKey.Score)
        );
        ArrchievementControl.instance.ReachLevel(World, Save.levelUnlock);
        App.Audio.Play("gate");
        bar.TweenValue(0, RaisedDegrees, 0.7, degrees => bar.Rotation = degrees).Eased(Ease.OutBack);
    }
}
