namespace Brindlow.Game;

/// <summary>The cake being filled. Wins fill it, a loss empties it, and a full one is exchanged for its box.</summary>
public sealed class IconSugarEvent : LevelEventIcon
{
    public IconSugarEvent()
        : base("sugar") { }

    protected override LevelEventPopup Popup => Scene.PopupOf<SugarPopupUI>();

    /// <summary>Opens the box of a full cake. Collecting it leads to the map.</summary>
    public bool CheckOpenSugar()
    {
        var record = DataEventGameSugar.Load();
        if (!record.IsBoxDue)
            return false;
        var cake = record.indexCake;
        record.TakeBox();
        record.Save();
        var box = SugarCakes.Boxes[cake];
        var result = GameManager.instance.endGameControl;
        Scene.rewardBoxUIControl.Init(cake, this, box.Ids, box.Amounts, DataEventGameSugar.Source, result.SLM);
        return true;
    }

    protected override void Redraw()
    {
        var record = DataEventGameSugar.Load();
        img.ArtName = SugarCakes.ArtOf(record.indexCake);
        ShowCount(record.countWin, record.CakeSize);
    }

    protected override void Apply(LevelResult result)
    {
        var record = DataEventGameSugar.Load();
        if (record.isCollect || result == LevelResult.Win)
            return;
        var before = record.countWin;
        // A full cake has its box due already: the win adds nothing to it.
        record.countWin = result == LevelResult.Loss ? 0 : Math.Min(before + 1, record.CakeSize);
        record.Save();
        ChangeAmount(before, record.countWin, record.CakeSize);
    }
}
