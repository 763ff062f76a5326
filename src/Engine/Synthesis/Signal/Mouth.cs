namespace Brindlow.Engine.Synthesis;

/// <summary>Three resonances that glide through a note's vowels, and so turn a buzz into a syllable.</summary>
sealed class Mouth(string vowels, float throat)
{
    readonly Vector3[] shapes = [.. vowels.DefaultIfEmpty('a').Select(vowel => FormantsOf(vowel) * throat)];
    readonly BandPass low = new();
    readonly BandPass middle = new();
    readonly BandPass high = new();

    public void Shape(Span<float> block, float progress)
    {
        var formants = FormantsAt(progress);
        low.Tune(formants.X, focus: 4);
        middle.Tune(formants.Y, focus: 8);
        high.Tune(formants.Z, focus: 10);

        // Neighbouring resonances meet out of phase; subtracting the middle one keeps them from cancelling.
        foreach (ref var sample in block)
            sample = low.Next(sample) - middle.Next(sample) + 0.5f * high.Next(sample);
    }

    Vector3 FormantsAt(float progress)
    {
        var place = progress * (shapes.Length - 1);
        var index = (int)place;
        return Vector3.Lerp(shapes[index], shapes[Math.Min(index + 1, shapes.Length - 1)], place - index);
    }

    static Vector3 FormantsOf(char vowel) =>
        vowel switch
        {
            'a' => new(750, 1200, 2550),
            'e' => new(500, 1850, 2500),
            'i' => new(290, 2250, 2950),
            'o' => new(480, 850, 2450),
            'u' => new(320, 750, 2300),
            _ => new(220, 1000, 2200), // m: the lips are closed
        };
}
