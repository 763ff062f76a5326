/*
 * Checks how an in-level event's popup, icon and reward behave around the map. Each test sets up a
 * player with a running event, then either taps through the map as a player would or opens the
 * popup directly through Opened, and looks at what is shown, heard or switched on.
 */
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
        // The restart shows that the introduction is remembered in the store and not just for the
        // run.
        game.Restart().Settled().EnterMap().Wait(1);
        Assert.False(game.Shows<LevelEventPopup>());

        game.Tap($"Level {FirstLevel}").Tap(icon).Wait(1);
        Assert.False(game.Shows<PopUpSelectMap>());
        game.Back().WaitUntil(game.Shows<PopUpSelectMap>);
    }

    /// <summary>On the map an event's popup closes with the back sound; inside a level it closes in silence.</summary>
    [Theory]
    [InlineData(LevelEvent.Vizi, false, "back")]
    [InlineData(LevelEvent.Spin, true, "")]
    [InlineData(LevelEvent.Sugar, true, "")]
    [InlineData(LevelEvent.Vizi, true, "")]
    public void AnEventsPopupSoundsItsCloseOnlyOnTheMap(int kind, bool inLevel, string heard)
    {
        using var game = Player().WithLevelEvent(kind).Settled();
        if (inLevel)
            game.Begin();
        else
            game.EnterQuietMap();
        // Each way of closing needs an open popup, so it is opened again for both.
        foreach (var button in new[] { "close", null })
            Assert.Equal(heard, game.HeardClosing(Opened(kind), button));
    }

    static LevelEventPopup Opened(int kind)
    {
        var scene = SceneController.Current;
        LevelEventPopup popup = kind switch
        {
            LevelEvent.Spin => scene.PopupOf<SpinPopupUIControl>(),
            LevelEvent.Sugar => scene.PopupOf<SugarPopupUI>(),
            _ => scene.PopupOf<ViziPopupUI>(),
        };
        // Opened by code, since the same popup is needed inside a level, away from the map's icon.
        popup.Open(_isNext: false);
        return popup;
    }

    [Fact]
    public void VizisCrazyComboIsTickedForAPlayerWhoHasNone()
    {
        using var game = Player().WithLevelEvent(LevelEvent.Vizi);
        // A streak of 3 is what three wins in a row leave, and it earns the combo.
        new DataEventGameViziDelight { index = 3 }.Save();
        game.Settled().EnterMap().Tap($"Level {FirstLevel}").Tap("booster 2").Tap("play").WaitFor("pause");
        Assert.True(Level.IsOn(Booster.CrazyCombo));
        // The count stays at 0, so the combo of the streak is not charged to the player's own
        // boosters.
        Assert.Equal(0, game.Store.GetInt(StoreKey.BoosterCount(Booster.CrazyCombo)));
    }
}
