using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Brindlow.Game.Tests;

public sealed class CollectionScreenTests : IDisposable
{
    readonly TestGame game = RewardSteps.QuietMap();

    public void Dispose() => game.Dispose();

    [Fact]
    public void BuyingTheLastStickerOpensTheGiftOnceAndLeadsToTheSelection()
    {
        game.GiveStickers("tobbin", 5).ChangeCollection(record => record.countJiggsaw = 120);
        game.OpenCollection().Tap("tobbin").Tap("sticker 5").Tap("buy sticker").Back().Wait(1);
        Assert.True(game.Shows<InfoStickerUI>());

        Assert.Equal([new(0, 15), new(9, 1), new(11, 5)], game.CollectReward());
        var record = StructCharacter.Load();
        Assert.Equal((0, true), (record.countJiggsaw, record.Find("tobbin")?.isUnlock));
        Assert.Equal(1, game.Store.GetInt("unlockavatar6"));
        Assert.True(game.CanTap("select tobbin"));

        game.Tap("tab_collection").Tap("tobbin").Wait(2);
        Assert.False(game.Shows<RewardPopup>());
        Assert.False(game.Back().Wait(0.5).Shows<ScenePopup>());
    }

    [Theory]
    [InlineData("{ \"value1\": 9, \"value2\": 1 }", "{ \"value1\": 90, \"value2\": 1 }")]
    [InlineData("{ \"value1\": 9, \"value2\": 1 }", "{ \"value1\": 9, \"value2\": 0 }")]
    public void AGiftItemThatGrantsNothingKnownIsLeftOutAndTheRestIsGranted(string right, string wrong)
    {
        using var broken = new ContentCopy(CustomerCatalogue.File, text => text.Replace(right, wrong));
        using var spoilt = OnTheMap(broken);
        spoilt.GiveStickers("tobbin", 5).ChangeCollection(record => record.countJiggsaw = 120);

        spoilt.OpenCollection().Tap("tobbin").Tap("sticker 5").Tap("buy sticker").Back().Wait(1);

        Assert.Equal([new(0, 15), new(11, 5)], spoilt.CollectReward());
        Assert.Single(spoilt.Log, line => line.Contains("customers.json: tobbin.itemList[1]"));
    }

    /// <summary>A gift item of more than a table may give grants that most, and is logged once.</summary>
    [Fact]
    public void AGiftItemOfTooManyGrantsTheMostATableMayGive()
    {
        using var broken = new ContentCopy(
            CustomerCatalogue.File,
            text => text.Replace("{ \"value1\": 0, \"value2\": 15 }", "{ \"value1\": 0, \"value2\": 2147483647 }")
        );
        using var spoilt = OnTheMap(broken);
        spoilt.GiveStickers("tobbin", 5).ChangeCollection(record => record.countJiggsaw = 120);
        var gems = Wallet.Gems;

        spoilt.OpenCollection().Tap("tobbin").Tap("sticker 5").Tap("buy sticker").Back().Wait(1);

        Assert.Equal([new(0, RewardId.MostFromATable), new(9, 1), new(11, 5)], spoilt.CollectReward());
        Assert.Equal(gems + RewardId.MostFromATable, Wallet.Gems);
        Assert.Single(spoilt.Log, line => line.Contains("customers.json: tobbin.itemList[0]"));
    }

    /// <summary>
    /// A duplicate sticker of a quality whose fragments are more than a table may give counts that most, and one whose
    /// fragments are below none counts none.
    /// </summary>
    [Theory]
    [InlineData(2147483647, RewardId.MostFromATable)]
    [InlineData(-5, 0)]
    public void ADuplicatesFragmentsOutOfRangeAreTheNearestThatATableMayGive(int fragments, int counted)
    {
        using var broken = new ContentCopy(
            CustomerCatalogue.File,
            text =>
                text.Replace("\"rewardSameJiggsaw\": [2, 4, 8, 16]", $"\"rewardSameJiggsaw\": [2, 4, 8, {fragments}]")
        );
        using var spoilt = OnTheMap(broken);

        Assert.Equal([2, 4, 8, counted], CustomerCatalogue.Current.rewardSameJiggsaw);
        Assert.Single(spoilt.Log, line => line.Contains("customers.json: rewardSameJiggsaw"));
    }

    /// <summary>
    /// A customer whose name has no row, which the check refuses, is called a customer on its card, on its page and
    /// on its sticker's, rather than by its key, and the lack is logged once.
    /// </summary>
    [Fact]
    public void ACustomerWithoutItsNameIsCalledACustomer()
    {
        using var broken = ContentCopy.WithoutRows("text/customers.xml", "customer_name_tobbin");
        using var spoilt = OnTheMap(broken);
        spoilt.GiveStickers("tobbin", 2);
        var customer = Languagemanager.Get("customer");

        foreach (var step in new[] { "collection", "tobbin", "sticker 5" })
        {
            spoilt.Tap(step).Wait(0.5);
            Assert.False(spoilt.ShowsText("customer_name"), step);
            Assert.Contains(spoilt.Shown<Label>(), label => label.Text == customer);
        }
        Assert.Single(spoilt.Log, line => line.Contains("text customer_name_tobbin;"));
    }

