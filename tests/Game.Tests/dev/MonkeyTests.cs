namespace Brindlow.Game.Tests;

/// <summary>Each life is one game on one core, so the lives run beside the other tests.</summary>
public class MonkeyTests
{
    public static TheoryData<int> Seeds => [.. Enumerable.Range(0, 15)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void RandomPlayFindsNoFault(int seed)
    {
        using var monkey = new Monkey(seed);
        var fault = monkey.Play(steps: 400);
        Assert.True(fault is null, $"{fault}\nTo repeat it: ./dev monkey --steps 400 --seed {seed}");
    }
}
