namespace Brindlow.Game;

/// <summary>Derives a restaurant's sub-levels from its curve and its pars, the same every time.</summary>
public sealed class LevelDeriver
{
    public const int SubLevels = 3;
    const int OrdersOfATimeLevel = 18;
    const int LevelsThatADishIsNew = 2;

    readonly RestaurantPlan plan;
    readonly Restaurant restaurant;
    readonly LevelCurve curve;
    readonly int[][] pars;

    LevelDeriver(Content content, RestaurantPlan plan)
    {
        this.plan = plan;
        restaurant = Restaurant.Load(content, plan.Kitchen);
        // A shut restaurant's levels only keep their places: its kitchen's lack is all that is read or logged of it.
        curve = restaurant.IsStandIn ? LevelCurve.Plain : LevelCurve.Load(content, plan.Kitchen);
        pars = restaurant.IsStandIn ? [] : LevelCurve.ParsOf(content, plan.Kitchen);
    }

    /// <summary>A level whose menu is empty orders the kitchen's first dish, and is named as a fault.</summary>
    public static BaseMap[][] LevelsOf(Content content, RestaurantPlan plan) =>
        content.Derived(
            plan.Kitchen,
            $"kitchens/{plan.Kitchen}.json",
            mending => new LevelDeriver(content, plan).DeriveAll(mending)
        );

    static float Along(Vector2 ends, float progress) => float.Lerp(ends.X, ends.Y, progress);

    /// <summary>However fast the customers come, a player needs about this long for each.</summary>
    static float SecondsToServe(float dishes) => Math.Max(4.5f, 3 * dishes);

    static int[] TipRange(int least) => [least, least + least / 2 + 2];

    BaseMap[][] DeriveAll(Mending mending)
    {
        var levels = Enumerable.Range(plan.FirstLevel + 1, plan.LevelCount);
        foreach (var level in levels.Where(level => !restaurant.IsStandIn && Menu(level).Length == 0))
            mending.Fault("dishes", $"no dish can be ordered at level {level}");
        return [.. levels.Select(level => Enumerable.Range(0, SubLevels).Select(sub => Derive(level, sub)).ToArray())];
    }

    BaseMap Derive(int level, int sub)
    {
        var kind = LevelKind.Of(curve, plan, level, sub);
        // A restaurant of one level stays at the start of its curve.
        var progress = (level - 1f - plan.FirstLevel) / Math.Max(1, plan.LevelCount - 1);
        var dishesPerOrder =
            Along(curve.DishesPerOrder, progress) + 0.15f * sub + (kind.Target == TypeLevelTarget.combo ? 0.5f : 0);
        var delay = Math.Max(
            2,
            MathF.Round(Along(curve.SecondsPerDish, progress) * dishesPerOrder * Calm(kind, level))
        );
        var seconds = 5 * (int)((Along(curve.Length, progress) + 15 * sub) / 5);
        var isTimed = kind.Limit == TypeLevel1.time;
        var customers = (int)MathF.Ceiling(seconds / Math.Max(delay, SecondsToServe(dishesPerOrder)));
        return new BaseMap
        {
            level = level,
            isKey =
                sub
                == curve.Keys.GetValueOrDefault(
                    level,
                    level % 4 == 2 ? 1
                        : level % 12 == 7 ? 2
                        : 0
                ),
            difficultLevel = kind.Difficulty,
            countItemBonus = 2 * (int)kind.Difficulty + 1,
            typeLevel1 = kind.Limit,
            typeLevel2 = kind.Rule,
            levelTarget = kind.Target,
            valueType1 = isTimed ? seconds : customers,
            valueTarget = Target(kind, level, sub, progress),
            scaleGold = (int)(
                (9 + 7 * progress + curve.Tip) * (kind.Target == TypeLevelTarget.like ? dishesPerOrder * 1.3f : 1)
            ),
            timeFirtDelaySpawn = 1,
            timeDelaySpawn = delay,
            timeMove = 4,
            timeWait = MathF.Round(
                Along(curve.Patience, progress) * (kind.Rule is TypeLevel2.noAngry or TypeLevel2.all ? 1.8f : 1)
            ),
            listOderChars = Orders(level, sub, isTimed ? OrdersOfATimeLevel : customers, dishesPerOrder),
            tip1 = TipRange(curve.Tip),
            tip2 = TipRange(2 * curve.Tip),
            tip3 = TipRange(3 * curve.Tip),
            combo = [2 * curve.Tip, 3 * curve.Tip, 5 * curve.Tip],
        };
    }

    /// <summary>Above 1 the customers come more slowly than the curve says; below 1, faster.</summary>
    float Calm(LevelKind kind, int level) =>
        kind switch
        {
            { Difficulty: DifficultLevel.superhard } => 0.6f,
            { Difficulty: DifficultLevel.hard } or { Target: TypeLevelTarget.combo } => 0.8f,
            { Rule: not TypeLevel2.none } => 1.2f,
            _ => FollowsAHardLevel(level) ? 1.15f : 1,
        };

    bool FollowsAHardLevel(int level) => LevelKind.DifficultyOf(curve, plan, level - 1) != DifficultLevel.normal;

    int Target(LevelKind kind, int level, int sub, float progress)
    {
        var share =
            kind.Difficulty == DifficultLevel.normal
                ? Along(curve.Share, progress) + 0.02f * sub - (FollowsAHardLevel(level) ? 0.08f : 0)
                : 0.9f;

        // Combos and likes depend on luck more than coins and dishes do.
        share *= kind.Target switch
        {
            TypeLevelTarget.combo => 0.6f,
            TypeLevelTarget.like => 0.85f,
            _ => 1,
        };
        var target = (int)(share * (pars.ElementAtOrDefault(level - 1 - plan.FirstLevel)?[sub] ?? 0));
        return Math.Max(1, target >= 50 ? target / 5 * 5 : target);
    }

    ListOderChar[] Orders(int level, int sub, int count, float dishesPerOrder)
    {
        var random = new Random(restaurant.name.Sum(letter => letter) * 1000 + level * SubLevels + sub);
        var deck = new Queue<int>();
        var scripted = curve
            .Scripted.GetValueOrDefault(level, [])
            .Select(order => order.Select(dish => Array.IndexOf(restaurant.dishes, dish)).ToArray());
        var drawn = Enumerable
            .Range(0, count)
            .Select(_ => Enumerable.Range(0, OrderSize()).Select(_ => Draw()).ToArray());
        return [.. scripted.Concat(drawn).Take(count).Select(order => new ListOderChar { value = order })];

        int OrderSize() => Math.Clamp((int)MathF.Round(dishesPerOrder + 1.6f * (random.NextSingle() - 0.5f)), 1, 3);

        // Dealing from a shuffled deck keeps the menu's mix in every level.
        int Draw()
        {
            if (deck.Count == 0)
                deck = new(Menu(level).OrderBy(_ => random.Next()));
            return deck.TryDequeue(out var dish) ? dish : 0;
        }
    }

    /// <summary>The dishes that can be ordered. A new one, and one that is ready in a tap, stands twice.</summary>
    int[] Menu(int level) =>
        [
            .. from dish in restaurant.dishes.Index()
            where restaurant.IsOnMenu(dish.Item, level - 1)
            let isNew = !restaurant.IsOnMenu(dish.Item, level - 1 - LevelsThatADishIsNew)
            from copy in Enumerable.Range(0, isNew || !dish.Item.Contains(DishId.Joint) ? 2 : 1)
            select dish.Index,
        ];
}
