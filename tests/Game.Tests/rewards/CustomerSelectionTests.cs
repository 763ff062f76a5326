namespace Brindlow.Game.Tests;

/// <summary>
/// The stored choice of customers holds only those the player could choose on the selection tab, each once, and at
/// least the five that the tab keeps chosen; it is mended when it is read, logged once and stored so.
/// </summary>
public sealed class CustomerSelectionTests : IDisposable
{
    const string Key = "dataselectcustomer";

    static readonly string[] FirstFive = ["lumbrec", "vessany", "sulvana", "norvel", "marbesk"];

    readonly TestGame game = new TestGame().Progress(level: 60).Start();

    public void Dispose() => game.Dispose();

    public static TheoryData<string[], string[]> Mended =>
        new()
        {
            // Zabrine is reachable at this level, but her page is not done.
            { [.. FirstFive, "zabrine"], FirstFive },
            { [.. Enumerable.Repeat("lumbrec", 5), "vessany"], FirstFive },
            { [.. Enumerable.Repeat("lumbrec", 3000)], FirstFive },
            { ["zabrine", "norvel", "nobody", "norvel"], ["norvel", "lumbrec", "vessany", "sulvana", "marbesk"] },
            { ["robot", "kavro", "marbesk"], ["robot", "marbesk", "lumbrec", "vessany", "sulvana"] },
        };

    [Theory]
    [MemberData(nameof(Mended))]
    public void AChoiceOfCustomersThatTheTabCouldNotHoldIsMendedOnce(string[] stored, string[] sane)
    {
        game.GiveStickers("robot", 5, unlocked: true).GiveStickers("kavro", 6, unlocked: true);
        Store(stored);
        var before = game.Log.Repairs.Count;

        game.Restart();
        Assert.Equal(sane, SelectCustomerUI.Selected);
        game.Restart();

        Assert.Equal(sane, game.Store.Load<ListStringData>(Key).stringList);
        Assert.Single(game.Log.Repairs.Skip(before), repair => repair.Key == Key);
    }

    /// <summary>
    /// A choice that the tab could have made is kept as it is, in its order, with no repair; the first customers are
    /// unlocked from the first start, though the collection's record of one was made afresh.
    /// </summary>
    [Fact]
    public void AChoiceThatTheTabCouldMakeIsKept()
    {
        game.GiveStickers("robot", 5, unlocked: true).GiveStickers("lumbrec", 0);
        string[] chosen = ["robot", "marbesk", "lumbrec", "vessany", "norvel", "sulvana"];
        Store(chosen);
        var before = game.Log.Repairs.Count;

        game.Restart();

        Assert.Equal(chosen, SelectCustomerUI.Selected);
        Assert.DoesNotContain(game.Log.Repairs.Skip(before), repair => repair.Key == Key);
    }

    /// <summary>A level seats each customer chosen once, and none that could not be chosen.</summary>
    [Fact]
    public void ALevelSeatsEachChosenCustomerOnce()
    {
        Store([.. Enumerable.Repeat("lumbrec", 3000), "zabrine"]);

        game.Restart().EnterLevel(60).Wait(1);

        Assert.Equal(FirstFive.Length, GameManager.instance.character.Count);
    }

    void Store(string[] chosen) => game.Store.Save(Key, new ListStringData { stringList = [.. chosen] });
}
