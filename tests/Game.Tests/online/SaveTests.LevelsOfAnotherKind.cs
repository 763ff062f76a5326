using System.Text.Json.Nodes;

namespace Brindlow.Game.Tests;

public partial class SaveTests
{
    int accountsMade;

    /// <summary>
    /// A world's levels that the device holds as a number read as no text, yet were stored, as levels held as a text
    /// that cannot be read were. A copy restored before that world has loaded, which gives neither its levels nor its
    /// summary, leaves the device's own: they come back no worse than the unreadable text, as does the overall level,
    /// from which they are rebuilt. At a start, the world the player is in has not loaded yet; at a sign-in, one that
    /// the player reached but is not in.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LevelsHeldAsANumberOutlastACopyWithoutThemAsUnreadableOnesDo(bool isAtASignIn)
    {
        var unreadable = ProgressRestoredOver("}nonsense[", isAtASignIn);

        Assert.True(unreadable.Open > 0, $"The unreadable levels came back at level {unreadable.Open}.");
        Assert.All(
            new object[] { -5, 0.5f },
            number => Assert.Equal((number, unreadable), (number, ProgressRestoredOver(number, isAtASignIn)))
        );
    }

    /// <summary>
    /// The progress of the world whose levels the device held so, and the overall level, once a copy that gives neither
    /// the levels nor the summary of that world was restored and the game launched again: at a start, the first world,
    /// which the player is in; at a sign-in, the second, which the player reached, though the first is the one played.
    /// </summary>
    (int Open, int Keys, int Overall) ProgressRestoredOver(object levels, bool isAtASignIn)
    {
        var world = isAtASignIn ? 1 : 0;
        var dataName = Worlds.Load(TestGame.SharedContent)[world].dataName;
        using var game = isAtASignIn
            ? SignedInAfterHolding(levels, dataName)
            : Restored(
                record => WithoutTheWorldsProgress(record, world),
                device => device.Store.SetValue(DataLevelSaveString.KeyOf(dataName), levels)
            );
        game.Restart();
        DataLevelControl.instance.InitLevelSave(dataName);
        var progress = DataLevelControl.instance.levelSave;
        return (progress.levelUnlock, progress.curKey, game.Store.GetInt(StoreKey.MaxLevel));
    }

    /// <summary>
    /// A player in the first world who reached the second, whose second world's levels were stored so between runs,
    /// signed in to an account whose copy is further on but gives neither the levels nor the summary of that world.
    /// </summary>
    TestGame SignedInAfterHolding(object levels, string dataName)
    {
        JsonObject record;
        using (InTheFirstWorldHavingReachedTheSecond(new TestGame()).Start())
            record = JsonNode.Parse(DataSaveToServer.Pack())!.AsObject();
        WithoutTheWorldsProgress(record, 1);
        var game = InTheFirstWorldHavingReachedTheSecond(new TestGame().Called("Ann").Online(Address)).Start();
        game.Restart(_ => game.Store.SetValue(DataLevelSaveString.KeyOf(dataName), levels));
        var account = $"Ann Lee {++accountsMade}";
        new MadeUpPlayer(Address, account).SignIn().Save(500, record.ToJsonString());
        return game.Settled()
            .EnterMap()
            .CloseEverything()
            .OpenGuildWindow()
            .SignInAs(account)
            .Wait(3)
            .Tap("ok")
            .WaitFor(SceneName.SecondStart);
    }

    static TestGame InTheFirstWorldHavingReachedTheSecond(TestGame game)
    {
        game.Progress(10, world: 1).Store.SetInt(StoreKey.IndexWorld, 0);
        return game;
    }

    static void WithoutTheWorldsProgress(JsonObject record, int world)
    {
        Omit(record, $"dataWorldSaveToSever.{world}.levelSave", asNull: false);
        Omit(record, $"dataWorldSaveToSever.{world}.dataWorldMapShow", asNull: false);
    }
}
