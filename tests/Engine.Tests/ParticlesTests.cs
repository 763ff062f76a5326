namespace Brindlow.Engine.Tests;

public class ParticlesTests : EngineTest
{
    /// <summary>Each particle lives its own life: a later burst outlives an earlier one, however many die at once.</summary>
    [Fact]
    public void EachBurstDiesAsItsLifeEnds()
    {
        var app = NewApp();
        var fountain = new Particles("fx/particles/star")
        {
            Burst = 40,
            Life = 0.5f,
            Timeline = Timeline.Real,
        }.In(app.Stage);
        Step();
        fountain.Play();
        Step(GameTime.StepsPerSecond / 4);
        fountain.Play();
        Assert.Equal(80, fountain.Alive);

        Step(GameTime.StepsPerSecond / 3);
        Assert.Equal(40, fountain.Alive);

        Step(GameTime.StepsPerSecond / 4);
        Assert.Equal(0, fountain.Alive);
    }
}
