using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Brindlow.Game.Tests;

public class DressUpTests
{
    static BaseDataClothesSence Data => BaseDataClothesSence.Current;

    [Fact]
    public void ABoughtShirtIsWornOnTheResultScreenAfterARestartAndATriedOneIsNot()
    {
        using var game = InScene(medals: 100).Tap("style").Tap("Shirt").Tap("ShirtNone 3").Tap("buy ShirtNone 3");
        var price = Data.ShelfOf(Category.Shirt).Category.All[3].price;
        game.Tap("ShirtNone 1").Tap("ShirtNone 3");
        Assert.False(game.CanTap("buy ShirtNone 3"));

        game.Tap("Shoes").Tap("ShoesNone 4").Tap("back").Tap("close").Restart().EnterLevel(100).WaitFor("pause");
        GameManager.instance.endGameControl.Init(1, combo: 0);
        var worn = PicturesOf(game.Shown<ChangeCharacter>().Single());
        Assert.Contains("chefs/female-shirt/3-torso", worn);
        Assert.Contains("chefs/female-shoes/1-shoe-l", worn);
        Assert.Equal(100 - price, game.Store.GetInt(StoreKey.Medals));
    }

    [Fact]
    public void TooFewMedalsBuyNothingAndALockedItemChangesNothing()
    {
        using var game = InScene(medals: 0)
            .Tap("style")
            .Tap("Shirt")
            .Tap("ShirtNone 3")
            .Tap("ShirtNone 6")
            .Tap("buy ShirtNone 3");
        var shelf = Data.ShelfOf(Category.Shirt);
        Assert.Equal(
            (true, 0, 3, false),
            (game.Shows<GetmoreTicketUI>(), shelf.Selected, shelf.InEffect, shelf.Owned.Contains(3))
        );
    }

    [Fact]
    public void OwnedItemsAndThoseAwaitingTheirLevelWearTheBoughtMark()
    {
        using var game = InScene(medals: 100).Tap("style").Tap("Shirt");
        Assert.Equal(["ShirtNone 0", "ShirtNone 1", "ShirtNone 6"], MarkedBought(game));

        game.Tap("ShirtNone 3").Tap("buy ShirtNone 3");
        Assert.Equal(["ShirtNone 0", "ShirtNone 1", "ShirtNone 3", "ShirtNone 6"], MarkedBought(game));
    }

    [Fact]
    public void ARoomPieceOwnedBeforeItsLevelIsUsedButAGarmentWaits()
    {
        using var game = InScene(medals: 0);
        var wall = Data.ShelfOf(RoomCatalogue.Current.Categories.Single(room => room.Name == "Wall"));
        wall.Own(3);
        Data.ShelfOf(Category.Shirt).Own(6);

        game.Tap("room").Tap("Wall").Tap("Wall 3").Back().Tap("style").Tap("Shirt").Tap("ShirtNone 6");
        Assert.Equal((3, 0), (wall.Selected, Data.ShelfOf(Category.Shirt).Selected));
        Assert.Equal(["ShirtNone 0", "ShirtNone 1", "ShirtNone 6"], MarkedBought(game));
    }

    [Fact]
    public void TheSavedLookIsTheOneShownWhenDressAndShirtTakeTurns()
    {
        using var game = InScene(medals: 0).Tap("style");
        foreach (
            var (page, item, isDress) in new[]
            {
                ("Dress", "DressNone 0", true),
                ("Shirt", "ShirtNone 0", false),
                ("Dress", "DressNone 0", true),
                ("Pant", "PantsNone 1", false),
            }
        )
        {
            var shown = PicturesOf(game.Tap(page).Tap(item).Shown<MixAndMatchExample>().Single());
            game.Tap("back");
            Assert.Equal(isDress, Data.Look.isDress[0]);
            Assert.Equal(shown, PicturesOf(UICustomizeControl.instance.chef));
        }
    }

    [Fact]
    public void TryOnsEndWithAChangeOfChefAndRoomPiecesAreKeptOnlyWhenBought()
    {
        using var game = InScene(medals: 100)
            .Tap("HairStyle")
            .Tap("HairNone 3")
            .Tap("Genes")
            .Tap("chef-male")
            .Tap("HairStyle");
        Assert.Equal((1, 0), (Data.Chef, Data.ShelfOf(Category.Hair).InEffect));

        game.Back()
            .Tap("room")
            .Tap("Sofa")
            .Tap("Sofa 1")
            .Tap("buy Sofa 1")
            .Back()
            .Tap("Wall")
            .Tap("Wall 1")
            .Back()
            .Restart();
        var room = Data.dataCustomize2.selectRoom.selectRoom;
        Assert.Equal((1, 0), (room["Sofa0"], room["Wall0"]));
    }

    [Fact]
    public void AnOldRecordIsMigratedEvenWhenAListIsTooLong()
    {
        using var game = new TestGame();
        List<ItemCustomizeData?> shirts =
        [
            .. Enumerable
                .Range(0, 30)
                .Select(id => new ItemCustomizeData { unlocked = id is 4 or 29, selected = id == 4 }),
        ];
        game.Store.Save(
            DataCustomize.Key,
            new DataCustomize { listItemCustomizeMale = { [Category.Shirt] = shirts }, IndexCharacter = 1 }
        );
        game.Start();
        Assert.Equal((4, 1), (Data.IdSlectedCharacter(Category.Shirt), Data.IdSlectedCharacter(Category.Shoes)));
        Assert.Equal([0, 1, 4], Data.ShelfOf(Category.Shirt).Owned.Order());
    }

    /// <summary>
    /// A wardrobe that cannot be read, stored empty among them, is migrated from the record of earlier versions as a
    /// missing one is, so that the clothes owned there are kept; the spoiled one is logged once.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData("", 1)]
    [InlineData("}nonsense[", 1)]
    public void AnOldRecordIsMigratedWhereTheWardrobeCannotBeRead(string? wardrobe, int repairs)
    {
        using var game = new TestGame();
        List<ItemCustomizeData?> shirts = [.. Enumerable.Range(0, 6).Select(id => new ItemCustomizeData())];
        shirts[4] = new() { id = 4, unlocked = true };
        game.Store.Save(
            DataCustomize.Key,
            new DataCustomize { listItemCustomizeFemale = { [Category.Shirt] = shirts } }
        );
        if (wardrobe is not null)
            game.Store.SetString(DataCustomize2.Key, wardrobe);
        game.Start();

        Assert.Contains(4, Data.ShelfOf(Category.Shirt).Owned);
        Assert.Equal(repairs, game.Log.Repairs.Count(repair => repair.Key == DataCustomize2.Key));
    }

