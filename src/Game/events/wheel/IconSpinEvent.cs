namespace Brindlow.Game;

/// <summary>The wins towards the next spin of the wheel.</summary>
public sealed class IconSpinEvent : LevelEventIcon
{
    public IconSpinEvent()
        : base("wheel") => img.ArtName = "icons/map-buttons/wheel";

    protected override LevelEventPopup Popup => Scene.PopupOf<SpinPopupUIControl>();

    /// <summary>Opens the wheel if a spin has been earned.</summary>
    public bool CheckOpenSpin()
    {
        var record = DataEventGameSpin.Load();
        if (record.countWin < record.Target)
            return false;
        Scene.PopupOf<SpinUIControl>().Init();
        return true;
    }

    protected override void Redraw()
    {
        var record = DataEventGameSpin.Load();
        ShowCount(record.countWin, record.Target);
    }

    protected override void Apply(LevelResult result)
    {
        if (result != LevelResult.BonusWin)
            return;
        var record = DataEventGameSpin.Load();
        var before = record.countWin;
        // At the target a spin is due already: the win adds nothing to it.
        record.countWin = Math.Min(before + 1, record.Target);
        record.Save();
        ChangeAmount(before, record.countWin, record.Target);
    }
}
