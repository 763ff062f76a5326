namespace Brindlow.Dev;

/// <summary>
/// The level tables that the developer panel swaps in name only sub-levels that their world has, or play refuses them.
/// </summary>
public sealed class LevelTablePlaceCheck : IContentCheck
{
    public IEnumerable<ContentProblem> Run(Content content) =>
        from held in PanelLevelTables.WithTheirWorlds(content)
        from found in Misplaced(held.World, nameof(held.Table.listbasemap), held.Table.listbasemap)
            .Concat(Misplaced(held.World, nameof(held.Table.listbasemapdeal), held.Table.listbasemapdeal))
        select new ContentProblem(held.File, found.Field, found.Problem);

    /// <summary>
    /// The readable entries of a list that name a sub-level the world lacks. Unreadable ones are the other check's.
    /// </summary>
    static IEnumerable<(string Field, string Problem)> Misplaced(
        DataWorldMap world,
        string list,
        IEnumerable<StructMapDataLoadServerString?> entries
    ) =>
        from entry in entries.Index()
        where entry.Item is not null
        let map = Json.TryRead<BaseMapOut>(entry.Item.baseMap)
        where map is not null && !world.HasSubLevel(map.level, entry.Item.levelChil)
        select (
            $"{list}[{entry.Index}]",
            $"it names sub-level {entry.Item.levelChil + 1} of level {map.level}, which the world lacks"
        );
}
