using System.Text.Json.Nodes;
using static Brindlow.Game.Tests.Donuts;

namespace Brindlow.Game.Tests;

/// <summary>Plays a level table of one sub-level of level 6 to its win, as the server or the panel sends it.</summary>
static class LevelTablePlay
{
    public static readonly BaseMap TwoCustomers = OneIceCream with
    {
        valueType1 = 2,
        valueTarget = 2,
        listOderChars = Orders([Cream], [Cream]),
    };

    public static readonly BaseMap TwelveSeconds = OneIceCream with
    {
        typeLevel1 = TypeLevel1.time,
        valueType1 = 12,
        timeDelaySpawn = 2,
    };

    /// <summary>The table of the sub-level with a field written as this JSON, even one no float holds.</summary>
    public static string TableOf(BaseMap map, string field = "", string json = "")
    {
        var record = JsonNode.Parse(Json.Write<BaseMapOut>(map))!.AsObject();
        if (field != "")
            record[field] = JsonNode.Parse(json);
        var entry = new StructMapDataLoadServerString { levelChil = 0, baseMap = record.ToJsonString() };
        return Json.Write(new ListStructMapDataLoadServer { listbasemap = [entry] });
    }

    /// <summary>
    /// Begins the shipped sub-level with the table applied, lets the player do what wins it, and waits for the win,
    /// watching for the closed sign on the way.
    /// </summary>
    /// <returns>The sub-level played, whether the closed sign showed, and how often the table was refused.</returns>
    public static (BaseMap Played, bool HasClosed, int Refusals) PlayToTheWin(
        this TestGame game,
        BaseMap shipped,
        string table,
        Action<TestGame> win
    )
    {
        var hasClosed = false;
        game.PlayAs(shipped, 0, _ => DataLevelControl.instance.ChangeBaseMap(table));
        var played = Level.baseMap;
        win(game);
        game.WaitUntil(
            () =>
            {
                hasClosed |= Level.close.Visible;
                return game.Shows<WinPanel>();
            },
            "the win",
            patience: 120
        );
        var refusals = game.Log.Count(line => line.Contains("level 6.1 cannot be played"));
        return (played, hasClosed, refusals);
    }

    /// <summary>Serves cream to this many customers, however long they take to come.</summary>
    public static void ServeCreams(this TestGame game, int customers)
    {
        for (var served = 0; served < customers; served++)
            game.WaitUntil(() => Level.IsWanted("cream"), "an order for cream", patience: 120).Tap("cream 0");
    }
}
