namespace Brindlow.Engine;

/// <summary>A picture: at its native size around its pivot, fitted into a box, or stretched (as a nine-slice if it is one).</summary>
public class Picture : Node
{
    readonly Sizing sizing;

    public Picture(string? art = null) => ArtName = art;

    /// <summary>Scaled to fit a square, keeping its shape, also when the picture is changed later.</summary>
    public Picture(string? art, float box)
        : this(art, box, box, Sizing.Fit) { }

    public Picture(string? art, float width, float height)
        : this(art, width, height, Sizing.Stretch) { }

    Picture(string? art, float width, float height, Sizing sizing)
    {
        this.sizing = sizing;
        Size = new(width, height);
        ArtName = art;
    }

    enum Sizing
    {
        Native,
        Fit,
        Stretch,
    }

    public Art? Art { get; private set; }

    /// <summary>The picture's name in content/art; null shows nothing.</summary>
    public string? ArtName
    {
        get => Art?.Name;
        set
        {
            if (value == Art?.Name)
                return;
            Art = value is null ? null : Art.Shown(value);
            if (sizing == Sizing.Native)
                Size = Art?.Bounds.Size ?? Vector2.Zero;
        }
    }

    public Colour Tint { get; set; } = Colour.White;
    public FillKind FillKind { get; init; }

    public float FillAmount
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    public override Rect Bounds => sizing == Sizing.Native && Art is not null ? Art.Bounds : base.Bounds;

    /// <summary>Scaled to fit the box, keeping its shape.</summary>
    public static Picture Fitted(string? art, float width, float height) => new(art, width, height, Sizing.Fit);

    protected internal override void Draw(ICanvas canvas, in Matrix3x2 matrix, float alpha)
    {
        if (Art is null || FillAmount <= 0)
            return;
        var fill = new Fill(FillKind, FillAmount);
        if (sizing != Sizing.Fit)
        {
            canvas.DrawArt(Art, Bounds, matrix, Tint.Faded(alpha), fill);
            return;
        }
        var scale = Math.Min(Size.X / Art.Bounds.Width, Size.Y / Art.Bounds.Height);
        canvas.DrawArt(
            Art,
            Rect.Centred(Art.Bounds.Size),
            Matrix3x2.CreateScale(scale) * matrix,
            Tint.Faded(alpha),
            fill
        );
    }
}
