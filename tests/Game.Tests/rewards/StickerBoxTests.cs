/*
 * Drives the sticker box screens through taps, both as a popup over the map and as a tab of the
 * collection, and checks what a box costs, what it gives and where leaving it leads. Free boxes,
 * tickets and the box count live in the store or the wallet, so the tests set them before opening
 * a panel and read them back after. The later tests follow the lesson that leads from a first box
 * to the unlocking of the customer "robot".
 */
namespace Brindlow.Game.Tests;

public sealed class StickerBoxTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each starts from its own game on the map at
    /// level 20, and Dispose ends it.
    /// </summary>
    readonly TestGame game = RewardSteps.QuietMap();

    public void Dispose() => game.Dispose();

    /// <summary>A count of free boxes out of its range is taken as the nearest sane one as the game starts, and kept so.</summary>
    [Theory]
    [InlineData(-5, 0)]
    [InlineData(987654321, StickerBoxOffer.StartingFreeBoxes)]
    [InlineData(2, 2)]
    public void AFreeBoxCountOutOfRangeIsHeldWithinIt(int stored, int sane)
    {
        game.Store.SetInt(StoreKey.FreeBoxes, stored);
        // The count is put in range only as the game starts, so a value stored while it runs needs
        // a restart to be mended.
        game.Restart();
        Assert.Equal((sane, sane), (StickerBoxOffer.FreeBoxesLeft, game.Store.GetInt(StoreKey.FreeBoxes)));
        // A repair is logged just when the value had to change: -5 and 987654321 leave one, 2
        // leaves none.
        Assert.Equal(stored != sane, game.Log.Repairs.Any(repair => repair.Key == StoreKey.FreeBoxes));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThreeBoxesCannotBeLeftUntilTheLastIsCollected(bool asPopup)
    {
        Wallet.Tickets = 500;
        // Set beforehand so that the 0 checked at the end can only come from the purchase having
        // cleared it.
        game.Store.SetInt(StoreKey.BoxAffordableLogged, 1);
        game.OpenBoxes(asPopup).Tap("next box").Tap("buy boxes");
        // Every round first tries the ways out, Back, the close button and, in the collection,
        // another tab. Had any of them worked, the tap on collect would find no open box.
        for (var box = 0; box < 3; box++)
        {
            game.Back().Tap("close");
            if (!asPopup)
                game.Tap("tab_selection");
            game.Tap("collect");
        }
        game.Tap("ok").Wait(0.5).Back().Wait(0.5);

        Assert.False(game.Shows<StickerBoxPanel>());
        // Three boxes cost 435 tickets, so 500 leaves 65.
        Assert.Equal((65, 3), (Wallet.Tickets, game.Store.GetInt(StickerDraw.BoxCountKey)));
        Assert.Equal(0, game.Store.GetInt(StoreKey.BoxAffordableLogged));
        // The purchase is reported once, not once for each of its three boxes.
        Assert.Single(game.StandIns.Analytics.Named("ticket"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEmptyDrawCostsNothing(bool asPopup)
    {
        // With every customer unlocked there is no sticker left to draw, so the free box must not
        // be used up nor the box count raised.
        game.ChangeCollection(record => record.structCharacterChills.ForEach(entry => entry.isUnlock = true));
        game.OpenBoxes(asPopup).Tap("free").Wait(0.5);

        Assert.True(game.Shows<NoCustomerAvailableUI>());
        Assert.Equal((3, 0), (StickerBoxOffer.FreeBoxesLeft, game.Store.GetInt(StickerDraw.BoxCountKey)));
    }

    [Fact]
    public void ClosingTheGameOpensTheBoxesThatWerePaidFor()
    {
        Wallet.Tickets = 435;
        // The restart comes before any collect, so what the boxes held has to be credited without
        // a tap.
        game.OpenBoxes(asPopup: true).Tap("next box").Tap("buy boxes").Restart();
        Assert.Equal((0, 3), (Wallet.Tickets, game.Store.GetInt(StickerDraw.BoxCountKey)));
        // Draws begin with the robot's missing stickers, so an owned sticker of another customer
        // shows that more than the first box was credited.
        Assert.Contains(
            StructCharacter.Load().structCharacterChills,
            entry => entry is { idCharacter: not "robot", OwnedCount: > 0 }
        );
    }

    [Fact]
    public void ALaterBoxThatDrawsNothingEndsThePurchaseWithItsSummary()
    {
        Wallet.Tickets = 435;
        var panel = game.OpenBoxes(asPopup: true).Shown<StickerBoxPanel>().Single();
        var record = StructCharacter.Load();
        // Opening the panel on this very record lets the test change, below, what the next box can
        // draw from while the purchase is under way.
        panel.Open(record);
        game.Tap("next box").Tap("buy boxes");
        // Unlocks everyone after the first box is drawn, so the second finds nothing: the purchase
        // stops there, and the box count stays at 1 of the 3 paid for.
        record.structCharacterChills.ForEach(entry => entry.isUnlock = true);
        game.Tap("collect").Wait(0.5);
        Assert.Equal((false, true), (panel.IsOpening, game.Shows<FinishOpenSticker>()));
        Assert.Equal(1, game.Store.GetInt(StickerDraw.BoxCountKey));
    }

    [Fact]
    public void CollectIsOfferedOnceEveryCardHasTurned()
    {
        game.OpenBoxes(asPopup: true).Tap("free").WaitUntil(game.Shows<IconStickerOpenBox>);
        var cards = game.Shown<IconStickerOpenBox>().ToList();
        var stepsFaceDown = 0;
        // Collect is checked before every single step, so offering it even one step early fails.
        // The limit of 300 keeps a card that never turns from looping for ever, and the check for
        // more than 30 steps proves that the cards were really watched face down.
        for (; !cards.All(card => card.IsFaceUp) && stepsFaceDown < 300; stepsFaceDown++)
        {
            Assert.False(game.CanTap("collect"));
            game.Step();
        }
        Assert.True(stepsFaceDown > 30 && game.CanTap("collect"));
    }

    /// <summary>Fragments stop at the top of the numbers; they wrapped round to a count below zero.</summary>
    [Fact]
    public void FragmentsAtTheTopOfTheNumbersStayThere()
    {
        game.Store.SetInt(StoreKey.FreeBoxes, 1);
        // Three stickers already owned come up again as duplicates worth 8 fragments together,
        // which would carry the count past int.MaxValue.
        game.GiveStickers("robot", 3).ChangeCollection(record => record.countJiggsaw = int.MaxValue);
        game.OpenBoxes(asPopup: false).Tap("free").Tap("collect").Wait(0.5);
        Assert.Equal(int.MaxValue, StructCharacter.Load().countJiggsaw);
    }

    [Fact]
    public void DuplicatesBecomeFragmentsAndAfterTheLastFreeBoxTicketsAreNeeded()
    {
        game.Store.SetInt(StoreKey.FreeBoxes, 1);
        game.GiveStickers("robot", 3).OpenBoxes(asPopup: false).Tap("free").Tap("collect").Wait(0.5);
        // A box of five holds the robot's two missing stickers and three duplicates. The
        // duplicates pay 2, 2 and 4 fragments, so a card shows x2 and the sum shows x8.
        Assert.True(game.ShowsText("x2") && game.ShowsText("x8"));
        Assert.Equal(2 + 2 + 4, StructCharacter.Load().countJiggsaw);

        // One ticket short of what a box needs: the tap takes nothing, and the count stays at the
        // 1 left by the free box.
        Wallet.Tickets = 149;
        game.Tap("ok").Tap("buy boxes").Wait(0.5);
        Assert.Equal((149, 1), (Wallet.Tickets, game.Store.GetInt(StickerDraw.BoxCountKey)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TooFewTicketsLeadToTheNextLevel(bool asPopup)
    {
        game.OpenBoxes(asPopup).Tap("next box").Tap("buy boxes").Tap("play").Wait(1);
        // Only the level popup may remain, so the box panel and the notice about tickets must both
        // have closed.
        Assert.IsType<PopUpSelectMap>(Assert.Single(game.Shown<ScenePopup>()));
    }

    public enum FirstCustomer
    {
        Absent,
        Collecting,
        Complete,
        Unlocked,
    }

    // The earn-tickets button leads on to the next level, unless the first customer's page waits to be opened.
    [Theory]
    [InlineData(3, FirstCustomer.Complete, true, "level", 0)]
    [InlineData(2, FirstCustomer.Absent, true, "boxes", 0)]
    [InlineData(2, FirstCustomer.Collecting, true, "level", 0)]
    [InlineData(2, FirstCustomer.Complete, true, "pointer", 1)]
    [InlineData(2, FirstCustomer.Complete, false, "level", 0)]
    [InlineData(2, FirstCustomer.Unlocked, true, "level", 1)]
    public void EarningTicketsLeadsToTheNextLevelOrToTheFirstCustomer(
        int freeBoxes,
        FirstCustomer first,
        bool collectionButton,
        string shown,
        int tutorialDone
    )
    {
        // A fresh game has three free boxes, so 2 stands for a player who has opened one and 3 for
        // one who has opened none.
        game.Store.SetInt(StoreKey.FreeBoxes, freeBoxes);
        MakeFirstCustomer(first);
        game.OpenBoxes(asPopup: false).Tap("next box").Tap("buy boxes");
        SelectLevelControl.instance.btnShopcustomer!.Visible = collectionButton;
        game.Tap("play").Wait(1);

        // The pointer is looked for first, since it decides the case whatever panel is also shown.
        var seen =
            game.CanTap("tutorial") ? "pointer"
            : game.Shows<StickerBoxPanel>() ? "boxes"
            : game.Shows<PopUpSelectMap>() ? "level"
            : "nothing";
        // The lesson counts as done once the pointer is shown or when the customer is already
        // unlocked. With the button hidden it stays at 0, so that the pointer can still come
        // later.
        Assert.Equal((shown, tutorialDone), (seen, game.Store.GetInt(StoreKey.StickerTutorialDone)));
    }

    [Fact]
    public void APointerThatCouldNotBeShownComesAtTheNextCloseOfTheBoxes()
    {
        game.Store.SetInt(StoreKey.FreeBoxes, 2);
        MakeFirstCustomer(FirstCustomer.Complete);
        game.OpenBoxes(asPopup: true).Tap("next box").Tap("buy boxes");
        SelectLevelControl.instance.btnShopcustomer!.Visible = false;
        // Leaves the boxes while the collection button is hidden, so no pointer comes and the
        // lesson is not marked done; the next close has to bring it.
        game.Tap("play").Wait(1).CloseEverything();

        game.OpenBoxes(asPopup: true).Back().Wait(1);
        Assert.True(game.CanTap("tutorial"));
    }

    void MakeFirstCustomer(FirstCustomer first)
    {
        // One sticker leaves the set incomplete, while 99 is more than enough to fill it. Absent
        // removes the entry itself, as a count of none would still leave a record to find.
        if (first == FirstCustomer.Absent)
            game.ChangeCollection(record =>
                record.structCharacterChills.RemoveAll(entry => entry.idCharacter == "robot")
            );
        else
            game.GiveStickers("robot", first == FirstCustomer.Collecting ? 1 : 99, first == FirstCustomer.Unlocked);
    }

    [Fact]
    public void LeavingTheFirstFreeBoxLeadsToTheFirstCustomer()
    {
        // The first box of a fresh game completes the robot's set, which is what makes the pointer
        // appear on leaving.
        game.OpenBoxes(asPopup: true).Tap("free").Tap("collect").Tap("ok").Wait(0.5).Back().Wait(1);
        Assert.True(game.HasDot("collection"));
        game.Tap("tutorial").Wait(1).Tap("tutorial").CollectReward();
        Assert.True(game.CanTap("select robot"));
    }

    /// <summary>
    /// The lesson leads to the page of the customer whose stickers the first box gives, where another customer with
    /// stickers comes first in the collection, which the check refuses; the reading logs it once.
    /// </summary>
    [Fact]
    public void TheFirstFreeBoxLeadsToItsCustomerThoughAnotherComesFirst()
    {
        using var broken = new ContentCopy(
            CustomerCatalogue.File,
            text =>
                ContentCopy.ReplaceFirst(
                    text,
                    "\"levelUnlock\": 9, \"indexAvatar\": 6",
                    "\"levelUnlock\": 1, \"indexAvatar\": 6"
                )
        );
        using var early = new TestGame(content: broken.Content).Progress(20).Settled().EnterMap().Wait(0.5);

        early.OpenBoxes(asPopup: true).Tap("free").Tap("collect").Tap("ok").Wait(0.5).Back().Wait(1);
        early.Tap("tutorial").Wait(1).Tap("tutorial").CollectReward();

        Assert.True(early.CanTap("select robot"));
        Assert.Single(early.Log, line => line.Contains($"Put right in {CustomerCatalogue.File}: baseCharacters:"));
        var refused = CheckCommand.ProblemsIn(broken.Content, new MendCheck());
        Assert.Contains(
            refused,
            problem => problem.File == CustomerCatalogue.File && problem.Field == "baseCharacters"
        );
    }

    [Fact]
    public void TheGuidedBoxEndsWithTheFirstCustomerUnlocked()
    {
        game.OpenBoxes(asPopup: true);
        SceneController.Current.PopupOf<OpenBoxSticker>().InitTutorialCustomer2();
        // The lesson takes four taps on the pointer. The first three need time for the next stage
        // to come up; after the last, CollectReward does its own waiting.
        for (var step = 0; step < 4; step++)
            game.Tap("tutorial").Wait(step < 3 ? 3 : 0);
        game.CollectReward();
        Assert.True(game.CanTap("select robot"));
    }
}
