namespace Brindlow.Game;

/// <summary>The restaurants that a food court may hold.</summary>
public sealed class BaseDataFoodCourt(Content content)
{
    public readonly StructBaseDataFoodCourt[] structBaseDataFoodCourts =
    [
        .. EventKitchen
            .All(content)
            .Select(row => new StructBaseDataFoodCourt(
                row.Picture,
                row.SceneOf(EventType.foodCourt),
                row.LevelsOf(content, EventType.foodCourt)
            )),
    ];

    /// <summary>A save from another version may name a row that is not there, and gets the first.</summary>
    public StructBaseDataFoodCourt Row(int indexRes) =>
        structBaseDataFoodCourts.ElementAtOrDefault(indexRes) ?? structBaseDataFoodCourts[0];
}

public sealed record StructBaseDataFoodCourt(string sprFood, string nameScnes, BaseMap[] listBaseMap);

public sealed partial class EventControl
{
    public BaseDataFoodCourt baseDataFoodCourt => field ??= new(App.Content);

    /// <summary>For the court's own screens, which can only be reached while it has a record.</summary>
    public DataFoodCourtEvent Court =>
        dataFoodCourtEvent ?? throw new InvalidOperationException("No food court has been adopted.");

    /// <summary>The level that was chosen on the court's map.</summary>
    public BaseMap CourtLevel => baseDataFoodCourt.Row(DataPlayScenes.level).listBaseMap[DataPlayScenes.levelChil];
}
