namespace Brindlow.Engine;

/// <summary>A fountain of small pictures: a burst at each <see cref="Play"/>, and a steady stream if it has a rate.</summary>
public sealed class Particles(params string[] pictures) : Node
{
    /// <summary>A picture that could not be read, told of as its sheet was read, is left out of the fountain.</summary>
    readonly Art[] arts = [.. pictures.Select(Art.Shown).OfType<Art>()];
    readonly List<Particle> alive = [];
    float owed;

    public int Burst { get; init; }

    /// <summary>Particles a second while playing.</summary>
    public float Rate { get; init; }

    public float Life { get; init; } = 0.7f;
    public float Speed { get; init; } = 160;

    /// <summary>Degrees, anticlockwise from the right.</summary>
    public float Direction { get; init; } = 90;

    public float Spread { get; init; } = 360;
    public float Gravity { get; init; }

    /// <summary>The greatest turn, in degrees a second.</summary>
    public float Spin { get; init; } = 180;

    public float StartScale { get; init; } = 1;
    public float EndScale { get; init; } = 0.4f;
    public Colour[] Tints { get; init; } = [Colour.White];
    public Timeline Timeline { get; init; }
    public bool IsPlaying { get; set; }

    /// <summary>How many are in the air.</summary>
    public int Alive => alive.Count;

    public void Play()
    {
        IsPlaying = Rate > 0;
        for (var i = 0; i < Burst; i++)
            Emit();
    }

    public void Stop() => IsPlaying = false;

    protected override void Hidden() => alive.Clear();

    protected internal override void Update()
    {
        var delta = Time.DeltaOn(Timeline);
        for (owed += IsPlaying ? Rate * delta : 0; owed >= 1; owed--)
            Emit();
        // The living are kept in one pass: taking the dead out one by one would move all after each of them.
        var kept = 0;
        for (var i = 0; i < alive.Count; i++)
        {
            var aged = alive[i] with { Age = alive[i].Age + delta };
            if (aged.Age < Life)
                alive[kept++] = aged;
        }
        alive.RemoveRange(kept, alive.Count - kept);
    }

    protected internal override void Draw(ICanvas canvas, in Matrix3x2 matrix, float alpha)
    {
        foreach (var (art, tint, origin, velocity, spin, age) in alive)
        {
            var progress = age / Life;
            var local =
                Matrix3x2.CreateScale(float.Lerp(StartScale, EndScale, progress))
                * Matrix3x2.CreateRotation(float.DegreesToRadians(spin * age));
            local.Translation = origin + velocity * age - Vector2.UnitY * (Gravity * age * age / 2);
            var fade = Math.Min(progress * 8, (1 - progress) * 2.5f);
            canvas.DrawArt(art, art.Bounds, local * matrix, tint.Faded(alpha * Math.Min(fade, 1)), Fill.Whole);
        }
    }

    void Emit()
    {
        if (arts.Length == 0)
            return;
        var random = App.LookRandom;
        var angle = float.DegreesToRadians(Direction + Spread * Scatter());
        var velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Speed * (1 + 0.8f * Scatter());
        var origin = Size * new Vector2(Scatter(), Scatter());
        var (art, tint) = (arts[random.Next(arts.Length)], Tints[random.Next(Tints.Length)]);
        alive.Add(new Particle(art, tint, origin, velocity, 2 * Spin * Scatter(), Age: 0));
    }

    float Scatter() => App.LookRandom.NextSingle() - 0.5f;

    readonly record struct Particle(Art Art, Colour Tint, Vector2 Origin, Vector2 Velocity, float Spin, float Age);
}