    [Fact]
    public void AGiftIsSavedAtOnceAndAWinAnnouncesTheNextLevelsItem()
    {
        using var game = TestGame.InLevel(11).WaitFor("pause");
        Data.BuyNotSelected(Category.Hair, 8);
        Assert.Contains(8, game.Store.Load<DataCustomize2>(DataCustomize2.Key).listUnlockCustomize["HairNone0"]);

        GameManager.instance.endGameControl.Init(1, combo: 0);
        Assert.Equal([2], Data.ShelfOf(Category.Shirt).NewItems);
    }

    [Theory]
    [InlineData(false, -1)]
    [InlineData(false, 99)] // past every category's items
    [InlineData(true, -7)]
    [InlineData(true, 99)]
    public void ASelectionThatNamesNoItemGivesWayToTheDefaultAndTheAvatarKeepsItsLook(bool restored, int spoiled)
    {
        using var game = new TestGame().Start();
        var avatar = game.Store.GetString(StoreKey.Avatar);
        var record = Json.TryRead<DataCustomize2>(Json.Write(Data.dataCustomize2))!;
        record.selectCustomize.selectDress["ShirtNone0"] = spoiled;
        record.selectCustomize.selectDress["NoneHair0"] = spoiled;
        if (restored)
            SaveAndLoadDataToSever.instance.ChangeDataCustomizeNew(Json.Write(ServerPieces(record)));
        else
            game.Restart(_ => game.Store.Save(DataCustomize2.Key, record));

        AvatarManger.instance.GetNewDataAvatar();
        var stored = game.Store.Load<DataCustomize2>(DataCustomize2.Key).selectCustomize.selectDress;
        Assert.Equal((0, 7), (stored["ShirtNone0"], stored["NoneHair0"]));
        Assert.Equal(avatar, game.Store.GetString(StoreKey.Avatar));
        Assert.Single(game.Log, line => line.Contains($"The stored {DataCustomize2.Key}"));
    }

    /// <summary>
    /// A locked piece names the level that opens it, so one at a level past the last there is, or below the first, is
    /// put at the nearest, logged once and refused by the check, and its shelf opens.
    /// </summary>
    [Theory]
    [InlineData("wardrobe/female.json", "\"levelunlock\": 118,", "style", "Shirt", "ShirtNone 6")]
    [InlineData(RoomCatalogue.File, "\"level_unlock\": 44,", "room", "Wall", "Wall 1")]
    public void APieceAtALevelPastTheLastOpensItsShelf(
        string file,
        string right,
        string tab,
        string shelf,
        string piece
    )
    {
        var wrong = right.Replace(right.Split(' ')[1], "9999,");
        using var broken = new ContentCopy(file, text => ContentCopy.ReplaceFirst(text, right, wrong));
        using var game = InScene(medals: 0, broken.Content).Tap(tab).Tap(shelf);

        var progress = DataLevelControl.instance;
        var last = progress.LevelName(progress.dataWorldMaps.Sum(world => world.listBaseMaps.Length) - 1);
        var card = game.Shown<ChangeUIClothes>()
            .Single(card => card.Descendants().Any(node => node.Name == $"buy {piece}"));
        Assert.Contains(last, card.Descendants().OfType<Label>().Select(label => label.Text));
        Assert.Single(game.Log, line => line.Contains($"Put right in {file}: {shelf}"));
        var refused = CheckCommand.ProblemsIn(broken.Content, new MendCheck());
        Assert.Contains(refused, problem => problem.File == file && problem.Field.StartsWith(shelf));
    }

    /// <summary>
    /// A piece without its pictures, which the check refuses, keeps its place, since ids are positions, and comes off
    /// its shelf; it is logged once.
    /// </summary>
    [Theory]
    [InlineData(
        "wardrobe/female.json",
        "\"typeUnlock\": \"Limited\", \"typePrice\": \"Ticket\", \"price\": 0 }",
        "style",
        "Shirt",
        "ShirtNone"
    )]
    [InlineData(
        RoomCatalogue.File,
        "\"typeUnlock\": \"Buy\", \"typePrice\": \"Gem\", \"price\": 30 }",
        "room",
        "Wall",
        "Wall"
    )]
    public void APieceWithoutItsPicturesComesOffItsShelf(
        string file,
        string last,
        string tab,
        string shelf,
        string category
    )
    {
        var (id, level) = file == RoomCatalogue.File ? (4, "level_unlock") : (8, "levelunlock");
        var unpictured =
            $"{{ \"id\": {id}, \"{level}\": 11, \"typeUnlock\": \"Buy\", "
            + "\"typePrice\": \"Ticket\", \"price\": 4 }";
        using var broken = new ContentCopy(file, text => ContentCopy.ReplaceFirst(text, last, $"{last}, {unpictured}"));
        using var game = InScene(medals: 50, broken.Content).Tap(tab).Tap(shelf).Wait(1);

        Assert.True(game.CanTap($"{category} 0"));
        Assert.False(game.CanTap($"{category} {id}"));
        Assert.Single(game.Log, line => line.Contains($"Put right in {file}: {category}[{id}]"));
        var refused = CheckCommand.ProblemsIn(broken.Content, new MendCheck());
        Assert.Contains(refused, problem => problem.File == file && problem.Field == $"{category}[{id}]");
    }

    /// <summary>
    /// Ids are positions, so a piece whose id leaves a gap, or comes before the first, would move the pieces after it
    /// and index past the shelf's end as the pictures are looked up: the gap is held by a piece that is never offered,
    /// an id below 0 or past any shelf is left out, and the player's piece after it is still the one worn. Logged once.
    /// </summary>
    [Theory]
    [InlineData(
        "{ \"id\": 3, \"levelunlock\": 36, \"typeUnlock\": \"Buy\", \"typePrice\": \"Ticket\", \"price\": 6 },",
        ""
    )]
    [InlineData(
        "{ \"id\": 3, \"levelunlock\": 36,",
        "{ \"id\": -1, \"levelunlock\": 0, \"typeUnlock\": \"Buy\", \"typePrice\": \"Ticket\", \"price\": 4 },"
            + "{ \"id\": 3, \"levelunlock\": 36,"
    )]
    [InlineData(
        "{ \"id\": 3, \"levelunlock\": 36,",
        "{ \"id\": 2147483647, \"levelunlock\": 0, \"typeUnlock\": \"Buy\", \"typePrice\": \"Ticket\", \"price\": 4 },"
            + "{ \"id\": 3, \"levelunlock\": 36,"
    )]
    public void APieceWhoseIdIsNotItsPlaceMovesNoOtherPiece(string right, string wrong)
    {
        const string File = "wardrobe/female.json";
        using var broken = new ContentCopy(File, text => ContentCopy.ReplaceFirst(text, right, wrong));
        using var game = new TestGame(content: broken.Content).Progress(100).Start();
        Data.ShelfOf(Category.Shirt).Own(4);

        game.Enter(SceneName.DressUp).Tap("style").Tap("Shirt").Wait(1).Tap("ShirtNone 4").Wait(1);

        Assert.Equal(4, Data.ShelfOf(Category.Shirt).Selected);
        var pieces = Data.ShelfOf(Category.Shirt).Category.All;
        Assert.Equal(Enumerable.Range(0, 8), pieces.Select(piece => piece.id));
        Assert.Equal(wrong != "", game.CanTap("ShirtNone 3"));
        Assert.Single(game.Log, line => line.Contains($"Put right in {File}: ShirtNone"));
        var refused = CheckCommand.ProblemsReported(broken.Content, new MendCheck());
        Assert.Equal([new(File, "ShirtNone", DressUpCategory.IdsArePlaces)], refused.Where(p => p.File == File));
    }

