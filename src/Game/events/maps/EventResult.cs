/*
 * Shows how an event's level ended, in a dialog that the subclasses fill with their emblem and
 * progress. EndGameControl picks the subclass by event type and calls Init, which counts the
 * result first and builds the dialog afterwards.
 */
namespace Brindlow.Game;

/// <summary>The result of an event's level, around the event's own picture of its progress.</summary>
public abstract class EventResult : Node
{
    protected static GameManager Game => GameManager.instance;
    protected static EventControl Events => EventControl.instance;

    /// <summary>Counts the result into the event, and shows it.</summary>
    public void Init(bool resultLevel)
    {
        // Comes before Emblem and Progress are called below, so that they can draw the event with
        // this result already counted.
        Count(resultLevel);
        // Goes up after a loss as well as after a win.
        DataPlayScenes.countLevelPlayEvent++;
        var title = resultLevel ? Languagemanager.Get("you_win") : Languagemanager.Get("you_lost");
        var leave = resultLevel
            ? LevelPopup.Shouting(Hue.Green, "continue", Game.endGameControl.SLM)
            : LevelPopup.Shouting(Hue.Blue, "map", Game.endGameControl.Greate);
        var dialog = Dialog
            .Titled(title.ToUpperInvariant(), gap: 12)
            .With(new Label(Game.Title, 480, Palette.Heading), Emblem(resultLevel), Progress(resultLevel), leave);
        dialog.RibbonHue = resultLevel ? Hue.Green : Hue.Red;
        Add(dialog);
        if (!resultLevel)
            return;
        Confetti.Burst().At(0, 120).In(this).Play();
        App.Audio.Play("win");
    }

    protected abstract void Count(bool isWin);

    protected abstract Node Emblem(bool isWin);

    protected abstract Node Progress(bool isWin);
}

public sealed partial class EndGameControl
{
    void ShowEventResult()
    {
        // Every event type but foodCourt gets the lorry's result, so another kind of event would
        // need its own case here.
        EventResult result = Game.eventType == EventType.foodCourt ? new WinFoodCourt() : new WinFoodLorry();
        Frame(result).Init(isWin);
        if (!isWin)
            chef.ChangeAnimChar(ChefMood.Sad);
    }
}
