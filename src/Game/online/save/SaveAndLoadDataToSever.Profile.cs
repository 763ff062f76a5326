namespace Brindlow.Game;

public sealed partial class SaveAndLoadDataToSever
{
    /// <summary>
    /// Sends what is given: a name that is not empty, cut to what the server takes, icons from 0, a level and a score
    /// from 1.
    /// </summary>
    public void SetProfile(string nameUser, int iconUser, int iconG, int level, int score)
    {
        nameUser = OwnProfile.NameOf(nameUser);
        if (nameUser != "")
            Store.SetString(StoreKey.UserName, nameUser);
        if (iconUser >= 0)
            Store.SetInt(StoreKey.UserIcon, iconUser);
        if (nameUser != "" && iconUser >= 1)
            DataLevelControl.instance.RefreshOwnEntries();
        GameServer.Tell(
            "updatedata",
            new("nameUser", nameUser),
            From(0, "icon", iconUser),
            From(1, "score", score),
            From(1, "level", level),
            From(0, "iconGuild", iconG)
        );

        static WebField From(int least, string name, int value) => new(name, value >= least ? $"{value}" : "");
    }

    /// <summary>Sends the stored overall level and score.</summary>
    public void ReportProgress(string nameUser = "", int iconUser = -1) =>
        SetProfile(nameUser, iconUser, -1, Store.GetInt(StoreKey.MaxLevel), Store.GetInt(StoreKey.Score));

    /// <summary>Takes the server's name for the player.</summary>
    public void GetProfile(string nameUser)
    {
        Store.SetString(StoreKey.UserName, OwnProfile.NameOf(nameUser));
        DataLevelControl.instance.RefreshOwnEntries();
    }

    public void ChangeLevelMax() =>
        GameServer.Tell("updateLevelMax", new WebField("level_max", $"{Store.GetInt(StoreKey.MaxLevel)}"));
}
