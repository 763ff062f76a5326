namespace Brindlow.Game;

/// <summary>What a box or a chest holds: <see cref="RewardId"/>s with their amounts.</summary>
public sealed class PrizeList(params (int Id, int Amount)[] items)
{
    public int[] Ids => [.. items.Select(item => item.Id)];
    public int[] Amounts => [.. items.Select(item => item.Amount)];

    /// <summary>Gives every item at once and unseen, as a prize owed where no popup can show it.</summary>
    public void GiveUnseen(RewardGrant grant)
    {
        foreach (var (id, amount) in items)
            grant.Give(id, amount);
    }

    /// <summary>The items side by side, each above its amount.</summary>
    public Row Show(float iconSize) =>
        new Row(gap: 4).With(
            items.Select(item => new Column(gap: 0)
            {
                new Picture(RewardId.IconOf(item.Id), iconSize),
                new Label(
                    RewardId.CountText(item.Id, item.Amount),
                    iconSize,
                    Palette.Body with
                    {
                        Size = iconSize * 0.4f,
                    }
                ),
            })
        );
}
