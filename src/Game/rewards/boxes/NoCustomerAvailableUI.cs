namespace Brindlow.Game;

/// <summary>Says that a box would be empty, since every customer within reach is unlocked.</summary>
public sealed class NoCustomerAvailableUI()
    : CollectionNotice("sticker_box", "icons/rewards/sticker-box", "no_customer_available");
