using static Brindlow.Game.Tests.EventPlay;

namespace Brindlow.Game.Tests;

public class LevelEventsOnMapTests
{
    [Theory]
    [InlineData(LevelEvent.Spin, "wheel")]
    [InlineData(LevelEvent.Sugar, "sugar")]
    [InlineData(LevelEvent.Vizi, "vizi")]
    public void AnEventIntroducesItselfOnceAndItsIconLeadsBackToTheLevel(int kind, string icon)
    {
        using var game = Player().WithLevelEvent(kind, introSeen: false).Settled().EnterMap().Wait(1);
        Assert.True(game.Shows<LevelEventPopup>());
        game.Restart().Settled().EnterMap().Wait(1);
        Assert.False(game.Shows<LevelEventPopup>());

        game.Tap($"Level {FirstLevel}").Tap(icon).Wait(1);
        Assert.False(game.Shows<PopUpSelectMap>());
        game.Back().WaitUntil(game.Shows<PopUpSelectMap>);
    }

    [Fact]
    public void VizisCrazyComboIsTickedForAPlayerWhoHasNone()
    {
        using var game = Player().WithLevelEvent(LevelEvent.Vizi);
        new DataEventGameViziDelight { index = 3 }.Save();
        game.Settled().EnterMap().Tap($"Level {FirstLevel}").Tap("booster 2").Tap("play").WaitFor("pause");
        Assert.True(Level.IsOn(Booster.CrazyCombo));
        Assert.Equal(0, game.Store.GetInt(StoreKey.BoosterCount(Booster.CrazyCombo)));
    }
}
