namespace Brindlow.Game;

/// <summary>Turns avatar records into pictures, drawing each look once in a run.</summary>
public sealed class AvatarManger
{
    /// <summary>A chef's head and shoulders.</summary>
    static readonly Rect rect = Rect.Centred(new Vector2(184));
    static readonly Vector2 chefPlace = new(0, -330);

    readonly Dictionary<StructDataAvatar, Snapshot> DicAvatar = [];

    public static AvatarManger instance => App.Current.State<AvatarManger>();

    /// <summary>Stores the record of the player's look, and shows it wherever the player stands among others.</summary>
    public void GetNewDataAvatar()
    {
        App.Current.Store.Save(StoreKey.Avatar, StructDataAvatar.Of(BaseDataClothesSence.Current.Look));
        DataLevelControl.instance.RefreshOwnEntries();
    }

    /// <summary>The default picture stands in for a text that is empty or no record.</summary>
    public Snapshot GetAvatar(string text) => GetAvatar(Json.TryRead<StructDataAvatar>(text));

    public Snapshot GetAvatar(StructDataAvatar? record)
    {
        record = record?.FitsWardrobe() == true ? record : new StructDataAvatar();
        if (!DicAvatar.TryGetValue(record, out var picture))
            DicAvatar[record with { }] = picture = Draw(record);
        return picture;
    }

    // Each drawing dresses a fresh chef, so nothing of the one before can show through.
    static Snapshot Draw(StructDataAvatar record)
    {
        var chef = new ChangeCharacter().At(chefPlace);
        chef.LoadDataSever(record.ToLook());
        return new Snapshot(new Node { chef }, rect, resolution: 1.25f);
    }
}
