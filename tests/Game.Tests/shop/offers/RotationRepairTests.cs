using System.Text.Json.Nodes;
using static Brindlow.Game.Tests.OfferPlaying;

namespace Brindlow.Game.Tests;

public class RotationRepairTests
{
    /// <summary>
    /// A stored rotation that names a pool or a pack that is none of its own, names one twice, or names a pool left
    /// empty before its turn, is cut to what it can offer as the day turns, or has that pool whole again: the repair is
    /// logged once, and stored so that the next start reads it sane.
    /// </summary>
    [Theory]
    [InlineData("listTypePack", "[4,1,-1,2147483647]")]
    [InlineData("listTypePack", "[1,2,3,3]")]
    [InlineData("idPackAll", """["packpristine",null,"","gone","packnature"]""")]
    [InlineData("idPackGem", """["packsummer","packsummer"]""")]
    [InlineData("idPackItem", "[]")]
    public void ADailyRotationNamingWhatItCannotOfferIsMendedOnceAsTheDayTurns(string field, string stored)
    {
        using var game = Customer();
        var record = JsonNode.Parse(game.Store.GetString(DataPackDaily.StoreName))!;
        record[nameof(DataPackDaily.listTypePack)] = JsonNode.Parse("[1,2,3]");
        record[field] = JsonNode.Parse(stored);
        game.Store.SetString(DataPackDaily.StoreName, record.ToJsonString());
        game.MoveClock(TimeSpan.FromDays(1)).Restart().Start();
        AssertOffersOnlyItsOwnOnce(Daily);
        game.MoveClock(TimeSpan.FromMinutes(1)).Restart().Start();
        Assert.Single(game.Log.Repairs, repair => repair.Key == DataPackDaily.StoreName);
    }

    [Theory]
    [InlineData("""["packsuperstar",null,"","gone"]""")]
    [InlineData("""["packsuperstar","packsuperstar","packmagicdeal"]""")]
    public void AnOutfitRotationNamingWhatItCannotOfferIsCutOnceAsTheDayTurns(string stored)
    {
        using var game = Customer();
        var record = JsonNode.Parse(game.Store.GetString(DataPackCustomize.StoreName))!;
        record[nameof(DataPackCustomize.idPack)] = JsonNode.Parse(stored);
        game.Store.SetString(DataPackCustomize.StoreName, record.ToJsonString());
        game.MoveClock(TimeSpan.FromDays(1)).Restart().Start();
        Assert.Distinct(Outfits.idPack);
        Assert.All(Outfits.idPack, id => Assert.Contains(id, PackCustomize.packCustomize.Keys));
        game.MoveClock(TimeSpan.FromMinutes(1)).Restart().Start();
        Assert.Single(game.Log.Repairs, repair => repair.Key == DataPackCustomize.StoreName);
    }

    /// <summary>
    /// The end of a pack is stored twice. One copy that cannot be read, as a null, text or negative ticks leave it,
    /// gives way to the other, so that a pack with a tier bought stays on offer as long as it would have; the repair is
    /// logged once.
    /// </summary>
    [Theory]
    [InlineData("endDate", "\"31/31/31 25:61\"")]
    [InlineData("endDate", "-5")]
    [InlineData("endDate", "null")]
    [InlineData("EndDate", "\"31/31/31 25:61\"")]
    [InlineData("EndDate", "null")]
    public void APackWithATierBoughtKeepsItsEndWhereOneOfItsTwoCopiesCannotBeRead(string copy, string stored)
    {
        using var game = Customer().WithPack("packsurprising");
        DailyPackManager.dailyPackDic["packsurprising"].Popup(SceneController.Current).Open(isAuto: false);
        game.Buy("packsurprising1");
        var end = Daily.EndDate;
        var record = JsonNode.Parse(game.Store.GetString(DataPackDaily.StoreName))!;
        record[copy] = JsonNode.Parse(stored);
        game.Store.SetString(DataPackDaily.StoreName, record.ToJsonString());
        game.Restart().EnterMap().Wait(1);

        Assert.Equal(("packsurprising", end), (Daily.currentPack, Daily.EndDate));
        Assert.Contains("true", game.Store.GetString("dataSurprising"));
        Assert.Single(game.Log.Repairs, repair => repair.Key == DataPackDaily.StoreName);
    }

    /// <summary>
    /// A pack neither of whose ends can be read may have had a tier bought: it stays on offer to the end of the day,
    /// which is stored, so that the next day draws another. The repair is logged once.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("\"31/31/31 25:61\"")]
    public void APackWithNoEndThatCanBeReadStaysToTheEndOfTheDay(string stored)
    {
        using var game = Customer().WithPack("packsurprising");
        var record = JsonNode.Parse(game.Store.GetString(DataPackDaily.StoreName))!;
        record["endDate"] = JsonNode.Parse(stored);
        record["EndDate"] = JsonNode.Parse(stored);
        game.Store.SetString(DataPackDaily.StoreName, record.ToJsonString());
        game.Restart().EnterMap().Restart().EnterMap();

        Assert.Equal(("packsurprising", game.App.Clock.LocalNow.Date.AddDays(1)), (Daily.currentPack, Daily.EndDate));
        Assert.Single(game.Log.Repairs, repair => repair.Key == DataPackDaily.StoreName);
        game.MoveClock(TimeSpan.FromDays(1)).Restart().EnterMap();
        Assert.NotEqual("packsurprising", Daily.currentPack);
    }

    static void AssertOffersOnlyItsOwnOnce(DataPackDaily record)
    {
        Assert.Contains(record.currentPack, DailyPackManager.dailyPackDic.Keys);
        Assert.Distinct(record.listTypePack);
        Assert.All(record.listTypePack, type => Assert.NotEmpty(record.Pools()[type]));
        foreach (var (ids, pool) in record.Pools().Zip(DailyPackManager.Pools))
        {
            Assert.Distinct(ids);
            Assert.All(ids, id => Assert.Contains(id, pool.Select(pack => pack.id)));
        }
    }
}
