/*
 * Lays out the developer panel as two alternative contents of one dialog: a phrase prompt, and a
 * row of tools beside a card of user details. Both are built at once, and the rest of the class
 * decides which is visible. Each tool pairs a field with a button whose handler reads that field
 * itself.
 */
namespace Brindlow.Game;

// Only developers see this panel, so its texts are not translated.
public sealed partial class TestButtonControl
{
    const string TablesFolder = "overrides";
    const float FieldWidth = 280;

    readonly TextField inputFieldPass = new("phrase", 420, "Access phrase");
    readonly TextField ipf = new("level to play", FieldWidth, "Level, as 3-2");
    readonly TextField ipf2 = new("level to upgrade", FieldWidth, "Level");
    readonly TextField ipf3 = new("level to unlock", FieldWidth, "Level");
    readonly TextField ipf4 = new("segment", FieldWidth, "Segment");
    readonly Label textTypeUser = new("", 320);
    readonly Label textCamp = new("", 320, Palette.Note with { Align = Align.Left, IsRich = false }, lines: 8);
    readonly Node objPass;
    readonly Node objHack;

    public TestButtonControl()
    {
        // Only the number of files matters here, as the captions come from positions. ChangeData
        // opens "level{index}.json" for the chosen position, so three files must be numbered 0, 1
        // and 2.
        string[] tables = [.. App.Content.Files(TablesFolder).Select((_, index) => $"Level table {index}")];
        // Submitting the field does the same as pressing the ok button.
        inputFieldPass.Submitted = _ => SwaptoHack();
        objPass = new Column { new Picture(Icons.Lock, 90), inputFieldPass, Button.Green("ok", SwaptoHack) };
        objHack = new Row(gap: 28)
        {
            new Column(gap: 12)
            {
                Tool(ipf, "Play", Play),
                Tool(ipf2, "Upgrade", Upgrade),
                Tool(ipf3, "Unlock", Unlock),
                Tool(ipf4, "Set segment", ChangeUserType),
                new DropDown("level table", 516, tables, ChangeData),
            },
            new Card { textTypeUser, textCamp },
        };
        Frame(Dialog.Titled("Developer", Close).With(objPass, objHack));
    }

    static Row Tool(TextField field, string caption, Action run) =>
        new() { field, new TextButton(Hue.Blue, caption, run, 220, 62) };
}
