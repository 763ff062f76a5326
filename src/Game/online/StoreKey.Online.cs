namespace Brindlow.Game;

public static partial class StoreKey
{
    /// <summary>Empty or "-1" while the player has no name.</summary>
    public const string UserName = "user_name";

    public const string UserIcon = "user_icon";

    /// <summary>The player's <see cref="StructDataAvatar"/>.</summary>
    public const string Avatar = "dataAvatar";

    /// <summary>The avatar chosen in the settings.</summary>
    public const string AvatarSlot = "avatar";

    /// <summary>Opens the guild's message stream. It is never logged.</summary>
    public const string StreamToken = "tokenLogin";

    /// <summary>Empty while the player is in no guild.</summary>
    public const string GuildName = "guild_name";

    public const string GuildIcon = "guild_icon";
    public const string LikedPage = "likefacebook";
    public const string GaveFeedback = "feedbackfacebook";
}
