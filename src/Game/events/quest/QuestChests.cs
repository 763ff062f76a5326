using static Brindlow.Game.RewardId;

namespace Brindlow.Game;

/// <summary>The chests at 5, 10 and 15 wins. A player only ever takes one.</summary>
public static class QuestChests
{
    public const int Top = 2;

    public static readonly IReadOnlyList<PrizeList> Contents =
    [
        new((CrazyCombo, 1)),
        new((ThirtySeconds, 1), (Candy, 1), (CrazyCombo, 1)),
        new((ThreeCustomers, 1), (ThirtySeconds, 1), (Candy, 1), (PriceDoubler, 1), (UnlimitedHearts, 30)),
    ];

    public static string ArtOf(int chest) => $"icons/rewards/chest-{chest}";

    public static int WinsFor(int chest) => (chest + 1) * DataConsecutiveEvent.WinsPerChest;

    /// <summary>The player plays on instead of taking these.</summary>
    public static void PassOver(params int[] chests)
    {
        foreach (var chest in chests)
            EventControl.instance.dataConsecutiveEvent?.keep[chest] = true;
        EventControl.instance.SaveDataCusentiveEvent();
    }

    /// <summary>Closes the quest for this player, and hands out the highest chest reached.</summary>
    public static void Claim(Action? then = null)
    {
        var events = EventControl.instance;
        events.dataEventSave.isEnd = true;
        events.SaveDataEven();
        SceneController.Current.UiUpdate();
        if (events.dataConsecutiveEvent?.Chest is not { } chest)
            return;
        var prizes = Contents[chest];
        SceneController.Current.rewardUIControl.Init(prizes.Ids, prizes.Amounts, "event_choilientuc", then);
    }
}