    /// <summary>
    /// A gift of no items, which the check refuses, is logged once and opens empty, and the last sticker still leads on
    /// to the selection.
    /// </summary>
    [Fact]
    public void ACustomerWithAnEmptyGiftIsCompletedAndLeadsToTheSelection()
    {
        const string Gift =
            "\"itemList\": [{ \"value1\": 0, \"value2\": 15 }, { \"value1\": 9, \"value2\": 1 }, "
            + "{ \"value1\": 11, \"value2\": 5 }]";
        using var broken = new ContentCopy(CustomerCatalogue.File, text => text.Replace(Gift, "\"itemList\": []"));
        using var spoilt = OnTheMap(broken);
        spoilt.GiveStickers("tobbin", 5).ChangeCollection(record => record.countJiggsaw = 120);

        spoilt.OpenCollection().Tap("tobbin").Tap("sticker 5").Tap("buy sticker").Back().Wait(1);

        Assert.Empty(spoilt.CollectReward());
        Assert.True(StructCharacter.Load().Find("tobbin")?.isUnlock);
        Assert.True(spoilt.CanTap("select tobbin"));
        Assert.Single(spoilt.Log, line => line.Contains("Put right in rewards/customers.json: tobbin.itemList:"));
    }

    /// <summary>
    /// A customer speaks in its voice wherever it is shown, so a voice that lacks a line speaks in the first voice of
    /// the catalogue that has them all, and is logged once, however often the customer speaks.
    /// </summary>
    [Fact]
    public void ACustomerWhoseVoiceHasNoSoundsSpeaksInAnotherAndIsLoggedOnce()
    {
        using var broken = new ContentCopy(
            CustomerCatalogue.File,
            text =>
                text.Replace("\"voice\": \"child\", \"levelUnlock\": 9", "\"voice\": \"whisper\", \"levelUnlock\": 9")
        );
        using var spoilt = OnTheMap(broken);
        var spoken = VoicesHeard(spoilt);

        spoilt.OpenCollection().Tap("tobbin").Back().Wait(1);
        spoilt.OpenCollection().Tap("tobbin").Wait(1);

        Assert.Equal(["voice-old-in", "voice-old-in"], spoken);
        Assert.All(spoilt.Log.Faults, fault => Assert.StartsWith("Put right in ", fault));
        Assert.Single(spoilt.Log, line => line.Contains("Put right in rewards/customers.json: tobbin:"));
    }

    /// <summary>Where no voice of the catalogue has every line, a customer shown says nothing, and no fault.</summary>
    [Fact]
    public void ACustomerSaysNothingWhereNoVoiceIsWhole()
    {
        using var broken = new ContentCopy(
            CustomerCatalogue.File,
            text => Regex.Replace(text, "\"voice\": \"\\w+\"", "\"voice\": \"whisper\"")
        );
        using var spoilt = OnTheMap(broken);
        var spoken = VoicesHeard(spoilt);

        spoilt.OpenCollection().Tap("tobbin").Wait(1);

        Assert.Empty(spoken);
        Assert.All(spoilt.Log.Faults, fault => Assert.StartsWith("Put right in ", fault));
    }

    /// <summary>
    /// Each card names the level that its customer unlocks at, so one past the last level, or below the first, is put
    /// at the nearest level there is, logged once, and refused by the check.
    /// </summary>
    [Theory]
    [InlineData(900, true)]
    [InlineData(-4, false)]
    public void ACustomerThatUnlocksAtNoLevelThereIsUnlocksAtTheNearest(int wrong, bool isPastTheLast)
    {
        const string Right = "\"levelUnlock\": 9, \"indexAvatar\": 6";
        using var broken = new ContentCopy(
            CustomerCatalogue.File,
            text => text.Replace(Right, Right.Replace("9", $"{wrong}"))
        );
        using var spoilt = OnTheMap(broken);

        spoilt.OpenCollection().Wait(1);

        var progress = DataLevelControl.instance;
        var nearest = isPastTheLast ? progress.dataWorldMaps.Sum(world => world.listBaseMaps.Length) - 1 : 0;
        var card = spoilt.Shown<CustomerCard>().Single(card => card.Customer?.Definition.id == "tobbin");
        Assert.Contains(progress.LevelName(nearest), card.Descendants().OfType<Label>().Select(label => label.Text));
        Assert.Single(spoilt.Log, line => line.Contains("Put right in rewards/customers.json: tobbin:"));
        var refused = CheckCommand.ProblemsIn(broken.Content, new MendCheck());
        Assert.Contains(refused, problem => (problem.File, problem.Field) == (CustomerCatalogue.File, "tobbin"));
    }

