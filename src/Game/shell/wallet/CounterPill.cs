namespace Brindlow.Game;

/// <summary>The look that the counters share: an icon on the end of a pill, with a plus when a tap offers more.</summary>
public abstract class CounterPill : Button
{
    const float Height = 50;
    const float IconRoom = 54;
    const float PlusRoom = 42;

    protected static readonly TextStyle Digits = new(25, Palette.Ink);

    protected CounterPill(string name, string icon, float width, Action? onTap)
        : base(name, onTap)
    {
        Size = new(width, Height);
        TakesTaps = onTap is not null;
        var rightRoom = onTap is null ? 12 : PlusRoom;
        TextWidth = width - IconRoom - rightRoom;
        TextCentre = new((IconRoom - rightRoom) / 2, 1);
        Add(new Picture("ui/kit/pill", width - 20, 46).At(10, 0));
        Add(Symbol = new Picture(icon, 54).At(27 - width / 2, 0));
        if (onTap is not null)
            Add(
                new Node { new Picture("ui/kit/round-green", 35), new Picture("ui/glyphs/plus", 19) }.At(
                    width / 2 - 23,
                    1
                )
            );
    }

    public Picture Symbol { get; }

    protected float TextWidth { get; }
    protected Vector2 TextCentre { get; }
}
