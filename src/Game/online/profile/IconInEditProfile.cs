namespace Brindlow.Game;

/// <summary>A customer's portrait as a profile icon. No screen offers these yet.</summary>
public sealed class IconInEditProfile : Node
{
    public bool isunlock;

    readonly BaseCharacter baseCharacter;
    readonly Picture imgAvatar = new(null, 72);

    public IconInEditProfile(BaseCharacter customer)
    {
        baseCharacter = customer;
        Size = new(88);
        AddAll([
            new Picture("icons/social/portrait-back", 88),
            imgAvatar,
            new Picture("icons/social/portrait-frame", 88),
        ]);
    }

    public void Init(IEnumerable<StructCharacterChill> collection)
    {
        var key = $"unlockavatarcustomer{baseCharacter.indexAvatar}";
        if (collection.FirstOrDefault(entry => entry.idCharacter == baseCharacter.id) is { } own)
            App.Store.SetInt(key, own.isUnlock ? 1 : 0);
        isunlock = App.Store.GetInt(key) != 0;
        imgAvatar.ArtName = isunlock ? baseCharacter.Portrait : AvatarControl.avatarPlayerDefault;
    }
}
