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
        record.countWin++;
        record.Save();
        ChangeAmount(record.countWin - 1, record.countWin, record.Target);
    }
}
