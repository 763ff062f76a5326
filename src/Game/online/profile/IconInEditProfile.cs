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

    /// <summary>
    /// Shares the collection's flag, which travels with the server's copy; a flag is only ever raised, since the icon
    /// is the player's once earned.
    /// </summary>
    public void Init(IEnumerable<StructCharacterChill> collection)
    {
        var key = StoreKey.AvatarUnlocked(baseCharacter.indexAvatar);
        var isOwned = collection.FirstOrDefault(entry => entry.idCharacter == baseCharacter.id)?.isUnlock == true;
        if (isOwned || App.Store.GetInt(StoreKey.AvatarUnlockedBefore(baseCharacter.indexAvatar)) != 0)
            App.Store.SetInt(key, 1);
        isunlock = App.Store.GetInt(key) != 0;
        imgAvatar.ArtName = isunlock ? baseCharacter.Portrait : AvatarControl.avatarPlayerDefault;
    }
}
