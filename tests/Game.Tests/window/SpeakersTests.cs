/*
 * Checks how a tune is looped into a sound buffer and what an effect that yields no samples is
 * turned into.
 */
namespace Brindlow.Game.Tests;

public class SpeakersTests
{
    /// <summary>
    /// From position 2 the buffer takes 3, then 1, 2, 3. The returned position has wrapped to 0,
    /// not stayed at the tune's length.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 1, 2, 3 }, 2, new float[] { 3, 1, 2, 3 }, 0)]
    [InlineData(new float[0], 5, new float[] { 0, 0, 0, 0 }, 0)]
    public void MusicLoopsIntoTheBufferAndATuneOfNoSamplesIsSilence(float[] tune, int from, float[] heard, int next)
    {
        var buffer = new float[] { 9, 9, 9, 9 };

        var position = Speakers.Loop(tune, buffer, from);

        Assert.Equal(heard, buffer);
        Assert.Equal(next, position);
    }

    [Fact]
    public void AnEffectThatCannotBeRenderedOrIsEmptyIsSilence()
    {
        Assert.Equal([0f], Speakers.Rendered(Task.FromException<float[]>(new InvalidOperationException())));
        Assert.Equal([0f], Speakers.Rendered(Task.FromResult<float[]>([])));
        Assert.Equal([0.5f], Speakers.Rendered(Task.FromResult<float[]>([0.5f])));
    }
}
