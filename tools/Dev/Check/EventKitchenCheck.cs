namespace Brindlow.Dev;

/// <summary>Every restaurant of the food court and the lorry has its levels, borrowed from its own kitchen.</summary>
sealed class EventKitchenCheck : IContentCheck
{
    const string File = EventKitchen.File;

    public IEnumerable<ContentProblem> Run(Content content) => CheckCommand.Guarded(() => Rows(content));

    static IEnumerable<ContentProblem> Rows(Content content)
    {
        var rows = EventKitchen.All(content);
        var world = Worlds.Load(content)[0];
        if (rows.Length < DataFoodCourtEvent.Restaurants)
            yield return new(File, "", "a food court needs three restaurants");
        foreach (var row in rows)
        {
            if (
                row.Court.Length * DataFoodCourtEvent.Restaurants != EventIcon.Levels
                || row.Lorry.Length != EventIcon.Levels
            )
                yield return new(File, row.Kitchen, "the court needs 5 levels, and the lorry 15");
            if (row.Pictures.Length != EventKitchen.PictureCount)
                yield return new(File, $"{row.Kitchen}.pictures", "a restaurant needs three pictures");
            foreach (var picture in row.Pictures.Where(picture => content.Art.Find(picture) is null))
                yield return new(File, $"{row.Kitchen}.pictures", $"there is no picture \"{picture}\"");
            if (!TextTable.Of(content).Rows.ContainsKey(row.Food))
                yield return new(File, $"{row.Kitchen}.food", $"there is no text \"{row.Food}\"");
            foreach (var name in row.Court.Concat(row.Lorry).Except(SubLevelsIn(world, row.Kitchen)))
                yield return new(
                    File,
                    row.Kitchen,
                    $"\"{name}\" is not a sub-level of this kitchen in the first world"
                );
        }
    }

    static IEnumerable<string> SubLevelsIn(DataWorldMap world, string kitchen) =>
        from level in world.listBaseMaps.Index()
        where world.baseUpgrade[world.RestaurantOf(level.Index) - 1].name == kitchen
        from sub in level.Item.baseMap.Index()
        select $"{level.Index + 1}-{sub.Index + 1}";
}
