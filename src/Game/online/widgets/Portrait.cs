namespace Brindlow.Game;

/// <summary>A player's avatar in its frame.</summary>
public sealed class Portrait : Node
{
    readonly SnapshotView picture = [];

    public Portrait(float size)
    {
        Size = new(size);
        picture.Size = new(size * 0.84f);
        AddAll([
            new Picture("icons/social/portrait-back", size),
            picture,
            new Picture("icons/social/portrait-frame", size),
        ]);
    }

    /// <summary>While dress-up is switched off, the player's own avatar is the default one.</summary>
    public static Portrait Of(string avatar, bool isME = false, float size = 64) =>
        new Portrait(size).Show(isME && RemoteConfigController.instance.active_customize != 0 ? "" : avatar);

    public static Portrait Of(PlayerIds member, float size = 64) =>
        Of(DataLevelControl.instance.GetMemberInfo(member).avatar, member.IsMine, size);

    /// <param name="avatar">A <see cref="StructDataAvatar"/> as JSON text.</param>
    public Portrait Show(string avatar)
    {
        picture.Snapshot = AvatarManger.instance.GetAvatar(avatar);
        return this;
    }
}
