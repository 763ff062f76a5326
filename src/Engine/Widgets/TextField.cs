/*
 * A tap gives the field the input focus, and Type then applies what is typed, one rune at a time.
 * Typed changes go through Edit, which sets Text and reports it, while setting Text from code only
 * redraws. Refresh must follow each change of text or focus, as it draws both the cursor and the
 * hint.
 */
using System.Globalization;

namespace Brindlow.Engine;

/// <summary>A line that the player types into after tapping it. What is typed is never read as markup.</summary>
public sealed class TextField : Button
{
    const float Padding = 18;

    readonly Label label;
    readonly Label hint;

    public TextField(string name, float width, string hint = "", float height = 56)
        : base(name, null)
    {
        var style = Palette.Body with { Align = Align.Left, IsRich = false };
        Size = new(width, height);
        OnClick = BeginEdit;
        Add(new Picture("ui/kit/field", width, height));
        Add(this.hint = new Label(hint, width - 2 * Padding, style) { Alpha = 0.45f });
        Add(label = new Label("", 0, style).Sized(width - 2 * Padding, height - 12));
    }

    /// <summary>
    /// Counted in UTF-16 units and applied to typing only; text set from code may be longer. At 99
    /// of 100, an emoji of two units is refused whole.
    /// </summary>
    public int MaxLength { get; set; } = 100;
    public Action<string>? Changed { get; set; }

    /// <summary>The player pressed Enter.</summary>
    public Action<string>? Submitted { get; set; }

    public string Text
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = "";

    bool IsEditing => App.Input.Focus == this;

    public void BeginEdit()
    {
        App.Input.Focus = this;
        Refresh();
    }

    public void EndEdit()
    {
        // Gives up the focus only if it is this field's own, so hiding one field does not end the
        // editing of another.
        if (IsEditing)
            App.Input.Focus = null;
        Refresh();
    }

    protected override void Hidden() => EndEdit();

    internal void Type(string typed)
    {
        foreach (var letter in typed.EnumerateRunes())
        {
            if (letter.Value == '\n')
                Submitted?.Invoke(Text);
            else if (letter.Value == '\b')
                Edit(Text[..StringInfo.ParseCombiningCharacters(Text).LastOrDefault()]);
            else if (Text.Length + letter.Utf16SequenceLength <= MaxLength)
                Edit(Text + letter);
        }
    }

    void Edit(string text)
    {
        Text = text;
        Changed?.Invoke(text);
    }

    void Refresh()
    {
        label.Text = IsEditing ? Text + "|" : Text;
        // The cursor counts as text here, so the hint also goes away while an empty field is
        // edited.
        hint.Visible = label.Text == "";
    }
}
