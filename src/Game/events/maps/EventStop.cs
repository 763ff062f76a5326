/*
 * Draws one numbered level in one of three states. The constructor adds all the pieces once, and
 * Show only changes their art, text, place and visibility, so it can be called again when the
 * state changes.
 */
namespace Brindlow.Game;

public enum StopState
{
    Locked,
    Open,
    Done,
}

/// <summary>How a level looks on an event's map or route.</summary>
public sealed class EventStop : Node
{
    readonly Node halo = new Picture("maps/parts/stop-halo").Pulsing(0.14f);
    readonly Node pin = new Picture("icons/wallet/hat-gold", 44).At(0, 54).Bobbing(8, 1.1);
    readonly Picture face = new();
    readonly Picture tick = new Picture("ui/kit/check", 28).At(30, -18);
    readonly Label txtLevel = new Label("", 56, Palette.Outlined(32));

    public EventStop() => AddAll([halo, face, txtLevel, tick, pin]);

    public void Show(int number, StopState state)
    {
        // A state other than Open or Done is drawn as locked. An open stop gets
        // "maps/parts/stop-next" in red, with the halo and the pin.
        var (art, hue) = state switch
        {
            StopState.Open => ("next", Hue.Red),
            StopState.Done => ("won", Hue.Blue),
            _ => ("shut", Hue.Grey),
        };
        face.ArtName = $"maps/parts/stop-{art}";
        txtLevel.Text = $"{number}";
        txtLevel.Style = Palette.Outlined(state == StopState.Locked ? 22 : 32, hue);
        // A locked stop has its padlock in the middle.
        txtLevel.At(state == StopState.Locked ? tick.Position : new(0, 4));
        halo.Visible = pin.Visible = state == StopState.Open;
        // A locked stop's number stands where the tick does, but the two never meet, as the tick
        // is only for Done.
        tick.Visible = state == StopState.Done;
    }
}
