namespace Brindlow.Game;

/// <summary>A preview of reward items, each on a card.</summary>
public sealed class GiftCards : Row
{
    public void Show(IEnumerable<int> ids, IEnumerable<int> amounts)
    {
        DestroyChildren();
        foreach (var (id, amount) in ids.Zip(amounts))
            AddCard(RewardId.IconOf(id), RewardId.CountText(id, amount));
    }

    /// <summary>A card of boosters drawn only as the gift is collected, which shows as a gift of their count.</summary>
    public void ShowDrawnOnCollecting(int amount) => AddCard(GiftIcon, RewardId.CountText("boosters to draw", amount));

    const string GiftIcon = "icons/wallet/gift";

    void AddCard(string icon, string count) =>
        Add(new Card("ui/kit/card-gold", 12, 10, gap: 0) { new Picture(icon, 76), new Label(count, 100) });
}
