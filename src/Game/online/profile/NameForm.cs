using System.Globalization;
using System.Text;

namespace Brindlow.Game;

/// <summary>The field in which the player chooses a name, once, and the rules that the name must keep.</summary>
public sealed class NameForm : Column
{
    const int ShortestName = 3;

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

    /// <summary>Whether a name is only spaces, controls and marks that steer the text, such as zero-width spaces.</summary>
    public static bool ShowsNothing(string name) => name.EnumerateRunes().All(IsUnseen);

    static bool IsUnseen(Rune letter) =>
        Rune.IsWhiteSpace(letter)
        || Rune.GetUnicodeCategory(letter) is UnicodeCategory.Control or UnicodeCategory.Format;

    public void Fill()
    {
        var name = App.Store.GetString(StoreKey.UserName);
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
