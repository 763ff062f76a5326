namespace Brindlow.Game;

public sealed partial class SLMFoodCourtControl
{
    const float StallSpacing = 400;

    /// <summary>A stall's five levels wind across the floor in front of it.</summary>
    static readonly Vector2[] stops = [new(-118, -80), new(-78, -184), new(0, -92), new(78, -184), new(118, -80)];

    public readonly SliderEventFoodCourtControl sliderEventFoodCourt = new(520);

    /// <summary>By slot, and then by level.</summary>
    readonly MileStoneFoodCourt[][] mileStoneFoodCourts;

    /// <summary>The food over each stall, by slot.</summary>
    public readonly Picture[] imgFood = new Picture[DataFoodCourtEvent.Restaurants];

    public SLMFoodCourtControl()
    {
        Add(new Picture("events/food-court/map"));
        mileStoneFoodCourts = [.. Enumerable.Range(0, DataFoodCourtEvent.Restaurants).Select(BuildStall)];
        AddAll([
            Dock.Bottom(new Card("ui/kit/card", 26, 4) { sliderEventFoodCourt }.At(0, 58)),
            Dock.TopRight(new IconFoodcourtSale()),
        ]);
    }

    static IEnumerable<Node> Footprints() =>
        from leg in stops.Zip(stops.Skip(1))
        from share in new[] { 0.42f, 0.58f }
        select new Picture("ui/kit/dot", 10) { Alpha = 0.45f }.At(Vector2.Lerp(leg.First, leg.Second, share));

    MileStoneFoodCourt[] BuildStall(int slot)
    {
        var indexRes = Events.Court.restInfoFoodCourts[slot].indexRes;
        var food = Events.baseDataFoodCourt.Row(indexRes).PictureAt(slot);
        imgFood[slot] = new Picture(food, 62).At(0, 204).Swaying(6);
        var wares = Enumerable.Range(-1, 3).Select(place => new Picture(food, 46).At(place * 54, 87));
        var levels = stops.Select((place, level) => new MileStoneFoodCourt(indexRes, level, slot).At(place)).ToArray();
        var stall = new Picture($"events/food-court/stall-{slot}") { imgFood[slot] }
            .With(wares)
            .At(0, 20);
        Add(new Node().At((slot - 1) * StallSpacing, 0).With([stall, .. Footprints(), .. levels]));
        return levels;
    }
}
