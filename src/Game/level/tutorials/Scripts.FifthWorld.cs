/*
 * Builds cooking lessons as lists of cues for ScriptRunner to play. Holders are fetched by
 * position while a script is being built, so an index past the end of a family fails before the
 * first cue, and the counts in ScriptNeeds must cover the highest index used. Teach stops time
 * until its holder is tapped, while Watch and the timed remarks let the game run so that food can
 * cook.
 */
namespace Brindlow.Game;

public sealed partial class Scripts
{
    /// <summary>
    /// Seconds added to a station's cook time: a dish that takes 3 seconds is waited on for 3.1, so
    /// it is done before the next cue.
    /// </summary>
    const double WaitSlack = 0.1;
    /// <summary>
    /// The sentences are themselves the keys given to Languagemanager.Get, so rewording one also
    /// changes which entry is looked up.
    /// </summary>
    const string Waiting = "Wating cooking it.";
    const string MindTheFire = "Be careful not to burn it.";

    /// <summary>
    /// The X of a bubble also turns the guide: Teach and Remark set Flip when it is above 0, so 200
    /// flips and -300 does not.
    /// </summary>
    static readonly Vector2 lowRight = new(200, -200);
    static readonly Vector2 midRight = new(200, -100);
    static readonly Vector2 midLeft = new(-300, -100);

    /// <summary>
    /// The tap on the paneer also seats the customer, so that the last cue has an order for
    /// FirstOrder to light up. Cues without a bubble have an X of 0, hence the Flip set by hand.
    /// </summary>
    public Script Thali()
    {
        var (rice, masala, paneer) = (Kitchen.kitchenBases[0], Kitchen.kitchenBases[1], Kitchen.kitchenBases[2]);
        var (spices, bowl) = (Kitchen.addOnBases[0], Kitchen.spaceBases[1]);
        return new(
            Say("You made it, you come to India. Let's me show you how to do it!"),
            Teach(rice, rice.ClickMe, "Tap here to cook Rice", lowRight),
            Teach(spices, spices.ClickMe, "Tap here to cook Butter Masala.", lowRight),
            Teach(paneer, (Action)paneer.ClickMe + Arrive, "Tap here to cook Paneer.", new(-400, -200)),
            Watch(null, () => 5.1),
            Teach(rice, rice.ClickMe) with
            {
                Flip = true,
            },
            Show(() => masala, masala.ClickMe, 1) with
            {
                Flip = true,
            },
            Show(() => bowl, bowl.ClickMe, 1) with
            {
                Flip = true,
                Hand = false,
            },
            ServeFrom(Kitchen.spaceBases[8]) with
            {
                Hand = false,
                Second = FirstOrder,
            }
        );
    }

    /// <summary>
    /// The watch lasts the pot's own cook time plus the slack, since the tray that follows is
    /// tapped for the paneer just cooked.
    /// </summary>
    public Script Pakora()
    {
        var (pot, tray) = (Kitchen.kitchenBases[2], Kitchen.spaceBases[0]);
        return new(
            Teach(pot, pot.ClickMe, "Paneer can be used in other dishes! Tap the paneer pot to make more!", midLeft),
            Watch(() => pot, CookTime(pot.baseKitchen, WaitSlack)),
            Teach(
                tray,
                tray.ClickMe,
                "Paneer is good in masala, but even better fried! Tap to put it in the frying pan.",
                midLeft
            ),
            Remark(Kitchen.kitchenBases[3], MindTheFire, midLeft) with
            {
                StopsTime = true,
            }
        );
    }

    public Script Poori()
    {
        var dough = Kitchen.addOnBases[1];
        return new(
            Teach(
                dough,
                dough.ClickMe,
                "You can also use oil to cook poori to add to the masala. Tap the dough!",
                lowRight
            ),
            Remark(Kitchen.kitchenBases[5], MindTheFire, lowRight)
        );
    }

    public Script Dal()
    {
        var (pot, lentils, tomatoes) = (Kitchen.kitchenBases[0], Kitchen.addOnBases[9], Kitchen.addOnBases[5]);
        // One function serves both waits: it reads the row's CookSeconds at each call, so both
        // stages of the soup get a full cook time.
        var stage = CookTime(pot.baseKitchen, WaitSlack);
        var underThePot = new Vector2(-400, -250);
        return new(
            Teach(lentils, lentils.ClickMe, "We're cooking dhal soup. Tap the lentils to start!", midLeft),
            Remark(pot, null, default) with
            {
                Lasts = stage,
            },
            Teach(
                tomatoes,
                tomatoes.ClickMe,
                "You can add different ingredients once the base of the soup is ready. Let's try tomatoes!",
                new(-350, -100)
            ),
            Remark(pot, "The soup needs a little more cooking time!", underThePot) with
            {
                Scale = 1,
                Lasts = stage,
            },
            Teach(pot, pot.ClickMe, "The soup is ready! Tap to put into the bowl!", underThePot) with
            {
                Before = Arrive,
            },
            ServeFrom(Kitchen.spaceBases[0]) with
            {
                Says = "The customer is waiting! Tap to give them the bowl!",
                Bubble = lowRight,
                StopsTime = true,
            }
        );
    }

    /// <summary>
    /// The pan is started through Repair, not ClickMe. No customer is seated, and the closing
    /// message lights no holder.
    /// </summary>
    public Script Laddu()
    {
        var (pan, petals) = (Kitchen.kitchenBases[4], Kitchen.addOnBases[8]);
        return new(
            Teach(pan, pan.Repair, "Tap the Rava Laddu Pan to start stirring the sweets.", midLeft) with
            {
                Scale = 1.4f,
            },
            Teach(petals, petals.ClickMe, "Add rose petals to the plate for a touch of beauty.", midLeft) with
            {
                Scale = 1.2f,
            },
            Say("Rava Laddu is served automatically, but don't forget the rose petals.")
        );
    }

    /// <summary>Time stands still until the holder is tapped. The guide faces the middle of the screen.</summary>
    static Cue Teach(Holder holder, Action does, string? says = null, Vector2 bubble = default) =>
        Show(() => holder, does, 1) with
        {
            Says = says,
            Bubble = bubble,
            Flip = bubble.X > 0,
            StopsTime = true,
        };

    /// <summary>
    /// It has no action of its own, so a tap only moves the script on; a caller that sets Lasts
    /// leaves that to the timer.
    /// </summary>
    static Cue Remark(Holder holder, string? says, Vector2 bubble) =>
        new(TutorialMode.DimmedMessage, () => holder, 1.2f)
        {
            Says = says,
            Bubble = bubble,
            Flip = bubble.X > 0,
        };

    /// <summary>
    /// Lasts turns taps off and CanBeSkipped does the same for skipping, so the timer moves this
    /// cue on. A null station lights nothing.
    /// </summary>
    static Cue Watch(Func<Node>? station, Func<double> seconds) =>
        new(TutorialMode.Highlight, station, 1)
        {
            Says = Waiting,
            Bubble = midRight,
            Flip = true,
            Lasts = seconds,
            CanBeSkipped = false,
        };

    /// <summary>
    /// Time runs on during this cue unless the caller sets StopsTime, as Dal does.
    /// </summary>
    static Cue ServeFrom(SpaceBase plate) =>
        Show(() => plate, () => plate.ClickMe(isItem: false), 1) with
        {
            Flip = true,
        };
}
