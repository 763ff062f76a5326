namespace Brindlow.Game;

/// <summary>A reward item as packs, calendars and rankings show it: its picture, and its count beneath.</summary>
public class ItemRewardUI : Node
{
    public readonly Picture img;
    public readonly Label txt;

    public ItemRewardUI(int id, int amount, float size = 96)
    {
        Size = new(size);
        Add(img = new Picture(null, size * 0.74f).At(0, size * 0.1f));
        Add(txt = new Label("", size, Palette.Outlined(size * 0.26f)).At(0, size * -0.33f));
        Show(id, amount);
    }

    public void Show(int id, int amount)
    {
        img.ArtName = RewardId.IconOf(id);
        txt.Text = RewardId.CountText(id, amount);
    }
}

/// <summary>The smaller cell of a ranking's row.</summary>
public sealed class ItemRewardRank(int id, int amount) : ItemRewardUI(id, amount, size: 62);
