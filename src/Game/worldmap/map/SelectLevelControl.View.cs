namespace Brindlow.Game;

public sealed partial class SelectLevelControl
{
    const double SecondsForWholeMap = 3;

    /// <summary>By level index.</summary>
    public readonly ItemSelectLevel[] itemSelectLevels;

    /// <summary>By range.</summary>
    public readonly CountKeySLM[] countKeySLMs;
    public readonly FirstOpenItem[] firstOpenItem;
    public readonly UISLMControl hud;
    public readonly Landscape land;
    public readonly ScrollView scrollRect;

    /// <summary>Marks the level to play.</summary>
    public readonly Node fxCurmap;
    readonly Blocker chanScrool = new() { Depth = Layer.InputBlocker, Visible = false };

    public SelectLevelControl()
    {
        var layout = new MapLayout(Progress.CurrentWorld, Road.Load(App.Content));
        land = new Landscape(WorldIndex, layout).At(-layout.Length / 2, 0);
        itemSelectLevels = [.. layout.Stops.Select((place, level) => new ItemSelectLevel(level, place))];
        countKeySLMs = [.. layout.Gates.Select((place, range) => CountKeySLM.For(range).At(place))];
        firstOpenItem = [.. Enumerable.Range(0, WorldIndex == 0 ? Booster.Count : 0).Select(BoosterMarker)];
        fxCurmap = new Node { new Picture("maps/parts/stop-halo").Pulsing(0.14f) }.Off();
        land.AddAll([.. countKeySLMs, .. firstOpenItem, fxCurmap, .. itemSelectLevels]);
        land.Add(new TaxiControl().At(layout.TaxiRank));
        var content = new Node { land }.Sized(layout.Length, Camera.MaxHeight);
        scrollRect = new ScrollView(Axis.Horizontal, Camera.Width, Camera.MaxHeight, content);
        hud = new UISLMControl(this);
        AddAll([scrollRect, hud, chanScrool]);

        // The map's busiest popup is built behind the loading screen, so that its first opening reads no tables.
        _ = shop;

        FirstOpenItem BoosterMarker(int booster) =>
            new FirstOpenItem(booster).At(layout.Stops[Progress.infoItemDic[booster].levelUnlock].X + 62, -22);
    }

    public buttonHiddenSLM buttonHiddenSLM => hud.Shortcuts;

    /// <summary>Glides until a place on the map is in the middle, taking no taps meanwhile.</summary>
    /// <param name="x">From the map's left end, as the positions of its buttons and gates are.</param>
    public void MoveScroll(float x, Action? action = null)
    {
        var target = ScrollFor(x);
        var seconds = Math.Abs(target - scrollRect.Scroll) / scrollRect.MaxScroll * SecondsForWholeMap;
        chanScrool.Visible = true;
        scrollRect.GlideTo(target, seconds);
        After(seconds, (() => chanScrool.Visible = false) + action, Timeline.Real);
    }

    public void SetScroll(int index) =>
        JumpTo(itemSelectLevels[Math.Clamp(index, 0, itemSelectLevels.Length - 1)].Home.X);

    /// <summary>Goes to the first of the levels, and shows where their keys are.</summary>
    public void FindKeys(IReadOnlyList<int> levels)
    {
        if (levels.Count > 0)
            MoveScroll(itemSelectLevels[levels[0]].Home.X, () => EndMoveCam2(levels));
    }

    /// <summary>Goes to the middle of the levels, and lets them jump.</summary>
    public void FindLevels(IReadOnlyList<int> levels)
    {
        if (levels.Count > 0)
            MoveScroll(levels.Average(level => itemSelectLevels[level].Home.X), () => EndMoveCam1(levels));
    }

    void EndMoveCam1(IEnumerable<int> levels) => Run(InTurn(levels, button => button.Highlight()));

    void EndMoveCam2(IEnumerable<int> levels) =>
        Run(InTurn(levels.Where(level => itemSelectLevels[level].ShowsKey), button => button.WaveKey()));

    IEnumerator<Wait> InTurn(IEnumerable<int> levels, Action<ItemSelectLevel> play)
    {
        yield return Wait.Seconds(0.2);
        foreach (var level in levels)
        {
            play(itemSelectLevels[level]);
            yield return Wait.Seconds(0.15);
        }
    }

    void JumpTo(float x) => scrollRect.JumpTo(ScrollFor(x));

    float ScrollFor(float x) => Math.Clamp(x - Camera.Width / 2, 0, scrollRect.MaxScroll);

    void MarkLevel(int level)
    {
        fxCurmap.Visible = level != DataLevelControl.NoLevel;
        if (fxCurmap.Visible)
            fxCurmap.At(itemSelectLevels[level].Home);
    }
}