    /// <summary>
    /// The record holds a customer's stickers under its id, so a customer whose id comes earlier in the table would
    /// fit the first one's stickers to its own count: it is left out, logged once, and a full page stays full.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(8, 1)]
    public void ACustomerThatComesAgainInTheTableTakesNoSticker(int stickers, int copies)
    {
        using var broken = new ContentCopy(CustomerCatalogue.File, text => WithTobbinAgain(text, stickers, copies));
        using var spoilt = new TestGame(content: broken.Content).Progress(20);
        var owned = new StructCharacterChill { idCharacter = "tobbin", listUnlock = [1, 1, 1, 1, 1, 1] };
        spoilt.Store.Save(StoreKey.Collection, new StructCharacter { structCharacterChills = [owned] });

        spoilt.EnterQuietMap().OpenCollection().Tap("tobbin");

        Assert.Equal([new(0, 15), new(9, 1), new(11, 5)], spoilt.CollectReward());
        Assert.True(StructCharacter.Load().Find("tobbin") is { isUnlock: true, listUnlock: [1, 1, 1, 1, 1, 1] });
        Assert.Single(spoilt.Log, line => line.Contains("Put right in rewards/customers.json: tobbin:"));
        var refused = CheckCommand.ProblemsIn(broken.Content, new MendCheck());
        Assert.Contains(refused, problem => (problem.File, problem.Field) == (CustomerCatalogue.File, "tobbin"));
    }

    /// <summary>
    /// An update whose table gives a customer fewer stickers does not take the one past them that the player owns: the
    /// page counts only the stickers there are, and the next table that holds the sticker again finds it owned.
    /// </summary>
    [Fact]
    public void AStickerThatAnUpdateLeavesOutIsOwnedAgainWhenItComesBack()
    {
        using var cut = new ContentCopy(CustomerCatalogue.File, text => WithTobbinCut(text, stickers: 5));
        using var shortened = new TestGame(content: cut.Content).Progress(20);
        var owned = new StructCharacterChill { idCharacter = "tobbin", listUnlock = [1, 0, 0, 0, 0, 1] };
        shortened.Store.Save(StoreKey.Collection, new StructCharacter { structCharacterChills = [owned] });

        shortened.EnterQuietMap().OpenCollection().Restart();

        Assert.Contains("1/5", shortened.EnterQuietMap().OpenCollection().Shown<Label>().Select(label => label.Text));
        using var back = new TestGame();
        foreach (var (key, value) in shortened.Store.Values)
            back.Store.SetValue(key, value);
        back.EnterQuietMap().OpenCollection();
        Assert.Equal([1, 0, 0, 0, 0, 1], StructCharacter.Load().Find("tobbin")?.listUnlock);
        Assert.Contains("2/6", back.Shown<Label>().Select(label => label.Text));
    }

    /// <summary>The table with tobbin's first stickers alone.</summary>
    static string WithTobbinCut(string text, int stickers)
    {
        var file = JsonNode.Parse(text)!;
        var tobbin = file["baseCharacters"]!.AsArray().Single(customer => (string?)customer!["id"] == "tobbin")!;
        var all = tobbin["structItemCharacters"]!.AsArray();
        while (all.Count > stickers)
            all.RemoveAt(all.Count - 1);
        return file.ToJsonString();
    }

    /// <summary>The table with copies of tobbin at its end, each with this many stickers.</summary>
    static string WithTobbinAgain(string text, int stickers, int copies)
    {
        var file = JsonNode.Parse(text)!;
        var customers = file["baseCharacters"]!.AsArray();
        var again = customers.Single(customer => (string?)customer!["id"] == "tobbin")!.DeepClone();
        var all = again["structItemCharacters"]!.AsArray();
        JsonNode[] own = [.. all.Select(sticker => sticker!.DeepClone())];
        all.Clear();
        foreach (var place in Enumerable.Range(0, stickers))
            all.Add(own[place % own.Length].DeepClone());
        for (var copy = 0; copy < copies; copy++)
            customers.Add(again.DeepClone());
        return file.ToJsonString();
    }

    [Fact]
    public void TheFragmentHelpOpensThoughNoCustomerHasStickers()
    {
        using var broken = new ContentCopy(
            CustomerCatalogue.File,
            text => Regex.Replace(text, "\"structItemCharacters\": \\[[^\\]]*\\]", "\"structItemCharacters\": []")
        );
        using var spoilt = OnTheMap(broken);

        spoilt.OpenCollection().Tap("about fragments").Wait(1);

        Assert.True(spoilt.Shows<FramentTutControl>());
        Assert.Single(spoilt.Log, line => line.Contains("customers.json: baseCharacters: no customer has stickers"));
    }

