namespace Brindlow.Game;

public static partial class StoreKey
{
    public const string Collection = "datanewcharacter";
    public const string DailyMissions = "datamission";
    public const string DailyReward = "dataDailyRewardNew";
    public const string FreeBoxes = "countfreebox";

    /// <summary>1 once analytics were told that the player can afford a sticker box.</summary>
    public const string BoxAffordableLogged = "checkeventunlockbox";

    public const string StickerTutorialDone = "turChargetCus";

    /// <summary>1 once the profile icon of a customer is unlocked.</summary>
    public static string AvatarUnlocked(int indexAvatar) => $"unlockavatar{indexAvatar}";

    /// <summary>Where the profile editor of earlier versions kept its own copy of that flag; still read.</summary>
    public static string AvatarUnlockedBefore(int indexAvatar) => $"unlockavatarcustomer{indexAvatar}";
}
