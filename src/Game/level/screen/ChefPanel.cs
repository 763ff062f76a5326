/*
 * Slides a chef in from the left and lets him speak through a bubble. Figure and bubble share one
 * stand, so a single shift moves both. Enter starts each visit with the bubble hidden, ActiveText
 * and DeactiveText switch it during the visit, and Leave slides the stand away.
 */
namespace Brindlow.Game;

public enum ChefMood
{
    Show,
    Angry,
    Happy,
    Normal,
    Sad,
}

/// <summary>The chef who stands beside the level's popups, and now and then has a word to say.</summary>
public sealed class ChefPanel : Node
{
    readonly ChangeCharacter figure = [];
    readonly Node objTextBox;
    readonly Label textOfChar = new("", 250, Palette.Body with { Size = 22 }, lines: 4);
    readonly Picture eventPicture = new(null, 96);
    readonly Animator charEndGame;

    public ChefPanel()
    {
        var speech = new Card("ui/kit/speech", 20, 14) { textOfChar };
        objTextBox = new Node
        {
            speech,
            new Picture("ui/kit/speech-tail").At(0, -speech.Size.Y / 2),
            eventPicture.At(120, -110),
        }
            .At(10, 250)
            .Off();
        var stand = new Node { figure.At(0, -340), objTextBox }
            .At(-480, 0)
            .In(this);
        // The shifts are offsets from the stand's resting place: it starts 420 to the left,
        // overshoots by 14 at 0.28 s and settles at 0.4 s. Real time is needed because
        // TargetStartGame brings the chef in while the time scale is 0.
        charEndGame = new Animator(Timeline.Real)
        {
            new Clip("charendin", 0.4).ShiftX(stand, (0, -420), (0.28, 14), (0.4, 0)),
            new Clip("charendout", 0.2).ShiftX(stand, (0, 0), (0.2, -420)),
        }.In(this);
    }

    public bool IsSpeaking => objTextBox.Visible;

    public void Enter(ChefMood mood)
    {
        DeactiveText();
        charEndGame.Play("charendin");
        if (RemoteConfigController.instance.active_customize == 0)
            figure.LoadDefaut();
        else
            figure.LoadDefaultDataSever();
        ChangeAnimChar(mood);
    }

    public void Leave() => charEndGame.Play("charendout");

    public void ChangeAnimChar(ChefMood mood) => figure.Play(ChefClips.Of(mood));

    /// <summary>
    /// Speaking replaces whatever mood was playing with Show. Without a picture the art is set to
    /// null, so one from an earlier text does not linger.
    /// </summary>
    public void ActiveText(string text, string? picture = null)
    {
        textOfChar.Text = text;
        eventPicture.ArtName = picture;
        objTextBox.Visible = true;
        ChangeAnimChar(ChefMood.Show);
    }

    public void DeactiveText() => objTextBox.Visible = false;
}
