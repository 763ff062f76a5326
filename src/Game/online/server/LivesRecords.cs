namespace Brindlow.Game;

public sealed class DataHelpStartRequest
{
    public DataHelp[] infor_help = [];
    public InfoRequestHeart request = new();
}

public sealed class InfoRequestHeart
{
    /// <summary>How long the guild has a player wait between two asks.</summary>
    public static readonly TimeSpan Rest = TimeSpan.FromHours(4);

    /// <summary>Seconds until the player may ask the guild again, held to the guild's rest.</summary>
    public int cown_down
    {
        get;
        set => field = Held.Count(value, (int)Rest.TotalSeconds);
    }
}

/// <summary>An open request for lives in the guild, and who made it.</summary>
public sealed class DataHelp : UserHelpInList
{
    public const int MostHelps = 5;

    public string id_request = "";
    public bool can_help;

    /// <summary>Held to the helps that a request takes as it is read, so that every screen that shows it agrees.</summary>
    public int number_help
    {
        get;
        set => field = Held.Count(value, MostHelps);
    }

    public UserHelpInList[] user_help_list = [];
}

public sealed class DataHelpCallback
{
    public int status;
    public string message = "";
    public string id_request = "";
}

/// <summary>The inbox.</summary>
public sealed class DataListHelpRequest
{
    public UserHelpMEInList[] list_guild_help_me = [];
    public FriendHelpInfo[] list_friend_help_me = [];
    public FriendHelpInfo[] list_friend_request_help = [];
}

/// <summary>A life that a guild member gave to the player.</summary>
public sealed class UserHelpMEInList : UserHelpInList
{
    public string id_request = "";
    public string id_help = "";
}

public sealed class FriendHelpInfo
{
    public string friend_id = "";
    public string friend_name = "";
}
