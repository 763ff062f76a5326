namespace Brindlow.Game;

/// <summary>Vizi the cat, who perks up with every win in a row and dozes off again at a loss.</summary>
public sealed class IconViziEvent : LevelEventIcon
{
    const int Longest = DataEventGameViziDelight.Longest;

    public IconViziEvent()
        : base("vizi") { }

    protected override LevelEventPopup Popup => Scene.PopupOf<ViziPopupUI>();

    public static string ArtOf(int streak) => $"events/vizi/streak-{streak}";

    protected override void Redraw()
    {
        var streak = DataEventGameViziDelight.Load().index;
        img.ArtName = ArtOf(streak);
        ShowCount(streak, Longest);
    }

    protected override void Apply(LevelResult result)
    {
        var record = DataEventGameViziDelight.Load();
        var before = record.index;
        record.index = result == LevelResult.Loss ? 0 : Math.Min(before + 1, Longest);
        record.Save();
        ChangeAmount(before, record.index, Longest, then: Redraw);
    }
}