    /// <summary>
    /// A piece that an outfit pack sells, left out of its file before a later one, has its place held by a piece that
    /// nobody is sold: the pack sells only the pieces there are, and the check names the one it lacks.
    /// </summary>
    [Fact]
    public void APieceLeftOutBeforeALaterOneIsSoldByNoPack()
    {
        const string File = "wardrobe/female.json";
        var hair7 = LimitedHair(7) + ",";
        using var broken = new ContentCopy(File, text => ContentCopy.ReplaceFirst(text, hair7, ""));

        var refused = CheckCommand.ProblemsIn(broken.Content, new MendCheck());

        Assert.DoesNotContain((Category.Hair, 7), UrbanBlingPack.Set.Sold(broken.Content, chef: 0));
        Assert.Contains((Category.Hair, 8), Wardrobe.Load(broken.Content, File).Find(Category.Hair)!.All.Select(Piece));
        var sold = $"the pack \"{UrbanBlingPack.Set.Product}\" sells it, and there is no such item";
        Assert.Contains(new ContentProblem(File, $"{Category.Hair}[7]", sold), refused);
    }

    /// <summary>A row of the female wardrobe's hair, of the pieces sold for tickets from level 131.</summary>
    static string LimitedHair(int id) =>
        $"{{ \"id\": {id}, \"levelunlock\": 131, \"typeUnlock\": \"Limited\", "
        + "\"typePrice\": \"Ticket\", \"price\": 0 }";

    const string Skin3 =
        "{ \"id\": 3, \"levelunlock\": 0, \"typeUnlock\": \"Free\", \"typePrice\": \"Ticket\", \"price\": 0, "
        + "\"color\": \"#e3aa78\" },";

    /// <summary>
    /// A colour left out before a later one has its place held by a piece without a colour, which the genes page,
    /// listing every colour as free to all, would offer to each player and tint the chef white with: even one who
    /// owned the colour that was there is offered nothing in its place.
    /// </summary>
    [Fact]
    public void AColourLeftOutBeforeALaterOneIsOfferedByNoGeneRow()
    {
        using var broken = new ContentCopy("wardrobe/female.json", text => ContentCopy.ReplaceFirst(text, Skin3, ""));
        using var game = new TestGame(content: broken.Content).Progress(100).Start();
        Data.ShelfOf(Category.SkinColour).Own(3);

        game.Enter(SceneName.DressUp).Tap("Genes").Wait(1);

        Assert.True(game.CanTap($"{Category.SkinColour} 4"));
        Assert.False(game.CanTap($"{Category.SkinColour} 3"));
    }

    /// <summary>
    /// A colour worn when its row went has nothing left to tint the chef with, so the chef wears the default colour,
    /// logged once, and the colour stays owned against the row's return.
    /// </summary>
    [Fact]
    public void AColourWornWhenItsRowWentGivesWayToTheDefault()
    {
        using var broken = new ContentCopy("wardrobe/female.json", text => ContentCopy.ReplaceFirst(text, Skin3, ""));
        using var game = new TestGame(content: broken.Content).Progress(40);
        StoreWearing(game, $"{Category.SkinColour}0", owned: [0, 3], worn: 3);

        game.Start();

        var stored = game.Store.Load<DataCustomize2>(DataCustomize2.Key);
        Assert.Equal(0, stored.selectCustomize.selectDress[$"{Category.SkinColour}0"]);
        Assert.Contains(3, stored.listUnlockCustomize[$"{Category.SkinColour}0"]);
        Assert.Single(game.Log, line => line.Contains($"{Category.SkinColour}0"));
    }

    /// <summary>
    /// A piece whose row went while its pictures stayed is still the piece of the player who owned and wore it: it is
    /// worn as it was, listed for them, and drawn with its own pictures.
    /// </summary>
    [Fact]
    public void APieceWhoseRowWentStaysWornAndListedForItsOwner()
    {
        const string Shirt3 =
            "{ \"id\": 3, \"levelunlock\": 36, \"typeUnlock\": \"Buy\", \"typePrice\": \"Ticket\", \"price\": 6 },";
        using var broken = new ContentCopy("wardrobe/female.json", text => ContentCopy.ReplaceFirst(text, Shirt3, ""));
        using var game = new TestGame(content: broken.Content).Progress(100);
        StoreWearing(game, $"{Category.Shirt}0", owned: [0, 3], worn: 3);

        game.Start().Enter(SceneName.DressUp).Tap("style").Tap("Shirt").Wait(1);

        var stored = game.Store.Load<DataCustomize2>(DataCustomize2.Key);
        Assert.Equal(3, stored.selectCustomize.selectDress[$"{Category.Shirt}0"]);
        Assert.Contains(3, stored.listUnlockCustomize[$"{Category.Shirt}0"]);
        Assert.True(game.CanTap("ShirtNone 3"));
        var worn = (BaseClothes)Data.ShelfOf(Category.Shirt).Category.All[3];
        Assert.All(worn.listClothesCharacter, part => Assert.NotNull(App.Current.Content.Art.Find(part.spr_clothes)));
    }

