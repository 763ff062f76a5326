namespace Brindlow.Game;

/// <summary>What sort of sub-level it is.</summary>
public readonly record struct LevelKind(
    TypeLevel1 Limit,
    TypeLevelTarget Target,
    TypeLevel2 Rule,
    DifficultLevel Difficulty
)
{
    const int FirstHardLevel = 9;
    const int LevelsInAWave = 4;
    const int FirstComboLevel = 8;

    /// <summary>Each entry differs from its neighbours, and from those a sub-level's stride away.</summary>
    static readonly (TypeLevel1 Limit, TypeLevelTarget Target)[] round =
    [
        (TypeLevel1.countOder, TypeLevelTarget.gold),
        (TypeLevel1.time, TypeLevelTarget.food),
        (TypeLevel1.countOder, TypeLevelTarget.like),
        (TypeLevel1.time, TypeLevelTarget.gold),
        (TypeLevel1.countOder, TypeLevelTarget.combo),
        (TypeLevel1.time, TypeLevelTarget.gold),
        (TypeLevel1.countOder, TypeLevelTarget.food),
        (TypeLevel1.time, TypeLevelTarget.gold),
        (TypeLevel1.time, TypeLevelTarget.like),
    ];

    /// <param name="level">The level's number.</param>
    public static LevelKind Of(LevelCurve curve, RestaurantPlan plan, int level, int sub)
    {
        if (curve.Scripted.ContainsKey(level))
            return default;
        var difficulty = DifficultyOf(curve, plan, level);
        var (limit, target) = round[(level + 2 * sub) % round.Length];

        // A kitchen that has only just opened has too few places to line a combo up.
        if (target == TypeLevelTarget.combo && level - plan.FirstLevel < FirstComboLevel)
            target = TypeLevelTarget.gold;
        if (difficulty == DifficultLevel.superhard)
            (limit, target) = (TypeLevel1.time, sub == 1 ? TypeLevelTarget.food : TypeLevelTarget.gold);
        var hasRule = difficulty == DifficultLevel.normal && (level + sub) % 3 == 0 && curve.Rules.Length > 0;
        var rule = hasRule ? curve.Rules[(level + sub) / 3 % curve.Rules.Length] : TypeLevel2.none;
        return new(Allowed(limit), Allowed(target), Allowed(rule), difficulty);

        // What is new comes on the first sub-level of its level, and never earlier.
        T Allowed<T>(T wanted)
            where T : struct, Enum =>
            Enum.GetValues<T>()
                .FirstOrDefault(
                    kind => sub == 0 && curve.Debuts(kind, level),
                    curve.Has(wanted, level) ? wanted : default
                );
    }

    /// <summary>A range ends in its hardest level, and a longer one has a hard level on the way. An easy one follows each.</summary>
    public static DifficultLevel DifficultyOf(LevelCurve curve, RestaurantPlan plan, int level)
    {
        var range = plan.Ranges.FirstOrDefault(each => level - 1 >= each[0] && level - 1 <= each[1]);
        var isLesson = curve.Scripted.ContainsKey(level) || curve.Introduces.ContainsValue(level);
        if (range is null || isLesson || (curve.Introduces.Count > 0 && level < FirstHardLevel))
            return DifficultLevel.normal;
        var (fromStart, toEnd) = (level - range[0], range[1] + 1 - level);
        if (toEnd == 0)
            return range == plan.Ranges[0] ? DifficultLevel.hard : DifficultLevel.superhard;
        return fromStart == LevelsInAWave && toEnd >= 2 ? DifficultLevel.hard : DifficultLevel.normal;
    }
}
