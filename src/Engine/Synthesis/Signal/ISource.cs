namespace Brindlow.Engine.Synthesis;

/// <summary>The raw sound of a layer, before its envelope.</summary>
interface ISource
{
    /// <summary>Writes the next samples, at a frequency that may differ from the last call's.</summary>
    void Fill(Span<float> block, float hertz);
}
