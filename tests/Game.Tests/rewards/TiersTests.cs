namespace Brindlow.Game.Tests;

public sealed class TiersTests
{
    /// <summary>
    /// Each tier is mended where it stands: a target not above the one before is raised to one above it, the first to
    /// 1 at least, and one at the top of the numbers holds the rest there; a reward below a gem pays one.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0 }, new[] { 1, 2, 3 })]
    [InlineData(new[] { 300, 200, 25000 }, new[] { 300, 301, 25000 })]
    [InlineData(new[] { -5, 4 }, new[] { 1, 4 })]
    [InlineData(new[] { int.MaxValue, 5 }, new[] { int.MaxValue, int.MaxValue })]
    public void ATargetNotAboveTheOneBeforeIsRaisedInItsPlace(int[] targets, int[] mended)
    {
        var mending = new Mending("tiers.json");
        var (read, _) = Tiers.Usable(mending, ("value", targets), ("reward", [.. targets.Select(_ => 2)]));
        Assert.Equal(mended, read);
        Assert.Equal("value", Assert.Single(mending.Faults).Field);
    }

    [Fact]
    public void ARewardBelowAGemPaysOneAndTheLongerListIsCut()
    {
        var mending = new Mending("tiers.json");
        var (targets, rewards) = Tiers.Usable(mending, ("value", [1, 2, 3, 4]), ("reward", [2, 0, -7]));
        Assert.Equal([1, 2, 3], targets);
        Assert.Equal([2, 1, 1], rewards);
        Assert.Equal(["value", "reward"], mending.Faults.Select(fault => fault.Field));
    }
}
