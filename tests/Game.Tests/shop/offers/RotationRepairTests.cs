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
