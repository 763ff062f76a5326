namespace Brindlow.Game;

/// <summary>The reply to every action that changes something.</summary>
public sealed class StructCreateGuild
{
    public int status;

    /// <summary>Why it was refused.</summary>
    public string message = "";

    public string token = "";

    public bool IsDone => status == 1;
}

public sealed class GuildInfo
{
    public const int MostMembers = 30;

    public string guild_name = "";
    public string guild_des = "";
    public string user_id_admin = "";
    public string apple_id_admin = "";
    public string device_id_admin = "";
    public int guild_icon;

    /// <summary>Held to the guild's size as it is read, so that every screen that shows it agrees.</summary>
    public int current_member
    {
        get;
        set => field = Held.Count(value, MostMembers);
    }

    /// <summary>The lowest overall level that may join, held to the highest that a guild is founded with.</summary>
    public int min_level
    {
        get;
        set => field = Held.Count(value, CreateGuildUI.HighestRequirement);
    }

    public int guild_score
    {
        get;
        set => field = Held.Count(value);
    }

    public string MembersText => $"{current_member}/{MostMembers}";

    public bool IsLedBy(MemberInfoPreview member) =>
        member.Ids.Matches(new(user_id_admin, apple_id_admin, device_id_admin));
}

/// <summary>What every record about another player begins with.</summary>
public class UserHelpInList
{
    public string user_id = "";
    public string apple_id = "";
    public string device_id = "";
    public string user_name = "";

    public PlayerIds Ids => new(user_id, apple_id, device_id);
}

/// <summary>A guild member, or a ranked player.</summary>
public sealed class MemberInfoPreview : UserHelpInList
{
    public string guild_name = "";
    public int iconGuild;

    public int level
    {
        get;
        set => field = Held.Level(value);
    }

    public int score
    {
        get;
        set => field = Held.Count(value);
    }

    public string data_avatar = "";
}

/// <summary>The player's own guild. Its name is empty when there is none.</summary>
public sealed class InfomyGuild
{
    public GuildInfo guild_info = new();
    public List<MemberInfoPreview> guild_members = [];
    public bool is_admin;
}
