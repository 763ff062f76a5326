/*
 * Builds its whole dialog in the constructor and shows it through Init; the button runs Confirm,
 * which closes the notice unless a subclass overrides it.
 */
namespace Brindlow.Game;

/// <summary>A picture, a few words and one button.</summary>
public abstract class CollectionNotice : ScenePopup
{
    protected CollectionNotice(string titleKey, string art, string textKey, string buttonKey = "ok") =>
        Frame(
            new Dialog(titleKey, Close)
            {
                new Picture(art, 130).Swaying(),
                Label.Key(textKey, 470, lines: 3),
                Button.Green(buttonKey, Confirm, 280),
            }
        );

    public void Init() => Appear();

    protected virtual void Confirm() => Close();
}
