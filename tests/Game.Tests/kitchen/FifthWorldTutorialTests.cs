/*
 * Runs the scripted tutorials of one world twice per level: tapped through to the end, then
 * skipped. Begin clears the stored flag and enters the level, and AssertPlayGoesOn checks that
 * either way out sets the flag and lets customers order.
 */
using static Brindlow.Game.Tests.Kitchens;

namespace Brindlow.Game.Tests;

public class FifthWorldTutorialTests
{
    [Theory]
    [InlineData(1, "tutoriall1_w5", "thali1", "rice_masala", 1)]
    [InlineData(11, "tutoriall11_w5", "fryer", "pakora", 0)]
    [InlineData(15, "tutoriall14_w5", "stove", "poori", 0)]
    [InlineData(41, "tutoriall41_w5", "mat0", "", 1)]
    [InlineData(81, "tutoriall81_w5", "plate0", "rose", 0)]
    public void AScriptPlaysToItsEndOrIsSkipped(int level, string key, string holder, string left, int served)
    {
        using var game = Begin(level, key);
        // The cap of 200 taps turns a script that never ends into a failed assertion instead of an
        // endless loop.
        for (var taps = 0; taps < 200 && Level.tutorials.IsScriptRunning; taps++)
            game.Tap("tutorial").Wait(0.1);
        Assert.Equal((left, served), (PlaceOf(holder).nameId, game.Sounds.Count(sound => sound == "serve")));
        AssertPlayGoesOn(game, key);

        using var skipped = Begin(level, key);
        if (level == 1)
            skipped.Tap("tutorial");
        AssertPlayGoesOn(skipped.Taps("tutorial outside, tutorial outside"), key);
    }

    static TestGame Begin(int level, string key)
    {
        var game = new TestGame().Progress(level, world: 4);
        // This has to precede EnterLevel, since the tutorial is expected to start on entry.
        game.Store.SetInt(key, 0);
        return game.EnterLevel(level).WaitFor("tutorial");
    }

    static void AssertPlayGoesOn(TestGame game, string key)
    {
        Assert.Equal((false, 1), (Level.tutorials.IsScriptRunning, game.Store.GetInt(key)));
        game.WaitUntil(() => Level.listCharOder.Any(customer => customer.listFood.Count > 0), "a customer");
    }
}