    /// <summary>
    /// A piece whose row and pictures went together, as an update takes one away, is told of once: its place is held,
    /// and as nothing of it is left, no list shows it, not even to the player who owned it.
    /// </summary>
    [Fact]
    public void APieceWhoseRowAndPicturesWentIsLoggedOnceAndListedNowhere()
    {
        const string File = "wardrobe/female.json";
        const string Shirt3 =
            "{ \"id\": 3, \"levelunlock\": 36, \"typeUnlock\": \"Buy\", \"typePrice\": \"Ticket\", \"price\": 6 },";
        using var broken = new ContentCopy(File, text => ContentCopy.ReplaceFirst(text, Shirt3, ""));
        var sheet = broken.Content.PathOf("art/chefs/female-shirt.svg");
        var pictures = System.IO.File.ReadAllText(sheet);
        System.IO.File.WriteAllText(sheet, pictures.Replace("id=\"icon-3\"", "id=\"x\"").Replace("id=\"3-", "id=\"x-"));
        using var game = new TestGame(content: broken.Content).Progress(100).Start();
        Data.ShelfOf(Category.Shirt).Own(3);

        game.Enter(SceneName.DressUp).Tap("style").Tap("Shirt").Wait(1);

        Assert.Single(game.Log, line => line.Contains("ShirtNone") || line.Contains("female-shirt"));
        Assert.True(game.CanTap("ShirtNone 4"));
        Assert.False(game.CanTap("ShirtNone 3"));
        var refused = CheckCommand.ProblemsReported(broken.Content, new MendCheck());
        Assert.Equal([new(File, "ShirtNone", DressUpCategory.IdsArePlaces)], refused.Where(p => p.File == File));
    }

    /// <summary>
    /// The first piece of a category left out has its place held by a piece owned by nobody, so the piece after it is
    /// the first that a take-off can wear: the gap is the one thing told of, in play and by the check.
    /// </summary>
    [Fact]
    public void TheFirstPieceLeftOutIsTheOneThingToldOf()
    {
        const string File = "wardrobe/female.json";
        const string Shoes0 =
            "{ \"id\": 0, \"levelunlock\": 0, \"typeUnlock\": \"Free\", \"typePrice\": \"Ticket\", \"price\": 0, "
            + "\"LayerUnderShoes\": [4] },";
        using var broken = new ContentCopy(File, text => ContentCopy.ReplaceFirst(text, Shoes0, ""));
        using var game = new TestGame(content: broken.Content).Progress(100).Start();

        game.Enter(SceneName.DressUp).Tap("style").Tap("Shoes").Wait(1);

        Assert.True(game.CanTap("ShoesNone 1"));
        Assert.Single(game.Log, line => line.Contains($"Put right in {File}: ShoesNone"));
        var refused = CheckCommand.ProblemsReported(broken.Content, new MendCheck());
        Assert.Equal([new(File, "ShoesNone", DressUpCategory.IdsArePlaces)], refused.Where(p => p.File == File));
    }

    /// <summary>
    /// The hairstyle that the map gives, left out before a later one, has its place held by a piece that is nobody's
    /// gift: the map gives none, and the check names the one it lacks.
    /// </summary>
    [Fact]
    public void AGiftLeftOutBeforeALaterPieceIsGivenByNobody()
    {
        const string File = "wardrobe/female.json";
        using var broken = new ContentCopy(
            File,
            text => ContentCopy.ReplaceFirst(text, LimitedHair(8), LimitedHair(9))
        );

        var refused = CheckCommand.ProblemsIn(broken.Content, new MendCheck());

        Assert.Equal([$"{Category.Hair}[{HairGift.Id}]"], HairGift.Lacking(broken.Content));
        var given = "the map gives it as a gift, and there is no such item";
        Assert.Contains(new ContentProblem(File, $"{Category.Hair}[{HairGift.Id}]", given), refused);
    }

    /// <summary>
    /// Another player's look, or a pack's model, may name a colour whose row went: the chef is drawn in the default
    /// colour, not in the white of the piece that holds its place.
    /// </summary>
    [Fact]
    public void ALookNamingAColourWhoseRowWentIsDrawnInTheDefault()
    {
        using var broken = new ContentCopy("wardrobe/female.json", text => ContentCopy.ReplaceFirst(text, Skin3, ""));

        var skins = Wardrobe.Load(broken.Content, "wardrobe/female.json").Find(Category.SkinColour)!;

        Assert.Equal(skins.items[0].color, skins.ItemOrDefault(3).color);
        Assert.Equal(skins.items[4].color, skins.ItemOrDefault(4).color);
    }

    /// <summary>
    /// An outfit bought is owned for good, so a piece of it that a spoiled record lost while an update left its row out
    /// is owned again, to be worn when the row comes back.
    /// </summary>
    [Fact]
    public void APieceOfAnOutfitBoughtIsKeptWhileItsRowIsLeftOut()
    {
        var hair7 = LimitedHair(7) + ",";
        using var broken = new ContentCopy("wardrobe/female.json", text => ContentCopy.ReplaceFirst(text, hair7, ""));
        using var game = new TestGame(content: broken.Content).Progress(40);
        var packs = new DataPackCustomize { buyPack = [UrbanBlingPack.Id + 0] };
        game.Store.Save(DataPackCustomize.StoreName, packs);
        game.Store.Save(DataCustomize2.Key, new DataCustomize2());

        game.Start();

        var stored = game.Store.Load<DataCustomize2>(DataCustomize2.Key);
        Assert.Contains(7, stored.listUnlockCustomize[$"{Category.Hair}0"]);
        Assert.Contains(7, stored.listUnlockCustomize[$"{Category.Shirt}0"]);
    }

    /// <summary>
    /// The hair colour that a fresh avatar wears, left out before a later one, is named by the check, though a piece
    /// holds its place.
    /// </summary>
    [Fact]
    public void AFreshAvatarsColourLeftOutBeforeALaterOneIsNamed()
    {
        const string File = "wardrobe/female.json";
        const string HairColour7 =
            "{ \"id\": 7, \"levelunlock\": 0, \"typeUnlock\": \"Default\", \"typePrice\": \"Ticket\", \"price\": 0, "
            + "\"color\": \"#a85c32\" },";
        using var broken = new ContentCopy(File, text => ContentCopy.ReplaceFirst(text, HairColour7, ""));

        var refused = CheckCommand.ProblemsIn(broken.Content, new MendCheck());

        var worn = "a fresh avatar wears it, and there is no such item";
        Assert.Contains(new ContentProblem(File, $"{Category.HairColour}[7]", worn), refused);
    }

    /// <summary>
    /// A room piece whose row and pictures went is listed nowhere, and the room shows the default piece in its place,
    /// though it stays owned against the row's return.
    /// </summary>
    [Fact]
    public void ARoomPieceWhoseRowAndPicturesWentIsListedNowhere()
    {
        const string Sofa2 =
            "{ \"id\": 2, \"level_unlock\": 86, \"typeUnlock\": \"Buy\", \"typePrice\": \"Ticket\", \"price\": 12 },";
        using var broken = new ContentCopy(RoomCatalogue.File, text => ContentCopy.ReplaceFirst(text, Sofa2, ""));
        var sheet = broken.Content.PathOf("art/room/sofa.svg");
        var pictures = System.IO.File.ReadAllText(sheet);
        System.IO.File.WriteAllText(
            sheet,
            pictures.Replace("id=\"icon-2\"", "id=\"x\"").Replace("id=\"sofa2\"", "id=\"y\"")
        );
        using var game = new TestGame(content: broken.Content).Progress(100);
        StoreWearing(game, "Sofa0", owned: [0, 2], worn: 2, isRoom: true);

        game.Start().Enter(SceneName.DressUp).Tap("room").Tap("Sofa").Wait(1);

        Assert.True(game.CanTap("Sofa 3"));
        Assert.False(game.CanTap("Sofa 2"));
        var stored = game.Store.Load<DataCustomize2>(DataCustomize2.Key);
        Assert.Equal((0, true), (stored.selectRoom.selectRoom["Sofa0"], stored.listUnlockRoom["Sofa0"].Contains(2)));
    }

