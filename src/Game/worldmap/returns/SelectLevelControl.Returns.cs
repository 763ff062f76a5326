namespace Brindlow.Game;

public sealed partial class SelectLevelControl
{
    const int CoinsInAShower = 8;
    const int TicketsInAShower = 4;

    readonly List<CointFlySLM> coinFly = [];

    /// <summary>Lets the last level's rewards fly home; with none left, opens the next level if that was asked for.</summary>
    public void EndAnimSelectLevel()
    {
        var (shown, won) = (DataPlayScenes.lastData, DataPlayScenes.newData);
        if ((shown.gold, shown.spoon, shown.key, shown.ticket) == (won.gold, won.spoon, won.key, won.ticket))
        {
            OpenAskedLevel();
            return;
        }
        (DataPlayScenes.lastData, DataPlayScenes.newData) = (new(), new());
        if (valueCheckOpenSLM != StartPopup.None)
            return;
        var (coins, gems) = (shown.gold != won.gold ? CoinsInAShower : 0, shown.spoon != won.spoon ? won.spoon : 0);
        var tickets = shown.ticket != won.ticket ? TicketsInAShower : 0;
        HoldBack(hud.Coins, coins > 0 ? won.gold - shown.gold : 0);
        HoldBack(hud.Gems, gems > 0 ? won.spoon - shown.spoon : 0);
        HoldBack(hud.Tickets, tickets > 0 ? won.ticket - shown.ticket : 0);
        Launch(coins, Icons.Coin, hud.Coins.Symbol, RewardSounds.Coin, hud.Coins.CountUp);
        Launch(gems, Icons.Gem, hud.Gems.Symbol, RewardSounds.Gem, hud.Gems.CountUp);
        Launch(tickets, Icons.Ticket, hud.Tickets.Symbol, RewardSounds.Ticket, hud.Tickets.CountUp);
        if (shown.key != won.key)
            LaunchKey();
    }

    void LaunchKey()
    {
        if (countKeySLMs.ElementAtOrDefault(Save.indexLimit + 1) is not { } gate)
        {
            Launch(1, Icons.Key, hud.Coins.Symbol, RewardSounds.Key, null);
            return;
        }
        gate.HoldBackKey();
        Launch(1, Icons.Key, gate.KeyBadge, RewardSounds.Key, gate.FinishMoveKey);
    }

    /// <summary>Shows a counter without what is still flying to it, so that it counts up as the flights land.</summary>
    static void HoldBack(WalletCounter counter, int flying) => counter.Value = counter.Balance() - flying;

    /// <summary>Counts the last level's rewards as shown, without their flights.</summary>
    public static void SetLastData()
    {
        DataPlayScenes.lastData = new() { gold = DataPlayScenes.newData.gold };
        DataPlayScenes.newData = new() { gold = DataPlayScenes.newData.gold };
    }

    /// <summary>Lets the buttons of the range that has just opened fly out from a point of the map.</summary>
    public void EndAnimExplosion(Vector2 point) => Run(Reveal(point));

    void Launch(int count, string art, Node target, Sound sound, Action? counted)
    {
        for (var i = 0; i < count; i++)
        {
            var flight = Pool(CointFlySLM.Template, Flights);
            coinFly.Add(flight);
            flight.Init(itemSelectLevels[Save.lastLevel].WorldPosition, art, target, () => Land(flight));
        }

        void Land(CointFlySLM flight)
        {
            sound.Play();
            counted?.Invoke();
            CheckEndFly(flight);
        }
    }

    void CheckEndFly(CointFlySLM coin)
    {
        coinFly.Remove(coin);
        if (coinFly.Count == 0)
            OpenAskedLevel();
    }

    void OpenAskedLevel() => OpenAskedLevel(_ => OfferNextLevel());

    /// <summary>Turns a request for the next level into the map's wait, and opens it unless the starter pack is up.</summary>
    void OpenAskedLevel(Action<int> open)
    {
        var next = Progress.GetNextLevel();
        if (!DataPlayScenes.next || next == DataLevelControl.NoLevel)
            return;
        RePushValueNext();
        if (!ShowsStarterPack)
            open(next);
    }

    static bool CountsForQuest(int level) =>
        EventControl.instance is { LiveQuest.countConsecutive: < DataConsecutiveEvent.Goal } events
        && events.QuestLevel == level;

    IEnumerator<Wait> Reveal(Vector2 point)
    {
        var range = Progress.CurrentRange;
        nextLevel = Progress.GetNextLevelMax();
        countKeySLMs.ElementAtOrDefault(Save.indexLimit + 1)?.Init();
        foreach (var level in range.Levels)
        {
            yield return Wait.Seconds(0.15);
            itemSelectLevels[level].Init(CountsForQuest(level) ? null : point);
        }
        yield return Wait.Seconds(1);
        MarkLevel(range.minLevel);
        OpenRate();
    }
}
