namespace Brindlow.Game;

public sealed partial class SelectLevelControl
{
    const int CoinsInAShower = 8;

    readonly List<CointFlySLM> coinFly = [];

    /// <summary>Lets the last level's rewards fly home; with none left, opens the next level if that was asked for.</summary>
    public void EndAnimSelectLevel()
    {
        var (shown, won) = (DataPlayScenes.lastData, DataPlayScenes.newData);
        if ((shown.gold, shown.spoon, shown.key) == (won.gold, won.spoon, won.key))
        {
            OpenAskedLevel();
            return;
        }
        (DataPlayScenes.lastData, DataPlayScenes.newData) = (new(), new());
        if (valueCheckOpenSLM != StartPopup.None)
            return;
        var gate = countKeySLMs.ElementAtOrDefault(Save.indexLimit + 1);
        Launch(shown.gold != won.gold ? CoinsInAShower : 0, Icons.Coin, hud.Coins.Symbol, "coin");
        Launch(shown.spoon != won.spoon ? won.spoon : 0, Icons.Gem, hud.Gems.Symbol, "gem");
        Launch(shown.key != won.key ? 1 : 0, Icons.Key, gate?.KeyBadge ?? hud.Coins.Symbol, "key", gate);
    }

    /// <summary>Counts the last level's rewards as shown, without their flights.</summary>
    public static void SetLastData()
    {
        DataPlayScenes.lastData = new() { gold = DataPlayScenes.newData.gold };
        DataPlayScenes.newData = new() { gold = DataPlayScenes.newData.gold };
    }

    /// <summary>Lets the buttons of the range that has just opened fly out from a point of the map.</summary>
    public void EndAnimExplosion(Vector2 point) => Run(Reveal(point));

    void Launch(int count, string art, Node target, string sound, CountKeySLM? gate = null)
    {
        for (var i = 0; i < count; i++)
        {
            var flight = Pool(CointFlySLM.Template, Flights);
            coinFly.Add(flight);
            flight.Init(itemSelectLevels[Save.lastLevel].WorldPosition, art, target, () => Land(flight));
        }

        void Land(CointFlySLM flight)
        {
            App.Audio.Play(sound);
            gate?.FinishMoveKey();
            CheckEndFly(flight);
        }
    }

    void CheckEndFly(CointFlySLM coin)
    {
        coinFly.Remove(coin);
        if (coinFly.Count == 0)
            OpenAskedLevel();
    }

    void OpenAskedLevel()
    {
        if (!DataPlayScenes.next || Progress.GetNextLevel() == DataLevelControl.NoLevel)
            return;
        RePushValueNext();
        if (!ShowsStarterPack)
            OfferNextLevel();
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
