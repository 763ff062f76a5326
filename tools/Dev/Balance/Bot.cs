/*
 * Plays a level by looking, choosing and tapping at a given pace. Play calls Step until a result
 * is up; Step updates what has been noticed, waits out the pause since the last move, then lets
 * Move clear a lesson or make the first choice that works. Guide and attention are created on
 * first use and kept, so a bot serves one level only.
 */
namespace Brindlow.Dev;

/// <summary>Plays the running level as a person does: it reads the orders and the stations, and only ever taps.</summary>
public sealed class Bot(TestGame game, Pace pace)
{
    const double SecondsBetweenLooks = 0.1;
    const double LongestLevel = 600;
    const float PatienceWorthACombo = 0.35f;
    const int DishesInACombo = 3;

    readonly GameManager level = game.App.Get<GameManager>();
    KitchenGuide? guide;
    Attention? attention;
    double nextMove;

    public bool IsOver => level.Shows<EndGameControl>() || level.Shows<NotiEndGame>();

    TypeLevel2 Rule => level.baseMap.typeLevel2;

    /// <summary>Plays until the result, or the continue offer, is up.</summary>
    public void Play()
    {
        var deadline = game.App.Time.RealNow + LongestLevel;
        while (!IsOver)
        {
            if (game.App.Time.RealNow > deadline)
                throw new PlayException(
                    $"Level {level.baseMap.level} of {level.restaurant.name} does not end. {game.Situation()}"
                );
            Step();
        }
    }

    public void Step()
    {
        attention ??= new Attention(level, pace.Lag);
        attention.Look();
        var now = game.App.Time.RealNow;
        if (now < nextMove)
        {
            game.Step();
            return;
        }
        var taps = Move(attention);
        // Two taps at 4 taps a second hold the next move back by half a second; without a tap the
        // bot looks again after 0.1.
        nextMove = now + (taps > 0 ? taps / pace.TapsPerSecond : SecondsBetweenLooks);
        if (taps == 0)
            game.Step();
    }

    /// <returns>The taps made.</returns>
    int Move(Attention noticed)
    {
        var lesson =
            level.tutorialControl.Visible ? "tutorial"
            : level.Shows<RulePanel>() ? "ok"
            : level.Shows<PauseControl>() ? "continue"
            : null;
        // Falls back to a tap outside the lesson when its own button cannot be tapped; if neither
        // can, play goes on below.
        if (lesson is not null && (game.CanTap(lesson) ? lesson : "tutorial outside") is var name && game.CanTap(name))
        {
            game.Tap(name);
            return 1;
        }
        if (level.Time.Scale == 0 || level.tutorials.IsScriptRunning)
            return 0;
        // Choices are tried in order, and the search ends at the first tap that succeeds, so a
        // move makes one choice at most.
        var made = Choices(noticed).Where(noticed.HasNoticed).FirstOrDefault(tap => tap.Make(game));
        return made is null ? 0
            : made.Purpose == Purpose.ThrowAway ? 2
            : 1;
    }

    /// <summary>
    /// Rescues come first, then work on the orders, then the other chores. Rules that forbid waste
    /// drop the throwing away.
    /// </summary>
    IEnumerable<KitchenTap> Choices(Attention noticed)
    {
        guide ??= new KitchenGuide(level);
        var chores = guide
            .Chores(within: Rule is TypeLevel2.notFire or TypeLevel2.all ? 6 : 3)
            .ToLookup(tap => tap.Purpose == Purpose.Rescue);
        var orders = noticed.Orders;
        var work = guide.Towards(orders);
        var choices = chores[true]
            .Concat(work.Where(tap => tap.Purpose != Purpose.Serve || !SavesUpForACombo(work, orders.Count)))
            .Concat(chores[false]);
        return Rule is TypeLevel2.notTrash or TypeLevel2.all
            ? choices.Where(tap => tap.Purpose != Purpose.ThrowAway)
            : choices;
    }

    /// <summary>
    /// Holds dishes back until three can be served together: with two ready and three orders it
    /// waits, unless a customer with an order is down to 0.35 patience.
    /// </summary>
    bool SavesUpForACombo(IReadOnlyList<KitchenTap> work, int orders) =>
        level is { baseMap.levelTarget: TypeLevelTarget.combo, combo: 0 }
        && work.Count(tap => tap.Purpose == Purpose.Serve) < DishesInACombo
        && (level.curType1 > 0 || orders >= DishesInACombo)
        && level.listCharOder.TrueForAll(customer =>
            customer.listFood.Count == 0 || customer.Patience > PatienceWorthACombo
        );
}