    [Fact]
    public void TheGiftPreviewWritesEveryAmountAsTimes()
    {
        game.OpenCollection().Tap("anglecustomer").Tap("gift").Wait(0.5);
        var amounts = game.Shown<IconItemOnJiggsaw>().SelectMany(row => row.Descendants().OfType<Label>());
        Assert.Equal(["x20", "x1", "x30"], amounts.Select(label => label.Text));
    }

    [Fact]
    public void OneFragmentShortLeadsToTheBoxes()
    {
        game.ChangeCollection(record => record.countJiggsaw = 14);
        game.OpenCollection().Tap("tobbin").Tap("sticker 0").Tap("buy sticker").Tap("get_stickers").WaitFor("free");
        Assert.Equal(14, StructCharacter.Load().countJiggsaw);
        Assert.False(game.Back().Wait(0.5).Shows<ScenePopup>());
    }

    [Fact]
    public void ANewStickerIsMarkedOnce()
    {
        game.GiveStickers("tobbin", 2).ChangeCollection(record => record.Find("tobbin")?.listUnlockNew[1] = 1);
        Assert.True(game.OpenCollection().Tap("tobbin").ShowsText("NEW"));
        Assert.False(game.Back().Wait(0.5).OpenCollection().Tap("tobbin").ShowsText("NEW"));
    }

    [Fact]
    public void ACustomerOutOfReachOnlyNamesTheLevelEvenWithAFullPage()
    {
        game.GiveStickers("ulvira", 6).OpenCollection().Tap("ulvira").Wait(1);
        Assert.True(game.ShowsText("Unlock at World 2, Level 16"));
        Assert.False(CollectCustomerUI.HasReadyCustomer);
        Assert.False(game.Tap("tab_collection").Shows<UnlockBubble>());
    }

    [Fact]
    public void WithoutDishPicturesTheChosenCustomerStillShowsWithoutAnOrder()
    {
        using var broken = new ContentCopy(
            CustomerCatalogue.File,
            text => Regex.Replace(text, "\"sprFood\": \\[[^\\]]*\\]", "\"sprFood\": []")
        );
        using var bare = OnTheMap(broken);

        bare.OpenCollection().Tap("tab_selection").Wait(5);

        Assert.True(bare.Shows<CustomerPreview>());
        Assert.Single(bare.Log, line => line.Contains("customers.json: sprFood"));
    }

    /// <summary>
    /// A chosen name that names none of the customers is passed over for one that does, or for the first. The stored
    /// choice is held to the customers when it is read, so only a choice changed in play can hold one.
    /// </summary>
    [Theory]
    [InlineData("""["nobody",""]""", "Captain Lumbrec")]
    [InlineData("""["nobody","","norvel"]""", "Norvel")]
    public void TheSelectionOpensOnAChosenCustomerThatTheCollectionHolds(string chosen, string shown)
    {
        DataUserControl.instance.listSelect.stringList = Json.TryRead<List<string>>(chosen)!;

        game.OpenCollection().Tap("tab_selection").Wait(1);

        Assert.Equal(shown, game.Shown<CustomerStage>().Single().NamePlate.Text.Trim());
    }

    [Fact]
    public void FiveCustomersStayChosenAndOnlyALastingChoiceIsReported()
    {
        game.GiveStickers("robot", 5, unlocked: true).GiveStickers("tobbin", 6, unlocked: true);
        game.OpenCollection().Tap("tab_selection").Tap("deselect norvel").Tap("ok");
        game.Tap("select robot").Tap("select tobbin").Tap("deselect tobbin").Tap("deselect norvel").Wait(20);
        game.Back().Wait(0.5);

        var reported = game.StandIns.Analytics.Named("customers_shop_new").Select(each => each["customer_name"]);
        Assert.Equal(["Tinbit"], reported.OfType<string>());
        game.Restart().Start();
        Assert.Equal(["lumbrec", "vessany", "sulvana", "marbesk", "robot"], SelectCustomerUI.Selected);
    }

    /// <summary>A player well into the first world, on the map of a game read from the broken content.</summary>
    static TestGame OnTheMap(ContentCopy broken) => new TestGame(content: broken.Content).Progress(20).EnterQuietMap();

    /// <summary>The customers' lines that the game plays from now on.</summary>
    static List<string> VoicesHeard(TestGame game)
    {
        var heard = new List<string>();
        game.App.Audio.Played += sound =>
        {
            if (sound.StartsWith("voice-"))
                heard.Add(sound);
        };
        return heard;
    }
}
