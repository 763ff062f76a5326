/*
 * Shows every guild crest in a grid and hands the chosen number to the guild form. Init opens the
 * popup with one crest marked, a click moves the mark, and only OK passes the number on, so
 * closing by the dialog's own button leaves the form as it was.
 */
namespace Brindlow.Game;

/// <summary>Picks the crest of a new guild.</summary>
public sealed class SelectAvatarGuildUI : LayeredPopup
{
    const float Cell = 128;

    /// <summary>
    /// One plate for each crest, in the same order: Flag and Mark both find a plate by the crest's
    /// number.
    /// </summary>
    readonly Picture[] plates = [.. AvatarControl.sprAvaGuild.Select(_ => new Picture(null, Cell, Cell))];
    int index;

    public SelectAvatarGuildUI() =>
        Frame(
            new Dialog(title: "guild_crest", onClose: Close)
            {
                new Grid(columns: 6, Cell + 10, Cell + 10).With(AvatarControl.sprAvaGuild.Select(Flag)),
                Button.Green("ok", OK),
            }
        );

    public void Init(int chosen)
    {
        AppearOver(Window);
        Mark(chosen);
    }

    Node Flag(string art, int number) =>
        new Button($"crest {number}", () => ClickFlag(number)) { plates[number], new Picture(art, 96) }.Sized(
            Cell,
            Cell
        );

    void ClickFlag(int chosen)
    {
        Sounds.Button.Play();
        Mark(chosen);
    }

    void Mark(int chosen)
    {
        index = chosen;
        foreach (var (number, plate) in plates.Index())
            plate.ArtName = number == chosen ? "ui/kit/card-selected" : "ui/kit/card";
    }

    void OK()
    {
        Window.createGuildUI.ChangeIcon(index);
        Close();
    }
}
