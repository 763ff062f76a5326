namespace Brindlow.Game;

/// <summary>The scripted tutorials, and what they have in common.</summary>
public sealed partial class Scripts(GameManager game)
{
    KitchenManager Kitchen => game.kitchenManager;
    Store Store => game.App.Store;

    /// <summary>A dimmed screen, on which only the highlight can be tapped.</summary>
    static Cue Show(Func<Node> target, Action does, float scale = 1.5f) =>
        new(TutorialMode.Highlight, target, scale) { Hand = true, Does = does };

    /// <summary>A hand over the running game, which the player may ignore.</summary>
    static Cue Point(Func<Node> target, Action does, float scale = 1.5f) =>
        Show(target, does, scale) with
        {
            Mode = TutorialMode.Pointer,
        };

    static Cue Point(Source source, float scale = 1.5f) => Point(() => source, source.ClickMe, scale);

    static Cue Say(string key, TutorialMode mode = TutorialMode.DimmedMessage) =>
        new(mode) { Says = key, StopsTime = true };

    static Spotlight OrderOf(CharcterOder? customer) =>
        customer?.objFood.WorldPosition is { } bubble
            ? new(new Vector2((bubble.X + customer.WorldPosition.X) / 2, bubble.Y), 2)
            : default;

    Spotlight FirstOrder() => OrderOf(game.listCharOder.FirstOrDefault());

    Func<double> CookTime(BaseKitchen station, double extra = 0) => () => game.RowOf(station).CookSeconds + extra;

    Action Write(string key) => () => Store.SetInt(key, 1);

    void Arrive() => Arrive(patience: 1);

    void Arrive(float patience) =>
        Arrive(patience, game.App.Random.Next(game.character.Count), game.App.Random.Next(game.listPosition.Count));

    /// <summary>Seats a customer with the first order of the queue.</summary>
    void Arrive(float patience, int figure, int seat)
    {
        game.curType1--;
        game.character[figure].InitTuotial(game.listOderChar[0].value, game.listPosition[seat], patience);
        game.listOderChar.RemoveAt(0);
    }
}
