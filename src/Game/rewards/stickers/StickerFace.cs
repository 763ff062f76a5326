namespace Brindlow.Game;

/// <summary>A sticker in the frame of its quality, or the empty place of a missing one.</summary>
public sealed class StickerFace : Node
{
    readonly Picture imgFrame = new();
    readonly Picture imgSticker = new Picture(null, 106).At(0, 16);

    public StickerFace() => AddAll([imgFrame, imgSticker]);

    public void Show(StructItemCharacter sticker, bool isOwned)
    {
        imgFrame.ArtName = $"rewards/collection/{(isOwned ? "frame" : "empty")}-{sticker.qualityItem}";
        imgSticker.ArtName = isOwned ? sticker.sprActiveItem : null;
    }
}
