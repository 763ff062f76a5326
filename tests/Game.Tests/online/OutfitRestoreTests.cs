using System.Text.Json.Nodes;

namespace Brindlow.Game.Tests;

/// <summary>
/// An outfit pack bought on the device, and a wardrobe that lacks its clothes: a reply whose copy was taken before the
/// purchase, or a stored one that lost them.
/// </summary>
public class OutfitRestoreTests : OnlineTest
{
    const string Bought = UrbanBlingPack.Id + "0";

    [Fact]
    public void TheClothesOfAPackBoughtStayThoughTheRestoredWardrobeLacksThem()
    {
        using var game = new TestGame().Progress(40).Start();
        var fresh = Json.TryRead<DataCustomize2>(game.Store.GetString(DataCustomize2.Key))!;

        var lost = RestoreAfterBuying(game, PiecesOf(fresh));

        Assert.Empty(lost);
        Assert.Contains(Bought, game.Store.Load<DataPackCustomize>(DataPackCustomize.StoreName).buyPack);
        Assert.Single(game.Log.Repairs, repair => repair.Key == DataCustomize2.Key);
    }

    /// <summary>
    /// The record of the packs bought is written by a purchase alone, so a stored wardrobe that lost a pack's shirt
    /// gets it back as the game starts, still worn, which is logged once. A name that is no pack of the outfits names
    /// no purchase, and gives nothing.
    /// </summary>
    [Theory]
    [InlineData(Bought, true)]
    [InlineData("packnobodyknows0", false)]
    public void AStoredWardrobeThatLostThePacksShirtGetsItBackAtTheStart(string packBought, bool isKept)
    {
        using var game = new TestGame().Progress(100).Start();
        foreach (var (category, id) in UrbanBlingPack.Set.Sold(game.App.Content, 0))
            BaseDataClothesSence.Current.BuyNotSelected(category, id, 0);
        var record = Json.TryRead<DataCustomize2>(Json.Write(BaseDataClothesSence.Current.dataCustomize2))!;
        record.selectCustomize.selectDress[Category.Shirt + "0"] = UrbanBlingShirt;
        record.listUnlockCustomize[Category.Shirt + "0"] = [];

        game.Restart(_ =>
        {
            game.Store.Save(DataCustomize2.Key, record);
            game.Store.Save(DataPackCustomize.StoreName, new DataPackCustomize { buyPack = [packBought] });
        });

        var stored = game.Store.Load<DataCustomize2>(DataCustomize2.Key);
        var worn = isKept ? UrbanBlingShirt : 0;
        Assert.Equal(isKept, stored.listUnlockCustomize[Category.Shirt + "0"].Contains(UrbanBlingShirt));
        Assert.Equal(worn, stored.selectCustomize.selectDress[Category.Shirt + "0"]);
        Assert.Single(game.Log.Repairs, repair => repair.Key == DataCustomize2.Key);
    }

    /// <summary>
    /// A shirt bought after the copy was taken, and the copy's shirts with one id that names no shirt: that id could
    /// have been any, so the shirts that the device owns stay beside the copy's others, and none that could name no
    /// shirt is stored. One past the shirts may name a shirt of another version, and is kept.
    /// </summary>
    [Theory]
    [InlineData("-1")]
    [InlineData("99", 99)] // past the shirts
    [InlineData("\"x\"")]
    [InlineData("2.5")]
    [InlineData("null")]
    public void AnIdOfTheCopyThatNamesNoShirtLosesNoneThatTheDeviceOwns(string spoilt, int? kept = null)
    {
        using var game = new TestGame().Progress(100).Start();
        var copy = DataSaveToServer.Pack();
        var wardrobe = JsonNode.Parse(Json.Write(BaseDataClothesSence.Current.dataCustomize2))!;
        var shirts = wardrobe["listUnlockCustomize"]![Shirts]!.AsArray();
        Assert.Equal([0, 1], shirts.Select(id => (int)id!));
        shirts.Add(4);
        shirts.Add(JsonNode.Parse(spoilt));
        BaseDataClothesSence.Current.BuyNotSelected(Category.Shirt, 3, 0);

        Restore(game, copy, PiecesOf(wardrobe));

        var owned = game.Store.Load<DataCustomize2>(DataCustomize2.Key).listUnlockCustomize[Shirts];
        Assert.Equal([0, 1, 3, 4, .. kept is { } id ? [id] : Array.Empty<int>()], owned.Order());
        Assert.Single(game.Log.Repairs, repair => repair.Key == DataCustomize2.Key);
    }

    const string Shirts = Category.Shirt + "0";

    static readonly int UrbanBlingShirt = UrbanBlingPack
        .Set.ClothesFor(0)
        .Single(piece => piece.Category == Category.Shirt)
        .Id;

