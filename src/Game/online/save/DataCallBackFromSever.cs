namespace Brindlow.Game;

/// <summary>The server's reply to a save. A member that it lacks, or sends as null, leaves the device's own.</summary>
public sealed class DataCallBackFromSever
{
    public string token = "";
    public DataInfoUser info = new();

    /// <summary>0 when the server's copy wins; null when the reply holds no status that reads as a whole number.</summary>
    public int? status;

    public string dataSaveToServer = "";
    public string dataCustomize = "";
    public string? dataAvatar;
    public DataTournament tournament = new();
}

public sealed class DataInfoUser
{
    public string? user_name;
    public int? icon;
    public string guild_name = "";
    public int score;
    public string data_avatar = "";
}

/// <summary>One of the dress-up record's four pieces, as the server hands it back.</summary>
public sealed class JsonDataCustomize
{
    public string key = "";

    /// <summary>A JSON text.</summary>
    public string value = "";
}

/// <summary>The tournament that the server is running.</summary>
public sealed class DataTournament
{
    /// <summary>The kind, such as "Dish".</summary>
    public string name = "";

    public string date_start = "";
    public string date_end = "";

    /// <summary>"active" while scores are taken.</summary>
    public string status = "";

    /// <summary>Unix seconds.</summary>
    public double time_end;
}
