namespace Brindlow.Game;

/// <summary>Turns avatar records into pictures, drawing each look once in a run.</summary>
public sealed class AvatarManger
{
    static readonly Rect rect = Rect.Centred(new Vector2(184));

    readonly Dictionary<StructDataAvatar, Snapshot> DicAvatar = [];

    public static AvatarManger instance => App.Current.State<AvatarManger>();

    /// <summary>The default picture stands in for a text that is empty or no record.</summary>
    public Snapshot GetAvatar(string text) => GetAvatar(Json.TryRead<StructDataAvatar>(text));

    public Snapshot GetAvatar(StructDataAvatar? record)
    {
        record ??= new StructDataAvatar();
        if (!DicAvatar.TryGetValue(record, out var picture))
            DicAvatar[record with { }] = picture = Draw(record);
        return picture;
    }

    static Snapshot Draw(StructDataAvatar record) => new(new Node { new Picture(AvatarControl.avatarPlayerDefault, 170) }, rect, 1.5f);
}
