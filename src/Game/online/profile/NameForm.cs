using System.Globalization;
using System.Text;

namespace Brindlow.Game;

/// <summary>The field in which the player chooses a name, once, and the rules that the name must keep.</summary>
public sealed class NameForm : Column
{
    const int ShortestName = 3;

    /// <summary>A braille pattern of no dots, a letter that is drawn as a space.</summary>
    const int BrailleBlank = 0x2800;

    static readonly string[] reserved = ["Talvik", "brindlow"];

    readonly TextField inputFieldName = new("player name", 420, Languagemanager.Get("your_name")) { MaxLength = 20 };
    readonly Label txtName2 = new("", 420, Palette.Heading with { IsRich = false });
    readonly Label hint = Label.Key("name_hint", 460, Palette.Note, lines: 2);
    readonly Action<string> saved;

    /// <param name="saved">Runs once a name that keeps the rules is stored.</param>
    public NameForm(Action<string> saved)
        : base(gap: 10)
    {
        this.saved = saved;
        inputFieldName.Changed = ValueChangeText;
        inputFieldName.Submitted = _ => Save();
        var halo = new Node { new Picture("ui/kit/rays", 250).Spinning(), new LoadAllAvatar(170) }.Sized(250, 184);
        AddAll([halo, txtName2, inputFieldName, hint, Button.Green("name_save", Save)]);
    }

    public static bool IsAllowed(string name) =>
        !ShowsNothing(name)
        && name.Length >= ShortestName
        && !ProfanityFilter.Finds(name)
        && !reserved.Contains(name.Trim(), StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Whether a name is only spaces, controls, characters that fonts draw as nothing, such as zero-width spaces and
    /// variation selectors, and the letters drawn blank: the Hangul fillers and the braille blank.
    /// </summary>
    public static bool ShowsNothing(string name) => name.EnumerateRunes().All(IsUnseen);

    static bool IsUnseen(Rune letter) =>
        Rune.IsWhiteSpace(letter)
        || Rune.GetUnicodeCategory(letter) is UnicodeCategory.Control
        || IsDrawnAsNothing(letter.Value)
        || letter.Value == BrailleBlank;

    // Unicode's default-ignorable code points, which a font leaves undrawn; the Hangul fillers are among them. Signs
    // such as the Arabic number sign are of the same category as some of these, yet drawn, so the list is written out.
    static bool IsDrawnAsNothing(int code) =>
        code
            is 0x00AD
                or 0x034F
                or 0x061C
                or (>= 0x115F and <= 0x1160)
                or (>= 0x17B4 and <= 0x17B5)
                or (>= 0x180B and <= 0x180F)
                or (>= 0x200B and <= 0x200F)
                or (>= 0x202A and <= 0x202E)
                or (>= 0x2060 and <= 0x206F)
                or 0x3164
                or (>= 0xFE00 and <= 0xFE0F)
                or 0xFEFF
                or 0xFFA0
                or (>= 0xFFF0 and <= 0xFFF8)
                or (>= 0x1BCA0 and <= 0x1BCA3)
                or (>= 0x1D173 and <= 0x1D17A)
                or (>= 0xE0000 and <= 0xE0FFF);

    public void Fill()
    {
        var name = OwnProfile.StoredName();
        hint.Visible = inputFieldName.Enabled = name is "" or "-1";
        txtName2.Text = inputFieldName.Text = inputFieldName.Enabled ? "" : name;
    }

    void ValueChangeText(string text) => txtName2.Text = text;

    void Save()
    {
        if (!IsAllowed(inputFieldName.Text))
        {
            Notice.ShowKey("name_wrong");
            return;
        }
        inputFieldName.EndEdit();
        App.Store.SetString(StoreKey.UserName, inputFieldName.Text);
        saved(inputFieldName.Text);
    }
}
