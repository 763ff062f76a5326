/*
 * Builds the dialog that prize popups share. A derived class calls Present to fill the shelf and
 * bring the popup up, and decides in Collect how the prize is handed over.
 */
namespace Brindlow.Game;

/// <summary>Announces a prize that an event's progress has earned.</summary>
public abstract class CongratulationPopup : MapOffer
{
    readonly Node shelf = new Column(gap: 6);
    readonly Particles confetti = Confetti.Burst();

    protected CongratulationPopup(bool canBePutOff)
    {
        // A prize that cannot be put off gives the dialog no close action, which leaves its
        // collect button as the way on.
        var dialog = new Dialog("congratuation", canBePutOff ? Close : null, gap: 10)
        {
            Label.Key("congratution_chef", 520, lines: 2),
            shelf,
            LevelPopup.Shouting(Hue.Green, "collect", Collect),
        };
        Frame(dialog).At(0, -14).RibbonHue = Hue.Gold;
        panel.Add(confetti.At(0, 80));
    }

    public abstract void Collect();

    protected void Present(string box, PrizeList prize, params Node[] notes)
    {
        // Presenting again replaces the earlier prize instead of adding to it.
        shelf.DestroyChildren();
        shelf.AddAll([new Showcase(box, 150), .. notes, new Card("ui/kit/inset", 22, 8) { prize.Show(70) }]);
        Scene.RePushValueNext();
        Appear();
        confetti.Play();
        App.Audio.Play("reward");
    }
}
