/*
 * Builds one button per key and lights the one at Index, whose setter recolours them all. A press
 * also calls the handler; setting Index from code does not.
 */
namespace Brindlow.Game;

/// <summary>Buttons side by side, of which one is lit. Each is named after its text key.</summary>
public sealed class ChoiceRow : Row
{
    const float Gap = 6;

    readonly TextButton[] buttons;

    public ChoiceRow(float width, string[] keys, Action<int> chosen)
        : base(Gap)
    {
        buttons = [.. keys.Select(Option)];
        AddAll(buttons);
        // Lights the first button; the setter walks the buttons, so they must exist by now.
        Index = 0;

        // The widths leave room for the gaps: 300 across 3 keys gives 306 / 3 - 6 = 96 each.
        TextButton Option(string key, int index) =>
            new TextButton(
                Hue.Grey,
                Languagemanager.Get(key),
                () => Choose(index),
                (width + Gap) / keys.Length - Gap,
                56
            ).Named(key);

        void Choose(int index)
        {
            Sounds.Button.Play();
            chosen(Index = index);
        }
    }

    public int Index
    {
        get;
        set
        {
            field = value;
            foreach (var (index, button) in buttons.Index())
                button.Hue = index == value ? Hue.Gold : Hue.Grey;
        }
    }
}
