/*
 * Builds lessons on cooking, combos, treats and the pause button from small cue builders.
 * ServePlate, Base, Cook and Take each make one cue, ComboServe makes two, and Treat makes a whole
 * script. A customer must be seated through Arrive before a cue can light an order, and takes the
 * front order of the queue. A Finished action records progress in the Store once the last cue is
 * passed, but does not run after a skip.
 */
namespace Brindlow.Game;

public sealed partial class Scripts
{
    const float LowPatience = 0.4f;

    /// <summary>A step waits a little longer than the food cooks, so that its tap always finds the food done.</summary>
    const double CookSlack = 0.02;

    KitchenFireControl FirstBurner => Kitchen.kitchenFires[0];
    SpaceKitchenAuto FirstMachine => Kitchen.kitchenAutoControls[0].spaceKitchens[0];
    UIControl Screen => game.uIControl;

    /// <summary>
    /// The tap on the dough seats two customers, so two orders must be queued. A skip at the dough
    /// or during the cooking stores stage 1; a skip at the burner tap, the glaze or the plate
    /// stores stage 2, as finishing does.
    /// </summary>
    public Script FirstDonut()
    {
        var (dough, glaze) = (Kitchen.addOnToKitchenFires[0], Kitchen.addOnToSpaces[0]);
        var (early, late) = (Reach(1), Reach(2));
        return new(
            Say("txt_tutorial_7"),
            Show(() => dough, (Action)dough.ClickMe + Arrive + Arrive) with
            {
                Says = "txt_tutorial_8",
                StopsTime = true,
                Skipped = early,
            },
            new Cue(TutorialMode.Highlight, () => FirstBurner.slots[0]) { Lasts = () => 4.02, Skipped = early },
            Show(() => FirstBurner.slots[0], () => FirstBurner.ClickMe(0)) with
            {
                StopsTime = true,
                Skipped = late,
            },
            Show(() => glaze, glaze.ClickMe) with
            {
                Skipped = late,
            },
            ServePlate(0) with
            {
                Second = FirstOrder,
                Skipped = late,
            },
            Point(() => FirstMachine.slots[0], () => FirstMachine.ClickMe(), 1.3f)
        )
        {
            Finished = late,
        };
    }

    /// <summary>
    /// Setting Does replaces the click that Cook put there, so it is repeated ahead of Arrive;
    /// Cook's wait is kept.
    /// </summary>
    public Script Sprinkles() =>
        new(
            Cook(source: 0, station: 0) with
            {
                Does = (Action)Kitchen.addOnToKitchenFires[0].ClickMe + Arrive,
            },
            Point(() => FirstBurner.slots[0], () => FirstBurner.ClickMe(0)),
            Point(Kitchen.addOnToSpaces[0], 1.3f),
            Point(Kitchen.addOnToSpaces[3], 1.3f)
        );

    /// <summary>
    /// PrepareCombo readies the customers, plates and machine before the first cue, so the serves
    /// follow one another without cooking. At two cues a serve, the script has 1 + 6 + 1 = 8.
    /// </summary>
    public Script Combos() =>
        new([
            Say("txt_tutorial_11", TutorialMode.DimmedNotice) with
            {
                Before = PrepareCombo,
            },
            .. ComboServe(Show(() => FirstMachine.slots[0], () => FirstMachine.ClickMe()), "txt_tutorial_12", 0.8),
            .. ComboServe(ServePlate(0), "txt_tutorial_21", 0.8),
            .. ComboServe(ServePlate(1), "txt_tutorial_23", 0.5),
            Say("txt_tutorial_22") with
            {
                Target = () => Screen.comboBar.animCombo[2],
                Stretch = new(1.85f, 0.75f),
            },
        ])
        {
            Finished = Reach(2),
        };

    public Script Burger() =>
        new(Base(3), Cook(source: 0, station: 0), Take(burner: 0)) { Finished = Write("tutorial2") };

    public Script Steak() =>
        new(Base(4), Cook(source: 1, station: 3), Take(burner: 3)) { Finished = Write("tutorial3") };

    /// <summary>
    /// Only the cues of Steak are taken over, not its Finished, so this lesson writes "tutorial4"
    /// and leaves "tutorial3" alone.
    /// </summary>
    public Script Sauce() => new([.. Steak().Cues, Point(Kitchen.addOnToSpaces[2])]) { Finished = Write("tutorial4") };

    public Script TwoAtOnce() => new(Base(3), Point(Kitchen.addOnToKitchenFires[1])) { Finished = Write("tutorial5") };

    /// <summary>
    /// With X at 0 and a scale of 4 by 1.6, the highlight is a wide band at the height of the first
    /// customer's bar, where Cupcake frames the bar itself.
    /// </summary>
    public Script Candy() =>
        Treat(
            Screen.candyIcon,
            Screen.Candy,
            "txt_tutorial_15",
            bar => new(bar with { X = 0 }, new Vector2(4, 1.6f)),
            SeatTwoForCandy
        );

