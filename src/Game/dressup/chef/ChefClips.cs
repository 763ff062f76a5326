namespace Brindlow.Game;

/// <summary>The clips that the game plays on a chef by name, each of which every chef's rig must have.</summary>
public static class ChefClips
{
    public const string Show = "idle-show";
    public const string Angry = "idle-angry";
    public const string Happy = "idle-happy";
    public const string Normal = "idle-normal";
    public const string Sad = "idle-sad";

    /// <summary>On a place of the tournament's podium.</summary>
    public const string Rank = "idle-rank";

    /// <summary>Trying on what is picked in the wardrobe.</summary>
    public const string Equip = "idle-equip";

    public static string Of(ChefMood mood) =>
        mood switch
        {
            ChefMood.Show => Show,
            ChefMood.Angry => Angry,
            ChefMood.Happy => Happy,
            ChefMood.Sad => Sad,
            _ => Normal,
        };
}
