namespace Brindlow.Game;

public sealed class IconTournament : Button
{
    readonly Countdown txtTimer = new(MapButton.Side + 4, Palette.Outlined(18), LevelEventTimer.Format);

    public IconTournament()
        : base("tournament", null)
    {
        Size = new(MapButton.Side);
        Visible = false;
        AddAll([new Picture("icons/map-buttons/tournament", 74).At(0, 7), txtTimer.At(0, -33)]);
    }

    public void Init()
    {
        Visible = true;
        txtTimer.Start(App.Clock.UtcNow + TournamentControll.instance.GetEndTime());
    }

    public void AddButton(Action action) => OnClick = Sounds.Button.Play + action;
}

public sealed partial class SelectLevelControl
{
    public IconTournament? iconTournament;

    public TournamentPopup popupTournament => PopupOf<TournamentPopup>();
}