    /// <summary>Stores a wardrobe that owns the pieces given on the shelf, and wears the one named.</summary>
    static void StoreWearing(TestGame game, string shelf, int[] owned, int worn, bool isRoom = false)
    {
        var record = new DataCustomize2();
        (isRoom ? record.listUnlockRoom : record.listUnlockCustomize)[shelf] = [.. owned];
        (isRoom ? record.selectRoom.selectRoom : record.selectCustomize.selectDress)[shelf] = worn;
        game.Store.Save(DataCustomize2.Key, record);
    }

    static (string, int) Piece(DressUpItem item) => (item.Category.Name, item.id);

    /// <summary>
    /// A piece bought before its pictures went stays the player's, on its shelf and worn: its pictures are drawn as
    /// nothing, and the only line logged of them is the reading's.
    /// </summary>
    [Fact]
    public void AnOwnedPieceWithoutItsPicturesStaysOnItsShelfAndIsWornAsNothing()
    {
        const string Last = "\"typeUnlock\": \"Limited\", \"typePrice\": \"Ticket\", \"price\": 0 }";
        const string Unpictured =
            "{ \"id\": 8, \"levelunlock\": 11, \"typeUnlock\": \"Buy\", \"typePrice\": \"Ticket\", \"price\": 4 }";
        using var broken = new ContentCopy(
            "wardrobe/female.json",
            text => ContentCopy.ReplaceFirst(text, Last, $"{Last}, {Unpictured}")
        );
        using var game = new TestGame(content: broken.Content).Progress(100).Start();
        Data.ShelfOf(Category.Shirt).Own(8);

        game.Enter(SceneName.DressUp).Tap("style").Tap("Shirt").Wait(1).Tap("ShirtNone 8").Wait(1);

        Assert.Equal(8, Data.ShelfOf(Category.Shirt).Selected);
        Assert.Single(game.Log, line => line.Contains("female-shirt") && line.Contains("8"));
    }

    /// <summary>
    /// A category that comes again in its file, cut short, would share the owned list of the first and cut it to its
    /// own items: it is left out, logged once, and what was bought stays owned and in use.
    /// </summary>
    [Theory]
    [InlineData("wardrobe/female.json", "ShirtNone0", new[] { 0, 1, 2, 3 }, 1)]
    [InlineData(RoomCatalogue.File, "Wall0", new[] { 0, 2, 3 }, 2)]
    public void ACategoryThatComesAgainInItsFileTakesNothingBought(string file, string shelf, int[] owned, int copies)
    {
        using var broken = new ContentCopy(file, text => WithTheFirstCategoryAgainCutShort(text, copies));
        using var game = new TestGame(content: broken.Content).Progress(40);
        var isRoom = file == RoomCatalogue.File;
        StoreWearing(game, shelf, [.. owned], worn: 3, isRoom);

        game.Start();

        var stored = game.Store.Load<DataCustomize2>(DataCustomize2.Key);
        var (kept, used) = isRoom
            ? (stored.listUnlockRoom[shelf], stored.selectRoom.selectRoom[shelf])
            : (stored.listUnlockCustomize[shelf], stored.selectCustomize.selectDress[shelf]);
        Assert.Equal(owned, kept.Order());
        Assert.Equal(3, used);
        Assert.Single(game.Log, line => line.Contains($"Put right in {file}: {shelf[..^1]}:"));
        var refused = CheckCommand.ProblemsIn(broken.Content, new MendCheck());
        Assert.Contains(refused, problem => (problem.File, problem.Field) == (file, shelf[..^1]));
    }

    static string WithTheFirstCategoryAgainCutShort(string text, int copies)
    {
        var file = JsonNode.Parse(text)!;
        var categories = file["categories"]!.AsArray();
        var again = categories[0]!.DeepClone();
        var items = again["items"]!.AsArray();
        while (items.Count > 2)
            items.RemoveAt(items.Count - 1);
        for (var copy = 0; copy < copies; copy++)
            categories.Add(again.DeepClone());
        return file.ToJsonString();
    }

    /// <summary>
    /// A piece for sale that is selected but was never bought gives way to the default, and is not worn for free; one
    /// that was bought stays selected.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void AShirtSelectedIsWornOnlyIfItWasBought(bool restored, bool bought)
    {
        using var game = new TestGame().Progress(100).Start();
        if (bought)
            Data.BuyNotSelected(Category.Shirt, 3);
        var record = Json.TryRead<DataCustomize2>(Json.Write(Data.dataCustomize2))!;
        record.selectCustomize.selectDress["ShirtNone0"] = 3;
        if (restored)
            SaveAndLoadDataToSever.instance.ChangeDataCustomizeNew(Json.Write(ServerPieces(record)));
        else
            game.Restart(_ => game.Store.Save(DataCustomize2.Key, record));

        var worn = bought ? 3 : 0;
        var stored = game.Store.Load<DataCustomize2>(DataCustomize2.Key).selectCustomize.selectDress;
        Assert.Equal(worn, stored["ShirtNone0"]);
        Assert.Equal(bought ? 0 : 1, game.Log.Count(line => line.Contains($"The stored {DataCustomize2.Key}")));
        game.Enter(SceneName.DressUp).Tap("style").Tap("Shirt");
        var marked = game.Shown<Picture>().Where(mark => mark.ArtName == "ui/kit/check");
        Assert.Equal([$"ShirtNone {worn}"], marked.Select(mark => mark.Closest<Button>()?.Name));
    }

    /// <summary>A chef out of range is the nearest of the two, so that a stored 2 keeps the second chef.</summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(987654321, 1)]
    [InlineData(-5, 0)]
    public void AChefOutOfRangeIsTheNearestChef(int spoiled, int chef)
    {
        using var game = new TestGame().Start();
        var record = Json.TryRead<DataCustomize2>(Json.Write(Data.dataCustomize2))!;
        record.selectCustomize.IndexCharacter = spoiled;
        game.Restart(_ => game.Store.Save(DataCustomize2.Key, record));

        Assert.Equal(chef, game.Store.Load<DataCustomize2>(DataCustomize2.Key).selectCustomize.IndexCharacter);
        Assert.Single(game.Log, line => line.Contains($"The stored {DataCustomize2.Key}"));
    }

