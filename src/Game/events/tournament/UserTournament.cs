namespace Brindlow.Game;

/// <summary>A ranked player, as the server describes them.</summary>
public sealed class UserTournament
{
    public string user_name = "";

    /// <summary>See <see cref="RankClass"/>.</summary>
    public string rank_name = "";
    public int score;
    public string data_avatar = "";
    public double first_time;

    /// <summary>The first entry holds the player's look.</summary>
    public List<JsonDataCustomize> data_customize = [];
}

public sealed class DataRankCallBackFromSever
{
    public List<UserTournament> top = [];
}
