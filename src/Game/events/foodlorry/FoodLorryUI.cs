namespace Brindlow.Game;

public sealed class FoodLorryUI()
    : EventIntro(SceneName.FoodLorry, "food_lorry", Hue.Green, "events/food-lorry/header", Details())
{
    static Column Details()
    {
        var restaurant = EventControl.instance.LorryRestaurant;
        var txtFood = $"{restaurant.FoodName.Trim()}\n{Languagemanager.Get("food_week").Trim()}";
        return new Column(gap: 8)
        {
            new Row { new Showcase(restaurant.sprFood, 96), new Label(txtFood, 200, Palette.Heading, lines: 2) },
            Label.Key("food_lorry_description", 340, Palette.Body with { Size = 22 }, lines: 3),
            new Card("ui/kit/inset", 22, 8) { LorryRoute.Boxes[^1].Show(60) },
        };
    }
}

public sealed class IconFoodLorryEvent(Action open) : EventIcon("food-lorry", MapEvent.FoodLorry, open)
{
    readonly Picture imgFood = new Picture(null, 34).At(-30, 28);

    protected override int LevelsDone => Events.Lorry.levelUnlock;

    protected override void Shown()
    {
        base.Shown();
        imgFood.ArtName = Events.LorryRestaurant.sprFood;
    }

    protected override void Created() => Add(imgFood);
}
