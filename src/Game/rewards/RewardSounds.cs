/*
 * Gathers the sounds of the reward screens, each built once and shared by its callers; the
 * flipping card, for instance, plays Flip just before its clip starts.
 */
namespace Brindlow.Game;

static class RewardSounds
{
    public static readonly Sound BoxShake = new("whoosh");
    public static readonly Sound BoxOpen = new("box-open");
    public static readonly Sound Flip = new("card-flip");
    public static readonly Sound Rare = new("jackpot");
    public static readonly Sound Sparkle = new("sparkle");
    public static readonly Sound Unlock = new("unlock");
    public static readonly Sound Serve = new("serve");
    public static readonly Sound Coin = new("coin");
    public static readonly Sound Gem = new("gem");
    public static readonly Sound Ticket = new("ticket");
    public static readonly Sound Key = new("key");
}