    public Script Cupcake() =>
        Treat(
            Screen.cupcakeIcon,
            Screen.CupCake,
            "txt_tutorial_14",
            bar => new(bar, new Vector2(0.6f, 1.6f)),
            () => Arrive(LowPatience)
        );

    public Script Pause() =>
        new(
            Show(() => Screen.paubtn, game.pauseControl.OpenPause, 1) with
            {
                Says = "txt_tutorial_20",
                StopsTime = true,
                CanBeSkipped = false,
            },
            Say("txt_tutorial_19", TutorialMode.Message) with
            {
                Bubble = new(-420, -260),
            }
        )
        {
            Spawner = null,
        };

    /// <summary>No level starts this one at present.</summary>
    public Script InitTutorial3() =>
        new(Take(burner: 0), Point(Kitchen.addOnToSpaces[0])) { Finished = Write("tutorial5") };

    /// <summary>No level starts this one at present.</summary>
    public Script InitTutorial4() =>
        new(
            new Cue(TutorialMode.Highlight, () => Kitchen.addOnToSpaces[3], 1.3f)
            {
                Before = Arrive,
                Second = () => OrderOf(game.listCharOder[^1]),
                Says = "txt_tutorial_25",
                StopsTime = true,
                Bubble = new(-250, -200),
            }
        )
        {
            Spawner = SpawnerStart.Delayed,
        };

    /// <summary>
    /// Splits a serve in two: the tap, with time stopped, then the same text in the same place
    /// while the game runs for the given seconds.
    /// </summary>
    static Cue[] ComboServe(Cue serve, string key, double pause)
    {
        var bubble = new Vector2(-350, -280);
        return
        [
            serve with
            {
                Says = key,
                Bubble = bubble,
                StopsTime = true,
                OutsideTaps = 3,
            },
            new Cue(TutorialMode.Message)
            {
                Says = key,
                Bubble = bubble,
                Lasts = () => pause,
            },
        ];
    }

    /// <summary>
    /// Nothing is stored until the returned action runs; it then gives indexTur and the Store the
    /// same stage.
    /// </summary>
    Action Reach(int stage) => () => Store.SetInt(StoreKey.Tutorial, DataPlayScenes.indexTur = stage);

    Cue ServePlate(int plate) =>
        Show(
            () => Kitchen.spaceKitchenFireToOders[plate].slots[0],
            () => Kitchen.spaceKitchenFireToOders[plate].ClickMe(0)
        ) with
        {
            StopsTime = true,
        };

    /// <summary>
    /// Replaces the action from Point with one that seats a customer first and then clicks the
    /// topping.
    /// </summary>
    Cue Base(int topping) =>
        Point(Kitchen.addOnToSpaces[topping]) with
        {
            Does = (Action)Arrive + Kitchen.addOnToSpaces[topping].ClickMe,
        };

    /// <summary>
    /// The indexes count different lists: source picks what is tapped, station the row whose cook
    /// time is waited for, as 1 and 3 in Steak. A row of 5 seconds gives a wait of 5.02.
    /// </summary>
    Cue Cook(int source, int station) =>
        Point(Kitchen.addOnToKitchenFires[source]) with
        {
            ThenWaits = CookTime(game.restaurant.baseKitchens[station], CookSlack),
        };

    Cue Take(int burner) =>
        Point(() => Kitchen.kitchenFires[burner].slots[0], () => Kitchen.kitchenFires[burner].ClickMe(0));

    /// <summary>
    /// The seat action must put a customer in listCharOder, because the second highlight reads its
    /// first entry straight afterwards and would throw on an empty list.
    /// </summary>
    Script Treat(Node button, Action use, string key, Func<Vector2, Spotlight> aroundBar, Action seat) =>
        new(
            Show(() => button, use, 1) with
            {
                Before = seat,
                Second = () => aroundBar(game.listCharOder[0].objFood.slide.WorldPosition),
                Says = key,
                StopsTime = true,
                Bubble = new(0, -200),
            }
        )
        {
            Spawner = SpawnerStart.Delayed,
        };

    /// <summary>
    /// Each call removes the front order, so the second customer gets the next one.
    /// </summary>
    void SeatTwoForCandy()
    {
        Arrive(LowPatience, figure: 0, seat: 1);
        Arrive(LowPatience, figure: 0, seat: 1);
    }

    /// <summary>
    /// Three customers answer the three serves: the machine, plate 0 and plate 1. Each takes an
    /// order, so fewer than three in the queue would fail here.
    /// </summary>
    void PrepareCombo()
    {
        for (var customer = 0; customer < 3; customer++)
            Arrive();
        Kitchen.spaceKitchenFireToOders[0].AddOn("", "");
        Kitchen.spaceKitchenFireToOders[1].AddOn("", "");
        Kitchen.addOnToSpaces[0].ClickMe();
        Kitchen.kitchenAutoControls[0].FinishCook(0);
    }
}
