/*
 * Pairs the server's record of a friend with the game's own entry, which adds the social first
 * name. The entry copies its fields when it is built, so later changes to the record do not reach
 * it.
 */
namespace Brindlow.Game;

/// <summary>A friend as the game server knows them.</summary>
public sealed class FriendInfoSever
{
    public string user_id = "";
    public string user_name = "";
    public string guild_name = "";
    public int icon_guild;

    public int level
    {
        get;
        // Every assigned value passes through Held.Level, and FriendInfo copies the result.
        set => field = Held.Level(value);
    }

    public int score;
    public string data_avatar = "";
}

public sealed class FriendInfo(FriendInfoSever known, string firstName)
{
    public readonly string user_id = known.user_id;
    public string user_name = known.user_name;

    /// <summary>The first name on the social network.</summary>
    public readonly string user_name_fb = firstName;

    public readonly string guild_name = known.guild_name;
    public readonly string iconGuild = AvatarControl.GetAvatarGuild(known.icon_guild);
    public readonly int level = known.level;
    public readonly int score = known.score;
    public string data_avatar = known.data_avatar;

    /// <summary>
    /// Compared at each read, so it follows the current sign-in.
    /// </summary>
    public bool IsMe => user_id == FaceBookControl.instance.FacebookUserId;
}
