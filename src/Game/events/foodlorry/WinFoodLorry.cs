/*
 * Stores the result of a lorry level and supplies the emblem and segment strip for the result
 * screen.
 */
namespace Brindlow.Game;

public sealed class WinFoodLorry : EventResult
{
    protected override void Count(bool isWin)
    {
        // A loss costs only the current segment: in segment 1 it goes back to level 3, and the
        // boxes opened stay behind.
        Events.Lorry.levelUnlock = isWin ? Game.baseMap.level : Events.Lorry.Segment.minLevel;
        Events.SaveDataFoodLorryEvent();
    }

    protected override Node Emblem(bool isWin) =>
        isWin
            ? new Showcase(Events.LorryRestaurant.sprFood, 130)
            : new Picture("icons/wallet/heart-broken", 120).Swaying();

    protected override Node Progress(bool isWin) => new Card { new SegmentStrip() };
}
