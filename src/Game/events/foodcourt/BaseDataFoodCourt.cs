namespace Brindlow.Game;

/// <summary>The restaurants that a food court may hold.</summary>
public sealed class BaseDataFoodCourt(Content content)
{
    public readonly StructBaseDataFoodCourt[] structBaseDataFoodCourts =
    [
        .. EventKitchen
            .All(content)
            .Select(row => new StructBaseDataFoodCourt(
                row.Pictures[0],
                row.Pictures[1],
                row.Pictures[2],
                row.SceneOf(EventType.foodCourt),
                row.LevelsOf(content, EventType.foodCourt)
            )),
    ];

    /// <summary>A save from another version may name a row that is not there, and gets the first.</summary>
    public StructBaseDataFoodCourt Row(int indexRes) =>
        structBaseDataFoodCourts.ElementAtOrDefault(indexRes) ?? structBaseDataFoodCourts[0];
}

/// <param name="sprFood">The restaurant's own picture, which its second stall shows.</param>
/// <param name="sprFood1">What its third stall shows.</param>
/// <param name="sprFood2">What its first stall shows.</param>
public sealed record StructBaseDataFoodCourt(
    string sprFood,
    string sprFood1,
    string sprFood2,
    string nameScnes,
    BaseMap[] listBaseMap
)
{
    /// <summary>The picture over the restaurant when it stands in a stall.</summary>
    public string PictureAt(int slot) =>
        slot switch
        {
            0 => sprFood2,
            1 => sprFood,
            _ => sprFood1,
        };
}

public sealed partial class EventControl
{
    public BaseDataFoodCourt baseDataFoodCourt => field ??= new(App.Content);

    /// <summary>For the court's own screens, which can only be reached while it has a record.</summary>
    public DataFoodCourtEvent Court =>
        dataFoodCourtEvent ?? throw new InvalidOperationException("No food court has been adopted.");

    /// <summary>The level that was chosen on the court's map.</summary>
    public BaseMap CourtLevel => baseDataFoodCourt.Row(DataPlayScenes.level).listBaseMap[DataPlayScenes.levelChil];
}
