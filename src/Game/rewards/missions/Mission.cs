using System.Text.Json.Serialization;

namespace Brindlow.Game;

/// <summary>The kinds of daily mission: their places in the definitions.</summary>
public static class Mission
{
    public const int Dishes = 0;
    public const int Likes = 1;
    public const int HappyCustomers = 2;
    public const int CoinsEarned = 3;
    public const int LevelsWon = 4;
    public const int UpgradeCoins = 5;
    public const int Boosters = 6;
    public const int Count = 7;

    public static string Icon(int kind) => $"icons/achievements/mission-{kind}";
}

/// <summary>The definition of a kind of mission.</summary>
public sealed class BaseDailyMission
{
    public const string File = "rewards/missions.json";

    /// <summary>A text key.</summary>
    public required string nameMission;

    /// <summary>A text key, in whose text "[VALUE]" stands for the target.</summary>
    public required string desMission;

    /// <summary>Its name, or the word for a mission where no row has its key.</summary>
    [JsonIgnore]
    public string Name => NamedTexts.OrGeneral(nameMission, GeneralWords.Mission);

    /// <summary>Its goal, or one that names the target alone where no row has its key.</summary>
    [JsonIgnore]
    public string Description => NamedTexts.OrGeneral(desMission, GeneralWords.Goal);

    /// <summary>The target of each difficulty.</summary>
    public required int[] value;

    /// <summary>The gems of each difficulty.</summary>
    public required int[] result;

    /// <summary>
    /// No tier of it could be offered, so that it stands in with the least target and the least reward, drawn only
    /// where too few other kinds are left to fill the day: a slot shown is always worth something.
    /// </summary>
    [JsonIgnore]
    public bool IsLeftOut { get; private set; }

    /// <summary>The definitions by kind, every one with a tier: one without is given the least target and reward.</summary>
    public static BaseDailyMission[] All(Content content) => content.ReadMended<BaseDailyMission[]>(File, Mended);

    static BaseDailyMission[] Mended(BaseDailyMission[] all, Mending mending)
    {
        if (all.Length != Mission.Count)
            mending.Fault("", $"the game reports {Mission.Count} kinds of mission");
        var missing = Enumerable.Range(0, Math.Max(0, Mission.Count - all.Length)).Select(_ => Unnamed());
        BaseDailyMission[] kinds = [.. all.Take(Mission.Count), .. missing];
        foreach (var (kind, each) in kinds.Index())
        {
            (each.value, each.result) = Tiers.Usable(
                mending,
                ($"[{kind}].value", each.value),
                ($"[{kind}].result", each.result)
            );
            if (each.value is [])
                (each.value, each.result, each.IsLeftOut) = ([Tiers.LeastTarget], [Tiers.LeastReward], true);
        }
        return kinds;
    }

    static BaseDailyMission Unnamed() =>
        new()
        {
            nameMission = GeneralWords.Mission,
            desMission = GeneralWords.Goal,
            value = [],
            result = [],
        };
}
