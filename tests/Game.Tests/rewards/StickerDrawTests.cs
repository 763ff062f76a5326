/*
 * Checks what StickerDraw puts in a box, without any screens: who comes first, what is within
 * reach at a level, how often each kind turns up and when a rare sticker is guaranteed. Each draw
 * reads the owned stickers from a StructCharacter record and moves on the box count in the store,
 * which the tests set to choose where in the cycle of five they stand.
 */
namespace Brindlow.Game.Tests;

public sealed class StickerDrawTests : IDisposable
{
    readonly TestGame game = new TestGame().Start();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheFirstCustomersMissingStickersComeFirstAtAnyLevel()
    {
        game.GiveStickers("robot", 3);
        foreach (var maxLevel in new[] { 0, 300 })
        {
            var box = Draw(maxLevel);
            // The second pass gives the same box as the first, since opening one does not by
            // itself write its stickers to the stored record.
            Assert.All(box, sticker => Assert.Equal("robot", sticker.Customer.id));
            Assert.Equal([false, false, true, true, true], box.Select(sticker => sticker.isJiggsaw));
        }
    }

    [Fact]
    public void BoxesHoldDifferentStickersOfLockedCustomersWithinReachAndEveryFifthARareOne()
    {
        game.GiveStickers("robot", 5, unlocked: true).GiveStickers("tobbin", 6);
        for (var count = 1; count <= 50; count++)
        {
            var box = Draw(maxLevel: 14);
            Assert.Equal(5, box.DistinctBy(sticker => sticker.structItemCharacter).Count());
            Assert.All(box, sticker => Assert.True(sticker.Customer.id is "tobbin" or "anglecustomer"));
            // The count returns to 0 on every fifth box, the one whose first sticker must be of
            // quality 3 and new.
            Assert.Equal(count % 5, game.Store.GetInt(StickerDraw.BoxCountKey));
            if (count % 5 == 0)
                Assert.True(box[0] is { Quality: 3, isJiggsaw: false });
        }
    }

    [Fact]
    public void AKindOfStickerIsDrawnByItsWeightHoweverManyItHas()
    {
        const int Boxes = 4000;
        game.GiveStickers("robot", 5, unlocked: true).GiveStickers("tobbin", 6);
        var record = StructCharacter.Load();
        var firsts = Enumerable
            .Range(0, Boxes)
            .Select(_ =>
            {
                // Back to 0 each time so that the guarantee of the fifth box never bends the odds.
                // Only the first sticker counts, as later ones are drawn from what is left.
                game.Store.SetInt(StickerDraw.BoxCountKey, 0);
                return new StickerDraw(CustomerCatalogue.Current.Sorted, record, 300).OpenBox()[0];
            })
            .CountBy(sticker => 2 * sticker.Quality + (sticker.isJiggsaw ? 1 : 0))
            .ToDictionary();

        int[] weights = [16, 8, 14, 7, 8, 4, 2, 1];
        // The weights add up to 60, so weight 16 expects 4000 * 16 / 60, about 1067 firsts, and
        // passes from 800 to 1333.
        foreach (var (kind, weight) in weights.Index())
            Assert.InRange(firsts[kind] / (Boxes * weight / 60.0), 0.75, 1.25);
    }

    [Fact]
    public void AGuaranteeWithNoRareStickerLeftIsSpentOnAnOrdinaryOne()
    {
        // Four boxes since the last guarantee make the next one the fifth.
        game.Store.SetInt(StickerDraw.BoxCountKey, 4);
        Assert.Equal(5, Draw(maxLevel: 0).Count);
        Assert.Equal(0, game.Store.GetInt(StickerDraw.BoxCountKey));
    }

    [Fact]
    public void FewerThanFiveCandidatesMakeASmallerBox()
    {
        var customer = new BaseCharacter
        {
            id = "robot",
            nameCharacter = "",
            voice = "robot",
            structItemCharacters = [new() { sprActiveItem = "a" }, new() { sprActiveItem = "b" }],
        };
        // A box never repeats a sticker, so two candidates fill only two of its five places.
        Assert.Equal(2, new StickerDraw([customer], StructCharacter.Load(), 0).OpenBox().Count);
    }

    static List<StructItemCharacterOpen> Draw(int maxLevel) =>
        new StickerDraw(CustomerCatalogue.Current.Sorted, StructCharacter.Load(), maxLevel).OpenBox();
}
