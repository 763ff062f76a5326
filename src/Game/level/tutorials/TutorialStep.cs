namespace Brindlow.Game;

public enum TutorialMode
{
    /// <summary>No dimming; any tap goes on.</summary>
    Message = 0,

    /// <summary>Dimmed; a tap on the highlight goes on, and other taps count as outside.</summary>
    Highlight = 1,

    DimmedMessage = 2,

    /// <summary>The same as <see cref="DimmedMessage"/>.</summary>
    DimmedNotice = 3,

    DoubleTap = 4,

    /// <summary>No dimming; every tap is outside.</summary>
    AllOutside = 5,

    UndimmedHighlight = 6,

    /// <summary>Only the highlight takes a tap; the game beneath can be played.</summary>
    Pointer = 7,
}

/// <summary>A ring around a point of the world. At scale 1 it is 100 units across; at 0 there is none.</summary>
public readonly record struct Spotlight(Vector2 Position, Vector2 Scale)
{
    public const float Diameter = 100;

    public Spotlight(Vector2 position, float scale)
        : this(position, new Vector2(scale)) { }

    public Spotlight(Node node, float scale = 1)
        : this(node.WorldPosition, scale) { }

    public Rect Area => Rect.Between(Position - Scale * Diameter / 2, Position + Scale * Diameter / 2);
}

/// <summary>One step of any tutorial.</summary>
public sealed record TutorialStep(TutorialMode Mode)
{
    public Action? OnTap { get; init; }

    /// <summary>Runs at each outside tap once <see cref="OutsideTaps"/> are used up; usually it skips the tutorial.</summary>
    public Action? OnOutside { get; init; }

    public int OutsideTaps { get; init; } = 2;
    public float TimeScale { get; init; } = 1;

    /// <summary>The tutor's line, already translated. Without one there is no tutor.</summary>
    public string? Text { get; init; }

    /// <summary>Where the tutor's bubble would like to be. It gives way to the screen's edges and to the highlight.</summary>
    public Vector2 Bubble { get; init; }

    public Spotlight First { get; init; }
    public Spotlight Second { get; init; }
    public bool ShowsHand { get; init; }

    /// <summary>The tutor stands on the bubble's right, and faces left.</summary>
    public bool IsFlipped { get; init; }
}
