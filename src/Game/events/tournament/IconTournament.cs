/*
 * Puts the tournament's button on the world map with its time left, hidden until Init, and gives
 * the map a place to keep the button and reach the popup.
 */
namespace Brindlow.Game;

public sealed class IconTournament : MapButton
{
    readonly Countdown txtTimer = new(Side + 4, Palette.Outlined(18), LevelEventTimer.Format);

    public IconTournament()
        : base("tournament", "tournament", onClick: () => { })
    {
        Visible = false;
        Add(txtTimer.At(0, -33));
    }

    public void Init()
    {
        Visible = true;
        txtTimer.Start(App.Clock.UtcNow + TournamentControll.instance.GetEndTime());
    }

    /// <summary>
    /// Adds to the click's actions and replaces none.
    /// </summary>
    public void AddButton(Action action) => OnClick += action;
}

public sealed partial class SelectLevelControl
{
    public IconTournament? iconTournament;

    public TournamentPopup popupTournament => PopupOf<TournamentPopup>();
}