    [Theory]
    [InlineData(false, -1)]
    [InlineData(false, 4)] // one past the four sofas
    [InlineData(true, -7)]
    [InlineData(true, 4)]
    public void ARoomPieceSelectedOutsideItsTableGivesWayToTheDefaultThatTheRoomAndTheListShow(
        bool restored,
        int spoiled
    )
    {
        using var game = new TestGame().Progress(100).Start();
        EnterSpoiledRoom(game, restored, record => record.selectRoom.selectRoom["Sofa0"] = spoiled);

        var (shown, marked) = SofasShown(game);
        Assert.Equal(0, game.Store.Load<DataCustomize2>(DataCustomize2.Key).selectRoom.selectRoom["Sofa0"]);
        Assert.Equal((Sofa.PictureOf(0), "Sofa 0"), (shown, marked));
        Assert.Single(game.Log, line => line.Contains($"The stored {DataCustomize2.Key}"));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, -1)]
    public void ARoomNumberPastTheRoomsKeepsThePlayersFurniture(bool restored, int spoiled)
    {
        using var game = new TestGame().Progress(100).Start();
        EnterSpoiledRoom(
            game,
            restored,
            record =>
            {
                record.listUnlockRoom["Sofa0"].Add(1);
                record.selectRoom.selectRoom["Sofa0"] = 1;
                record.selectRoom.idRoom = spoiled;
            }
        );

        Assert.Equal(0, game.Store.Load<DataCustomize2>(DataCustomize2.Key).selectRoom.idRoom);
        Assert.Equal((Sofa.PictureOf(1), "Sofa 1"), SofasShown(game));
        Assert.Contains("Sofa 1", MarkedBought(game));
        Assert.Single(game.Log, line => line.Contains($"The stored {DataCustomize2.Key}"));
    }

    /// <summary>
    /// The room is drawn whole, so a category numbered for another room is put in it, where the player owns its
    /// default piece.
    /// </summary>
    [Fact]
    public void APieceNumberedForAnotherRoomIsShownInTheRoomWithItsDefaultOwned()
    {
        using var broken = new ContentCopy(
            RoomCatalogue.File,
            text => ContentCopy.ReplaceFirst(text, "\"indexRoom\": 0", "\"indexRoom\": 1")
        );
        using var game = InScene(medals: 0, broken.Content).Tap("room").Tap("Wall");

        var wall = Data.ShelfOf(RoomCatalogue.Current.Categories.Single(room => room.Name == "Wall"));
        Assert.Equal((0, true), (wall.Selected, wall.Owned.Contains(0)));
        Assert.Contains("Wall 0", MarkedBought(game));
        Assert.Single(game.Log, line => line.Contains("Wall.indexRoom"));
    }

    /// <summary>
    /// A category of the owned pieces that cannot be read is left out alone, so that the room keeps the furniture that
    /// the player bought in the others.
    /// </summary>
    [Fact]
    public void AnOwnedCategoryThatCannotBeReadKeepsTheOtherCategories()
    {
        using var game = new TestGame().Progress(100).Start();
        var record = Json.TryRead<DataCustomize2>(Json.Write(Data.dataCustomize2))!;
        record.listUnlockRoom["Sofa0"].Add(1);
        var stored = JsonNode.Parse(Json.Write(record))!;
        var other = record.listUnlockRoom.Keys.First(category => category != "Sofa0");
        stored["listUnlockRoom"]![other] = 7;
        game.Restart(_ => game.Store.SetString(DataCustomize2.Key, stored.ToJsonString()));

        game.Enter(SceneName.DressUp).Tap("room").Tap("Sofa");
        Assert.Contains(1, game.Store.Load<DataCustomize2>(DataCustomize2.Key).listUnlockRoom["Sofa0"]);
        Assert.Contains("Sofa 1", MarkedBought(game));
        Assert.Single(game.Log, line => line.Contains($"The stored {DataCustomize2.Key}"));

        game.Restart();
        Assert.Contains(1, game.Store.Load<DataCustomize2>(DataCustomize2.Key).listUnlockRoom["Sofa0"]);
        Assert.Single(game.Log, line => line.Contains($"The stored {DataCustomize2.Key}"));
    }

    /// <summary>
    /// An owned piece is named by its id, so a fraction, a number past the range or one below the first names none
    /// and is left out, logged once: it is not read as the nearest id, which would own a piece that was never bought.
    /// The server's copy reads the same.
    /// </summary>
    [Theory]
    [InlineData(false, "0.5")]
    [InlineData(false, "1.4")]
    [InlineData(false, "3000000000")]
    [InlineData(false, "-1")]
    [InlineData(true, "0.5")]
    [InlineData(true, "3000000000")]
    [InlineData(true, "-1")]
    public void AnOwnedPieceThatNamesNoIdIsLeftOut_AndOwnsNoOther(bool restored, string spoilt)
    {
        using var game = new TestGame().Progress(100).Start();
        var stored = JsonNode.Parse(Json.Write(Data.dataCustomize2))!;
        var sofas = stored["listUnlockRoom"]!["Sofa0"]!.AsArray();
        var owned = sofas.Select(id => (int)id!).ToList();
        Assert.DoesNotContain(1, owned);
        sofas.Add(JsonNode.Parse(spoilt));
        if (restored)
            SaveAndLoadDataToSever.instance.ChangeDataCustomizeNew(ServerPiecesOf(stored));
        else
            game.Restart(_ => game.Store.SetString(DataCustomize2.Key, stored.ToJsonString()));

        game.Enter(SceneName.DressUp).Tap("room").Tap("Sofa");
        Assert.Equal(owned, game.Store.Load<DataCustomize2>(DataCustomize2.Key).listUnlockRoom["Sofa0"]);
        Assert.DoesNotContain("Sofa 1", MarkedBought(game));
        Assert.Single(game.Log, line => line.Contains($"The stored {DataCustomize2.Key}"));
    }

    /// <summary>
    /// An update whose wardrobe lacks a piece that the player bought and wears does not take it: the id is kept in the
    /// store as it stands and owns no piece near it, the shelf does not show it, the chef wears the default,
    /// logged once, and the next wardrobe that holds it again finds it owned. The server's copy of another device,
    /// read under the short wardrobe, keeps it the same.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APieceBoughtThatAnUpdateLeavesOutIsOwnedAgainWhenItComesBack(bool restored)
    {
        using var full = InScene(medals: 0);
        Data.ShelfOf(Category.Shirt).Select(7);
        Data.SaveData();
        var bought = Json.TryRead<DataCustomize2>(full.Store.GetString(DataCustomize2.Key))!;
        using var cut = new ContentCopy("wardrobe/female.json", WardrobeCut.Of(Category.Shirt, kept: 7));
        using var game = new TestGame(content: cut.Content).Progress(100);
        if (restored)
            game.Start();
        else
            CopyStore(full, game);

        if (restored)
            SaveAndLoadDataToSever.instance.ChangeDataCustomizeNew(Json.Write(ServerPieces(bought)));
        game.Restart().Restart().Enter(SceneName.DressUp).Tap("style").Tap("Shirt");

        Assert.Equal([0, 1, 7], game.Store.Load<DataCustomize2>(DataCustomize2.Key).listUnlockCustomize["ShirtNone0"]);
        Assert.DoesNotContain("ShirtNone 7", MarkedBought(game));
        Assert.Single(game.Log.Repairs, repair => repair.Key == DataCustomize2.Key);
        Assert.Contains("chefs/female-shirt/0-torso", PicturesOf(game.Shown<ChangeCharacter>().Single()));
        using var back = new TestGame();
        CopyStore(game, back);
        back.Start();
        Assert.Contains(7, Data.ShelfOf(Category.Shirt).Owned);
    }

    /// <summary>The server's four pieces of a wardrobe written by hand, each holding its text as it stands.</summary>
    static string ServerPiecesOf(JsonNode stored) =>
        Json.Write<JsonDataCustomize[]>([
            new() { key = "data_select_customize", value = stored["selectCustomize"]!.ToJsonString() },
            new() { key = "data_unlock_customize", value = stored["listUnlockCustomize"]!.ToJsonString() },
            new() { key = "data_select_room", value = stored["selectRoom"]!.ToJsonString() },
            new() { key = "data_unlock_room", value = stored["listUnlockRoom"]!.ToJsonString() },
        ]);

    static BaseRoomItem Sofa => RoomCatalogue.Current.Categories.Single(category => category.Name == "Sofa");

    /// <summary>Spoils the stored room, or the server's copy of it, and opens the list of sofas.</summary>
    static void EnterSpoiledRoom(TestGame game, bool restored, Action<DataCustomize2> spoil)
    {
        var record = Json.TryRead<DataCustomize2>(Json.Write(Data.dataCustomize2))!;
        spoil(record);
        if (restored)
            SaveAndLoadDataToSever.instance.ChangeDataCustomizeNew(Json.Write(ServerPieces(record)));
        else
            game.Restart(_ => game.Store.Save(DataCustomize2.Key, record));
        game.Enter(SceneName.DressUp).Tap("room").Tap("Sofa");
    }

    /// <summary>The sofa that the room shows, and the one that the list marks as chosen.</summary>
    static (string?, string?) SofasShown(TestGame game)
    {
        var room = game.Shown<Picture>().Where(picture => picture.Closest<DecompressedDesignItem>() is not null);
        var marked = game.Shown<Picture>().Where(mark => mark.ArtName == "ui/kit/check");
        return (
            room.Select(picture => picture.ArtName).SingleOrDefault(name => name?.Contains("/sofa") == true),
            marked.Select(mark => mark.Closest<Button>()?.Name).SingleOrDefault()
        );
    }

    static JsonDataCustomize[] ServerPieces(DataCustomize2 record) =>
        [
            new() { key = "data_select_customize", value = Json.Write(record.selectCustomize) },
            new() { key = "data_unlock_customize", value = Json.Write(record.listUnlockCustomize) },
            new() { key = "data_select_room", value = Json.Write(record.selectRoom) },
            new() { key = "data_unlock_room", value = Json.Write(record.listUnlockRoom) },
        ];

    [Fact]
    public void AStrangersBrokenLookShowsTheDefaultItems()
    {
        using var game = new TestGame().Start();
        var (stranger, plain) = (new ChangeCharacter(), new ChangeCharacter());
        stranger.LoadDataSever(
            new SelectedDressUp
            {
                IndexCharacter = 7,
                isDress = [],
                selectDress = { ["ShirtNone0"] = 99, ["HairNone0"] = -3 },
            }
        );
        plain.LoadDefaultDataSever();
        Assert.Equal(PicturesOf(plain), PicturesOf(stranger));
    }

    [Fact]
    public void AWardrobeWithAnEmptyCategoryAndItemsOutOfPlaceStillOpens_WithEachItemAtItsId()
    {
        using var broken = new ContentCopy("wardrobe/female.json", EmptyBrowsAndGlassesOutOfPlace);
        using var game = InScene(medals: 0, broken.Content);

        Assert.Equal(0, Wardrobe.Of(0).Find("GlassNone")?.ItemOrDefault(0).id);
        Assert.Contains(game.Log, line => line.Contains("EyeBrowNone: a category needs an item"));
    }

    /// <summary>
    /// A category whose first item is sold, which the check refuses, is logged once: taking off what is worn, or ending
    /// a try-on, falls back to the first item owned from the start, and gives the sold one away to no one.
    /// </summary>
    [Fact]
    public void ACategoryWhoseFirstItemIsSoldGivesItAwayNeitherOnATakeOffNorOnATryOnsEnd()
    {
        using var broken = new ContentCopy("wardrobe/female.json", FirstShirtSold);
        using var game = InScene(medals: 0, broken.Content).Tap("style").Tap("Shirt").Tap("ShirtNone 1");
        game.Tap("ShirtNone 3").Tap("ShirtNone 3");

        var shelf = Data.ShelfOf(Category.Shirt);
        Assert.Equal((1, false), (shelf.Selected, shelf.Owned.Contains(0)));
        Assert.Single(game.Log, line => line.Contains("ShirtNone: it needs a Default item"));
    }

    /// <summary>
    /// A part of the room or a list whose caption has no row, which the check refuses, is captioned with its own name
    /// rather than the key, and the lack is logged once.
    /// </summary>
    [Theory]
    [InlineData("dressup_wall", "room,Wall", "Wall")]
    [InlineData("dressup_shirt", "style,Shirt", "Shirt")]
    public void ACaptionWithoutItsTextShowsItsNameAndIsLoggedOnce(string key, string taps, string name)
    {
        using var broken = new ContentCopy(
            "text/dressup.xml",
            text => Regex.Replace(text, $"<row key=\"{key}\">.*?</row>", "")
        );
        using var game = InScene(medals: 0, broken.Content);
        foreach (var tap in taps.Split(','))
            game.Tap(tap);

        Assert.Equal((false, true), (game.ShowsText(key), game.ShowsText(name)));
        Assert.Single(game.Log, line => line.Contains(key));
    }

    static string FirstShirtSold(string text)
    {
        var categories = JsonNode.Parse(text)!["categories"]!.AsArray();
        var shirts = categories.Single(category => $"{category!["typeClothes"]}" == "Shirt")!["items"]!.AsArray();
        (shirts[0]!["typeUnlock"], shirts[0]!["price"]) = ("Buy", 4);
        shirts[1]!["typeUnlock"] = "Default";
        return categories.Root.ToJsonString();
    }

    static string EmptyBrowsAndGlassesOutOfPlace(string text)
    {
        var categories = JsonNode.Parse(text)!["categories"]!.AsArray();
        var glasses = categories.Single(category => $"{category!["typeClothes"]}" == "Glass")!["items"]!.AsArray();
        var first = glasses[0]!;
        glasses.RemoveAt(0);
        glasses.Add(first);
        categories.Single(category => $"{category!["typeClothes"]}" == "EyeBrow")!["items"] = new JsonArray();
        return categories.Root.ToJsonString();
    }

    /// <summary>
    /// A page whose category the wardrobe lacks is left out, and so is a list or a gene that it lacks; the screen
    /// opens, its items are worn, it is left, and the lack is logged once.
    /// </summary>
    [Theory]
    [InlineData(Category.Blush, "MakeUp", "Blush", "lipstick")]
    [InlineData(Category.Hair, "personality", "HairStyle", "MakeUp")]
    [InlineData(Category.Hair, "Genes", "HairStyle", "MakeUp")]
    [InlineData(Category.EyeColour, "Genes", "NoneEye 0", "NoneSkin 0")]
    [InlineData(Category.Shoes, "style,Pant,PantsNone 4", "Shoes", "Dress")]
    public void ACategoryThatTheWardrobeLacksIsLeftOutOfTheScreen(
        string category,
        string taps,
        string leftOut,
        string kept
    )
    {
        using var broken = new ContentCopy("wardrobe/female.json", WardrobeCut.Without(category));
        using var game = InScene(medals: 100, broken.Content);

        foreach (var name in taps.Split(','))
            game.Tap(name);
        game.Wait(1);
        Assert.Equal((false, true), (game.CanTap(leftOut), game.CanTap(kept)));
        if (game.CanTap("back"))
            game.Tap("back");
        game.Tap("close").WaitFor(SceneName.CurrentMap);
        Assert.Single(game.Log, line => line.Contains($"{category}: the dress-up screen"));
    }

    /// <summary>
    /// The bubbles of the pages shown take the first places of the full screen's, in order, for the chef shown; a tap
    /// at each place opens the page whose bubble stands there, and one at the place left over opens nothing.
    /// </summary>
    [Theory]
    [InlineData("female", Category.Hair, "", "Genes,MakeUp,Accessories")]
    [InlineData("female", Category.Shirt, "style", "Pant,Dress,Shoes")]
    [InlineData("female", Category.Pants, "style", "Shirt,Dress,Shoes")]
    [InlineData("male", Category.Hair, "Genes,chef-male,back", "Genes,MakeUp,Accessories")]
    public void TheBubblesOfThePagesLeftCloseUpTheirRow(string chef, string category, string taps, string shown)
    {
        using var whole = InScene(medals: 0);
        var full = BubblesAfter(whole, taps);
        using var broken = new ContentCopy($"wardrobe/{chef}.json", WardrobeCut.Without(category));
        using var game = InScene(medals: 0, broken.Content);

        var left = BubblesAfter(game, taps);
        Assert.Equal(shown.Split(','), left.Select(bubble => bubble.Name));
        Assert.Equal(full.Take(left.Length).Select(bubble => bubble.At), left.Select(bubble => bubble.At));
        foreach (var (name, at) in left)
        {
            Assert.Contains(name, ChosenCards(game.Tap(at).Wait(0.5)));
            game.Tap("back").Wait(0.5);
        }
        Assert.False(game.Tap(full[left.Length].At).Wait(0.5).Shows<ItemPanel>());
    }

    static (string Name, Vector2 At)[] BubblesAfter(TestGame game, string taps)
    {
        foreach (var name in taps.Split(',', StringSplitOptions.RemoveEmptyEntries))
            game.Tap(name).Wait(0.5);
        return [.. game.Wait(0.5).Shown<ClickIconUI>().Select(bubble => (bubble.Name, bubble.WorldBounds.Centre))];
    }

    /// <summary>The names of the page, list and chef chosen in the open panel.</summary>
    static string[] ChosenCards(TestGame game) =>
        [
            .. game.Shown<Picture>()
                .Where(card => card.ArtName == "ui/kit/card-gold")
                .Select(card => card.Closest<Button>()?.Name ?? ""),
        ];

    [Fact]
    public void AShirtThatFillsASlotTheChefLacksIsWornWithoutIt()
    {
        using var broken = new ContentCopy(
            "wardrobe/female.json",
            text =>
                text.Replace(
                    "\"slots\": [\"sleeve-l\", \"sleeve-r\", \"torso\"",
                    "\"slots\": [\"sleeve-x\", \"sleeve-r\", \"torso\""
                )
        );
        using var game = InScene(medals: 100, broken.Content).Tap("style").Tap("Shirt").Tap("ShirtNone 1");

        var worn = PicturesOf(game.Shown<MixAndMatchExample>().Single());
        Assert.Contains("chefs/female-shirt/1-torso", worn);
        Assert.Single(game.Log, line => line.Contains("ShirtNone: the figure has no slot \"sleeve-x\""));
    }

    [Fact]
    public void TrousersOverShoesAreWornOnAChefWhoseFigureLacksTheTrouserLegs()
    {
        using var broken = new ContentCopy(
            "figures/chef-female.json",
            text => text.Replace("{ \"name\": \"male_pantsB\", \"bone\"", "{ \"name\": \"pants-back\", \"bone\"")
        );
        using var game = InScene(medals: 100, broken.Content).Tap("style").Tap("Pant").Tap("PantsNone 4");

        var worn = PicturesOf(game.Shown<MixAndMatchExample>().Single());
        Assert.Contains("chefs/female-trousers/4-male_pantsF", worn);
    }

    static TestGame InScene(int medals, Content? content = null)
    {
        var game = new TestGame(content: content).Progress(100);
        game.Store.SetInt(StoreKey.Medals, medals);
        return game.Enter(SceneName.DressUp);
    }

    static void CopyStore(TestGame from, TestGame to)
    {
        foreach (var (key, value) in from.Store.Values)
            to.Store.SetValue(key, value);
    }

    static string[] MarkedBought(TestGame game) =>
        [
            .. game.Shown<Picture>()
                .Where(mark => mark.ArtName == "ui/kit/bought")
                .Select(mark => mark.Closest<Button>()?.Name ?? "")
                .Order(),
        ];

    static SortedSet<string> PicturesOf(ChangeCharacter chef) =>
        [.. chef.figure.DrawOrder.Select(slot => slot.Replacement(slot.Name)?.Name).OfType<string>()];
}
