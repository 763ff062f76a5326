/*
 * Rebuilds its panel for a locked item, with its portrait, a padlock and the level to reach.
 */
namespace Brindlow.Game;

/// <summary>Names the level that brings a thing into the kitchen.</summary>
public sealed class PopupUpgradeLockControl : ScenePopup
{
    protected override Sound? CloseSound => null;

    public void OpenUnlock(ItemUpgrade item)
    {
        // levelUnlock counts from 0 and players count from 1, so a stored 4 is shown as level 5.
        var level = item.Definition.levelUnlock + 1;
        panel.DestroyChildren();
        Frame(new Dialog(item.Definition.nameObj, Close))
            .With(
                item.Portrait(200, 150).With([new Picture(Icons.Lock, 70).At(80, -50).Swaying()]),
                new Label(Languagemanager.Around("reach_level", level, "to_unlock"), 440, lines: 2),
                Button.Green("ok", Close)
            );
        Appear();
    }
}
