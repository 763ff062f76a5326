namespace Brindlow.Game;

/// <summary>One of the quest's chests in the limelight, above what it holds.</summary>
public sealed class ChestShowcase : Node
{
    public ChestShowcase() => Size = new(300, 240);

    public void Show(int chest)
    {
        DestroyChildren();
        AddAll([
            new Picture("ui/kit/rays", 220) { Tint = Palette.Gold }
                .At(0, 36)
                .Spinning(),
            new Picture(QuestChests.ArtOf(chest), 170).At(0, 40).Swaying(3),
            QuestChests.Contents[chest].Show(52).At(0, -84),
        ]);
    }
}
