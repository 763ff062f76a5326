namespace Brindlow.Game;

/// <summary>One piece of the room's furniture.</summary>
public sealed class DecompressedDesignItem(BaseRoomItem category) : Node
{
    const double FadeSeconds = 0.6;

    public int variantIndex;

    public void SetVariant(int index)
    {
        DestroyChildren();
        Add(Look(index));
    }

    public void FadeToVariant(int index)
    {
        // A wall or a floor stays beneath the new one, or the room would show through.
        foreach (var old in Children.ToList())
            old.FadeTo(category.nameRoomItem is NameRoomItem.Wall or NameRoomItem.Floor ? 1 : 0, FadeSeconds)
                .Then(old.Destroy);
        var look = Look(index).In(this);
        look.Alpha = 0;
        look.FadeTo(1, FadeSeconds);
    }

    Node Look(int index)
    {
        variantIndex = Math.Clamp(index, 0, category.items.Length - 1);
        var picture = category.PictureOf(variantIndex);
        return new Node().With(
            new[] { picture + "-left", picture + "-right", picture }.Where(Art.Exists).Select(name => new Picture(name))
        );
    }
}
