namespace Brindlow.Engine;

/// <summary>The colours and text styles that every screen shares.</summary>
public static class Palette
{
    public static readonly Colour Ink = Colour.Hex(0x6b4636);
    public static readonly Colour SoftInk = Colour.Hex(0xa2714a);
    public static readonly Colour Brown = Colour.Hex(0x8a4a1c);
    public static readonly Colour Red = Colour.Hex(0xd9412f);
    public static readonly Colour Green = Colour.Hex(0x3f9628);
    public static readonly Colour Gold = Colour.Hex(0xffd84d);
    public static readonly Colour Shade = new(42, 22, 20, 165);

    public static readonly Colour[] Confetti =
    [
        Gold,
        Colour.Hex(0xff7d6b),
        Colour.Hex(0x7fd6ff),
        Colour.Hex(0x9be15d),
        Colour.Hex(0xd6a2ff),
    ];

    public static readonly TextStyle Heading = new(34, Ink);
    public static readonly TextStyle Body = new(26, Ink);
    public static readonly TextStyle Note = new(21, SoftInk);

    /// <summary>White with an outline, to be read on any picture.</summary>
    public static TextStyle Outlined(float size, Hue hue = Hue.Gold) => new(size, Colour.White, hue.Dark);

    extension(Hue hue)
    {
        /// <summary>The outline that goes with the hue.</summary>
        public Colour Dark =>
            hue switch
            {
                Hue.Green => Colour.Hex(0x2f7a1e),
                Hue.Red => Colour.Hex(0x8c2418),
                Hue.Blue => Colour.Hex(0x1d6aa3),
                Hue.Purple => Colour.Hex(0x6a2fa8),
                Hue.Grey => Colour.Hex(0x5b6d7b),
                _ => Brown,
            };

        /// <summary>The kit's picture of a shape ("button", "round", "ribbon", "bar", "badge") in this hue.</summary>
        public string Kit(string shape) => $"ui/kit/{shape}-{hue.ToString().ToLowerInvariant()}";
    }
}

/// <summary>Green goes on, red closes, blue is the other choice.</summary>
public enum Hue
{
    Green,
    Red,
    Blue,
    Gold,
    Purple,
    Grey,
}
