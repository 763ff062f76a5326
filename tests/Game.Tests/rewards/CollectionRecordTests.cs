namespace Brindlow.Game.Tests;

public sealed class CollectionRecordTests
{
    [Theory]
    [InlineData("")]
    [InlineData("{\"structCharacterChills\": [")]
    [InlineData("{}")]
    public void AMissingOrUnreadableRecordIsBuiltFromTheOldUnlocks(string stored)
    {
        using var game = new TestGame();
        game.Store.SetString(StoreKey.Collection, stored);
        game.Store.Save("pumkindata", new DataCustomer { isUnlock = true });
        game.Store.Save("robotdata", new DataCustomer { isUnlock = true });
        game.Store.SetString("kavrodata", "nonsense");
        game.Start();

        var entries = StructCharacter.Load().structCharacterChills;
        Assert.Equal(21, entries.Count);
        Assert.Equal(
            [.. CustomerCatalogue.Starting, "pumkin"],
            entries.Where(each => each.isUnlock).Select(each => each.idCharacter)
        );
        Assert.Equal(["pumkin"], entries.Where(each => each.OwnedCount == 6).Select(each => each.idCharacter));
        Assert.DoesNotContain(1, entries.SelectMany(each => each.listUnlockNew));
    }

    /// <summary>
    /// A starting customer is unlocked from the first start: its record lost to an empty text, or to one that cannot
    /// be read, is logged once and stored unlocked, as a record never written is, unlogged.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("}nonsense[", 1)]
    [InlineData(null, 0)]
    public void AStartingCustomerWhoseRecordIsLostIsStoredUnlocked(string? stored, int repairs)
    {
        var key = DataCustomer.KeyOf(CustomerCatalogue.Starting[0]);
        using var game = new TestGame();
        if (stored is not null)
            game.Store.SetString(key, stored);
        game.Start();

        Assert.True(game.Store.TryLoad<DataCustomer>(key)?.isUnlock);
        Assert.Equal(repairs, game.Log.Repairs.Count(repair => repair.Key == key));
    }

    /// <summary>
    /// Fragments are spent like coins: a record whose customers cannot be read has them listed afresh, and keeps the
    /// fragments held beside them.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("5")]
    [InlineData("null")]
    public void ARecordWhoseCustomersAreListedAfreshKeepsItsFragments(string customers)
    {
        using var game = new TestGame();
        game.Store.SetString(StoreKey.Collection, $$"""{"structCharacterChills":{{customers}},"countJiggsaw":40}""");
        game.Start();

        var record = StructCharacter.Load();
        Assert.Equal((21, 40), (record.structCharacterChills.Count, record.countJiggsaw));
    }

    /// <summary>
    /// A flag's place is which sticker it is, so a list too long loses the flags not set from its end, where no
    /// sticker is, and one cut short gains stickers not owned: cutting the front would move every sticker a place. A
    /// set flag past the stickers is kept, as a sticker that an update left out. A flag that cannot be read keeps its
    /// place, as a sticker not owned or not new.
    /// </summary>
    [Theory]
    [InlineData("[0,0,1,0,1,0,1]", "[0,0,0,0,0,0,0]", new[] { 0, 0, 1, 0, 1, 0, 1 }, new[] { 0, 0, 0, 0, 0, 0, 0 })]
    [InlineData("[1,1,1,0,0,0]", "[0,0,0,0,0]", new[] { 1, 1, 1, 0, 0 }, new[] { 0, 0, 0, 0, 0 })]
    [InlineData("[1,1]", "[0,0,0,0,0]", new[] { 1, 1, 0, 0, 0 }, new[] { 0, 0, 0, 0, 0 })]
    [InlineData("[1,0,0,0,1]", "null", new[] { 1, 0, 0, 0, 1 }, new[] { 0, 0, 0, 0, 0 })]
    [InlineData("[null,1,1,0,0]", "[0,1,null,0,0]", new[] { 0, 1, 1, 0, 0 }, new[] { 0, 1, 0, 0, 0 })]
    [InlineData("[1,\"x\",1,0,1]", "[0,0,0,0,1]", new[] { 1, 0, 1, 0, 1 }, new[] { 0, 0, 0, 0, 1 })]
    public void AListOfTheWrongLengthIsResizedAndStored(string owned, string marks, int[] expected, int[] expectedNew)
    {
        using var game = new TestGame();
        game.Store.SetString(
            StoreKey.Collection,
            $$"""{"structCharacterChills":[{"idCharacter":"robot","listUnlock":{{owned}},"listUnlockNew":{{marks}}}]}"""
        );
        new CreateNewDataCharacter([.. CustomerCatalogue.Current.Sorted.Where(each => each.id == "robot")]).CallAgain();

        var robot = Assert.Single(StructCharacter.Load().structCharacterChills);
        Assert.Equal(expected, robot.listUnlock);
        Assert.Equal(expectedNew, robot.listUnlockNew);
    }

    /// <summary>
    /// The screens read a customer's first entry, so its repeats are merged into it: a sticker owned or new in either
    /// copy stays so, and the customer stays open if either copy opened it.
    /// </summary>
    [Fact]
    public void ACustomerHeldTwiceIsMergedKeepingWhatEitherCopyOwns()
    {
        using var game = new TestGame();
        game.Store.SetString(
            StoreKey.Collection,
            """
            {"structCharacterChills":[{"idCharacter":"robot","listUnlock":[1,1,0,0,0],"listUnlockNew":[0,1,0,0,0]},
             {"idCharacter":"robot","isUnlock":true,"listUnlock":[0,0,0,1],"listUnlockNew":[0,0,0,1,0]}]}
            """
        );
        new CreateNewDataCharacter([.. CustomerCatalogue.Current.Sorted.Where(each => each.id == "robot")]).CallAgain();

        var robot = Assert.Single(StructCharacter.Load().structCharacterChills);
        Assert.True(robot.isUnlock);
        Assert.Equal([1, 1, 0, 1, 0], robot.listUnlock);
        Assert.Equal([0, 1, 0, 1, 0], robot.listUnlockNew);
        Assert.Single(game.Log.Repairs, repair => repair.Key == StoreKey.Collection);
    }

    /// <summary>
    /// A first customer is open from the first start: where its entry is lost it comes back open, as it began, lest the
    /// player lose a customer who came to every level and the selection hold one that it cannot set aside.
    /// </summary>
    [Fact]
    public void AFirstCustomerWhoseEntryIsLostComesBackOpen()
    {
        using var game = new TestGame().Start();
        var first = CustomerCatalogue.Starting[0];
        game.ChangeCollection(record => record.structCharacterChills.RemoveAll(each => each.idCharacter == first));
        game.Restart().Start();

        Assert.True(StructCharacter.Load().Find(first)?.isUnlock);
    }

    [Fact]
    public void ACustomerAddedLaterJoinsAtTheEndLocked()
    {
        using var game = new TestGame().Start();
        game.ChangeCollection(record => record.structCharacterChills.RemoveAll(each => each.idCharacter == "ospren"));
        game.GiveStickers("robot", 2).Restart().Start();

        var record = StructCharacter.Load();
        Assert.True(
            record.structCharacterChills[^1] is { idCharacter: "ospren", isUnlock: false, listUnlock.Count: 6 }
        );
        Assert.Equal(2, record.Find("robot")?.OwnedCount);
    }
}
