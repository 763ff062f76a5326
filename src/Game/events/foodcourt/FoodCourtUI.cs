namespace Brindlow.Game;

public sealed class FoodCourtUI()
    : EventIntro(
        SceneName.FoodCourt,
        "food_court",
        Hue.Purple,
        "events/food-court/header",
        new Column
        {
            Label.Key("food_court_description", 340, lines: 4),
            new Card { CourtProgress.Gifts[^1].Show(68) },
        }
    );

public sealed class IconFoodCourtEvent(Action open) : EventIcon("food-court", MapEvent.FoodCourt, open)
{
    protected override int LevelsDone => Events.Court.LevelsDone;
}
