namespace Brindlow.Game;

/// <param name="level">The highest open level from which the slot shows the player's avatar.</param>
/// <param name="spr">The ornament on the slot's corner.</param>
public sealed record InfoAva(int level, string spr);

/// <summary>One of the avatars to choose from in the settings.</summary>
public sealed class AvatarInSetting : Button
{
    const float Side = 80;
    const float ChosenScale = 1.2f;

    readonly Portrait imgAva = new(Side);
    readonly Picture padlock = new(Icons.Lock, 40);
    readonly Picture ornament = new(null, 36);

    public AvatarInSetting(string name, Action onClick)
        : base(name, onClick)
    {
        Size = new(Side);
        AddAll([imgAva, padlock, ornament.At(30, 32).Rotated(-18)]);
    }

    public void Init(InfoAva info, int slotIndex)
    {
        padlock.Visible = DataLevelControl.instance.levelSave.levelUnlock < info.level;
        if (!padlock.Visible)
            imgAva.Show(OwnProfile.StoredAvatar());
        ornament.ArtName = info.spr;
        this.Scaled(slotIndex == App.Store.GetInt(StoreKey.AvatarSlot) ? ChosenScale : 1);
    }
}
