namespace Brindlow.Game.Tests;

/// <summary>Shipped kitchens with made-up customers.</summary>
static class Kitchens
{
    public static GameManager Level => GameManager.instance;

    /// <summary>A kitchen whose one customer has sat down, and waits for these dishes.</summary>
    public static TestGame Open(
        string name,
        string order,
        int upgrade = 0,
        Action<BaseMap>? prepare = null,
        Content? content = null
    ) =>
        new TestGame(content: content)
            .EnterKitchen(name, upgrade, [order.Split(' ')], prepare)
            .WaitUntil(() => Level.IsWanted(order.Split(' ')[0]));

    public static T Get<T>(string name)
        where T : Holder => Level.kitchenManager.Named<T>([name]).Single();

    public static FoodPlace PlaceOf(string holder, int index = 0) =>
        Get<Holder>(holder).Descendants().OfType<FoodPlace>().ElementAt(index);

    /// <summary>The bump that a holder's look gives when it is tapped.</summary>
    public static Animator BumpOf(string holder) =>
        Get<Holder>(holder).Children.OfType<TapArea>().Single().Descendants().OfType<Animator>().Single();

    public static void SwitchOn(int booster)
    {
        Level.listBoots[booster] = 1;
        Level.kitchenManager.SwitchOn(booster);
    }

    extension(TestGame game)
    {
        /// <summary>Taps the buttons of a comma-separated list.</summary>
        public TestGame Taps(string names) => names.Split(", ").Aggregate(game, (playing, name) => playing.Tap(name));

        /// <summary>The state of the first place of the holder to which a button belongs.</summary>
        public FoodState StateOf(string button) => PlaceOf(button.Split(' ')[0]).foodState;

        public TestGame Until(string holder, FoodState state, int index = 0) =>
            game.WaitUntil(() => PlaceOf(holder, index).foodState == state, $"{holder} to be in state {state}");
    }
}
