namespace Brindlow.Game;

/// <summary>A preview of the look that the player has selected, taken each time it is shown.</summary>
public sealed class LoadAllAvatar : Node
{
    public LoadAllAvatar(float size) => Size = new(size);

    protected override void Shown()
    {
        DestroyChildren();
        Add(Portrait.Of(Json.Write(StructDataAvatar.Of(BaseDataClothesSence.Current.Look)), isME: true, Size.X));
    }
}