    /// <summary>The old form carries its own record of the packs, or none; either way the purchase stays.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnOldFormWardrobeKeepsThePackBoughtAndItsClothes(bool withPackRecord)
    {
        using var game = new TestGame().Progress(40).Start();
        object old = withPackRecord
            ? new
            {
                dataCustomizeSaveToSever = new DataCustomize(),
                dataPackCustomizeSaveToSever = new DataPackCustomize(),
            }
            : new { dataCustomizeSaveToSever = new DataCustomize() };

        var lost = RestoreAfterBuying(game, Json.Write(Json.Write(old)));

        Assert.Empty(lost);
        Assert.Contains(Bought, game.Store.Load<DataPackCustomize>(DataPackCustomize.StoreName).buyPack);
    }

    /// <summary>
    /// Each chef's dress is told by its place, in either form, so one that comes back spoilt moves no other, and its
    /// mending is logged.
    /// </summary>
    [Theory]
    [InlineData(false, "[null,true]")]
    [InlineData(false, """["x",true]""")]
    [InlineData(true, "[null,true]")]
    [InlineData(true, """["x",true]""")]
    public void AChefsDressStaysHersWhereTheOneBeforeComesBackSpoilt(bool isOldForm, string flags)
    {
        using var game = new TestGame().Progress(40).Start();
        var fresh = Json.TryRead<DataCustomize2>(game.Store.GetString(DataCustomize2.Key))!;
        var look = $$"""{"isDress":{{flags}}}""";
        var old = $$"""{"dataCustomizeSaveToSever":{{look}}}""";

        Restore(game, DataSaveToServer.Pack(), isOldForm ? Json.Write(old) : PiecesOf(fresh, look));

        Assert.Equal([false, true], game.Store.Load<DataCustomize2>(DataCustomize2.Key).selectCustomize.isDress);
        var received = isOldForm ? DataCustomize.Key : DataCustomize2.Key;
        Assert.Contains(
            game.Log.Repairs,
            repair => repair.Key == received && repair.Line.Contains("could not be read as they stood")
        );
    }

    /// <summary>Buys the pack's clothes for the first chef, restores a copy taken before, and tells the pieces lost.</summary>
    static List<(string Category, int Id)> RestoreAfterBuying(TestGame game, string wardrobe)
    {
        var copy = DataSaveToServer.Pack();
        var clothes = UrbanBlingPack.Set.Sold(game.App.Content, 0);
        foreach (var (category, id) in clothes)
            BaseDataClothesSence.Current.BuyNotSelected(category, id, 0);
        game.Store.Save(DataPackCustomize.StoreName, new DataPackCustomize { buyPack = [Bought] });

        Restore(game, copy, wardrobe);

        var owned = game.Store.Load<DataCustomize2>(DataCustomize2.Key).listUnlockCustomize;
        return [.. clothes.Where(piece => !owned[piece.Category + "0"].Contains(piece.Id))];
    }

    /// <summary>Starts the game again with the copy and the wardrobe as the server's reply, which the copy wins.</summary>
    static void Restore(TestGame game, string copy, string wardrobe)
    {
        var reply = new DataCallBackFromSever
        {
            status = 0,
            dataSaveToServer = copy,
            dataCustomize = wardrobe,
        };
        game.App.Register<IWeb>(new OneReply("#" + Json.Write(reply)));

        SaveAndLoadDataToSever.instance.CallLoadDataOnSLMAuto();
        game.Step(2);
    }

    /// <param name="look">What is worn as its text, where it is not the record's.</param>
    static string PiecesOf(DataCustomize2 record, string? look = null) =>
        Json.Write<JsonDataCustomize[]>([
            new() { key = "data_select_customize", value = look ?? Json.Write(record.selectCustomize) },
            new() { key = "data_unlock_customize", value = Json.Write(record.listUnlockCustomize) },
            new() { key = "data_select_room", value = Json.Write(record.selectRoom) },
            new() { key = "data_unlock_room", value = Json.Write(record.listUnlockRoom) },
        ]);

    /// <summary>The pieces of a wardrobe written by hand, each holding its text as it stands.</summary>
    static string PiecesOf(JsonNode record) =>
        Json.Write<JsonDataCustomize[]>([
            new() { key = "data_select_customize", value = record["selectCustomize"]!.ToJsonString() },
            new() { key = "data_unlock_customize", value = record["listUnlockCustomize"]!.ToJsonString() },
            new() { key = "data_select_room", value = record["selectRoom"]!.ToJsonString() },
            new() { key = "data_unlock_room", value = record["listUnlockRoom"]!.ToJsonString() },
        ]);

    sealed class OneReply(string body) : IWeb
    {
        public void Send(ServerRequest request, Action<string> answer) => answer(request.Form is null ? "" : body);
    }
}
