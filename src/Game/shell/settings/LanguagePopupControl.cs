/*
 * Keeps the player's choice pending until it is confirmed. Tapping an entry only moves the mark
 * and stores that language's code in index. Ok compares the code with the language in use: if they
 * match the popup just closes, otherwise the language changes and the current map is loaded again.
 */
namespace Brindlow.Game;

/// <summary>Picks one of the six languages. A change rebuilds the map, since no label follows it.</summary>
public sealed class LanguagePopupControl : ScenePopup
{
    /// <summary>
    /// Paired by position with Languagemanager.Languages, which gives entry i its code and flag. A
    /// language added or moved in one list must be added or moved in the other.
    /// </summary>
    static readonly string[] ownNames = ["English", "Tiếng Việt", "Français", "日本語", "한국어", "简体中文"];
    static readonly Vector2 entrySize = new(280, 84);

    readonly Button[] objText;
    /// <summary>
    /// One mark serves every entry: Pick adds it to the chosen button.
    /// </summary>
    readonly Node selectObj = new()
    {
        new Picture("ui/kit/card-selected", entrySize.X, entrySize.Y),
        new Picture("ui/kit/check", 42).At(entrySize / 2 - new Vector2(12, 10)),
    };

    string index = CustomLocalization.English;

    public LanguagePopupControl()
    {
        objText = [.. ownNames.Select(Entry)];
        Frame(
            new Dialog(title: "language", onClose: Close)
            {
                new Grid(columns: 2, entrySize.X + 20, entrySize.Y + 16).With(objText),
                new TextButton(Hue.Green, Languagemanager.Upper("ok"), Ok).Named("ok"),
            }
        );
    }

    public void Open()
    {
        Appear();
        Pick(Languagemanager.Languages.ToList().IndexOf(CustomLocalization.language));
    }

    public void ClickLanguege(int i)
    {
        Sounds.Button.Play();
        Pick(i);
    }

    public void Ok()
    {
        if (index == CustomLocalization.language)
        {
            Close();
            return;
        }
        Languagemanager.ChangeLanguage(index);
        LoadingControl.instance.Loading(SceneName.CurrentMap);
    }

    void Pick(int i)
    {
        // An index out of range falls back to the first entry, such as the -1 that Open passes
        // when the current language is not in the list.
        var known = i >= 0 && i < objText.Length ? i : 0;
        index = Languagemanager.Languages[known];
        objText[known].Add(selectObj);
    }

    Button Entry(string name, int i) =>
        new Button(Languagemanager.Languages[i], () => ClickLanguege(i))
        {
            new Picture("ui/kit/card", entrySize.X, entrySize.Y),
            new Picture($"shell/flags/{Languagemanager.Languages[i]}", 68) { Depth = 1 }.At(-88, 2),
            new Label(name, 164, Palette.Body with { Size = 30 }) { Depth = 1 }.At(40, 2),
        }.Sized(entrySize.X, entrySize.Y);
}
