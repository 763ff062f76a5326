/*
 * Draws one slot as watched, next or locked; the popup puts its single watch button on the next
 * one.
 */
namespace Brindlow.Game;

/// <summary>One slot of the round of five ads.</summary>
public sealed class ItemCoinAds : ShopCard
{
    static readonly Vector2 foot = new(0, -84);

    readonly Picture objCheck = new("ui/kit/check", 54);
    readonly Picture objLock = new(Icons.Lock, 46);

    public ItemCoinAds(int value)
        : base($"x{value}", $"icons/rewards/gems-{PileOf(value)}", 190, 260)
    {
        Add(objCheck.At(foot));
        Add(objLock.At(foot));
    }

    /// <summary>
    /// The next slot shows neither check nor lock, which leaves its foot free for the button.
    /// </summary>
    public void Init(bool isWatched, bool isNext)
    {
        Goods.Tint = isWatched ? new(255, 255, 255, 110) : Colour.White;
        objCheck.Visible = isWatched;
        objLock.Visible = !isWatched && !isNext;
        Golden(isNext);
    }

    public void Hold(Node button) => Add(button.At(foot));

    /// <summary>
    /// The first arm that fits wins: 3 gems take pile 2, and 15 take pile 6.
    /// </summary>
    static int PileOf(int gems) =>
        gems switch
        {
            <= 2 => 1,
            <= 3 => 2,
            <= 5 => 3,
            _ => 6,
        };
}
