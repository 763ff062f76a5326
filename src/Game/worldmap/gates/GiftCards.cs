namespace Brindlow.Game;

/// <summary>A preview of reward items, each on a card.</summary>
public sealed class GiftCards : Row
{
    public void Show(IEnumerable<int> ids, IEnumerable<int> amounts)
    {
        DestroyChildren();
        foreach (var (id, amount) in ids.Zip(amounts))
            Add(
                new Card("ui/kit/card-gold", 12, 10, gap: 0)
                {
                    new Picture(RewardId.IconOf(id), 76),
                    new Label(RewardId.CountText(id, amount), 100),
                }
            );
    }
}
