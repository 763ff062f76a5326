namespace Brindlow.Game;

/// <summary>A popup of a level: the chef stands beside it, and its frame shows how hard the level is.</summary>
public abstract class LevelPopup : ScenePopup
{
    /// <summary>The dialog gives way to the chef.</summary>
    const float DialogShift = 70;

    public readonly ChefPanel chef = [];

    protected LevelPopup()
    {
        panel.At(DialogShift, -10);
        Add(chef);
    }

    protected static GameManager Game => GameManager.instance;

    /// <summary>Gives a dialog the frame and the ribbon of a difficulty.</summary>
    public static Dialog Themed(Dialog dialog, DifficultLevel difficulty)
    {
        dialog.Plate.ArtName = difficulty == DifficultLevel.normal ? "ui/kit/dialog" : $"ui/kit/dialog-{difficulty}";
        dialog.RibbonHue = difficulty switch
        {
            DifficultLevel.hard => Hue.Red,
            DifficultLevel.superhard => Hue.Purple,
            _ => Hue.Blue,
        };
        return dialog;
    }

    public static TextButton Shouting(Hue hue, string key, Action onClick, float width = 240) =>
        new TextButton(hue, Languagemanager.Get(key).ToUpperInvariant(), onClick, width).Named(key);

    protected Dialog FrameThemed(Dialog dialog) => Frame(Themed(dialog, Game.baseMap.difficultLevel));

    protected void AppearWithChef(ChefMood mood, Action? onBack = null)
    {
        Appear(onBack);
        chef.Enter(mood);
    }

    protected void DisappearWithChef()
    {
        Disappear();
        chef.Leave();
    }
}
