/*
 * Lays out the settings dialog: the profile, a grid of buttons wired to the handlers in the rest
 * of the class, and the player's id at the bottom. The id is itself a button, whose taps ClickTest
 * counts.
 */
namespace Brindlow.Game;

public sealed partial class SettingControl
{
    const float ButtonWidth = 330;

    readonly Label txtId = new("", 620, Palette.Note with { IsRich = false });
    /// <summary>
    /// Kept as fields because ShowSound shows one of the pair and hides the other, according to the
    /// stored setting.
    /// </summary>
    readonly Button soundOn;
    readonly Button soundOff;

    public SettingControl() =>
        Frame(
            new Dialog(title: "setting", onClose: Close)
            {
                BuildProfile(),
                new Grid(columns: 2, ButtonWidth + 20, 78)
                {
                    (soundOn = Entry(Hue.Green, "sound_on", "sound-on", SoundOnBT)),
                    (soundOff = Entry(Hue.Grey, "sound_off", "sound-off", SoundOffBT)),
                    Entry(Hue.Blue, "language", "globe", OpneLanguage),
                    Entry(Hue.Gold, "help", "question", HelpBT),
                    Entry(Hue.Blue, "feed_back", "mail", FeedBackBT),
                    Entry(Hue.Blue, "policy", "info", PolicyBT),
                    Entry(Hue.Purple, "restore", "cart", RestorePurchase),
                },
                new Button("player id", ClickTest) { txtId }.Sized(620, 34),
            }
        );

    /// <summary>
    /// The key serves twice, as the caption's translation key and as the button's name.
    /// </summary>
    static TextButton Entry(Hue hue, string key, string glyph, Action onClick) =>
        new TextButton(hue, Languagemanager.Get(key), onClick, ButtonWidth, 68, $"ui/glyphs/{glyph}").Named(key);
}
