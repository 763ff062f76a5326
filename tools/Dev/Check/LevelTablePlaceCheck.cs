namespace Brindlow.Dev;

/// <summary>
/// The level tables that the developer panel swaps in name only sub-levels that their world has, or play refuses them.
/// </summary>
public sealed class LevelTablePlaceCheck : IContentCheck
{
    const string Folder = "overrides";

    public IEnumerable<ContentProblem> Run(Content content)
    {
        var worlds = Worlds.Load(content);
        foreach (var file in content.Files(Folder))
        {
            var table = content.Read<ListStructMapDataLoadServer>(file);
            if (worlds.ElementAtOrDefault(table.indexWorld) is not { } world)
                continue;
            var lists = Misplaced(world, nameof(table.listbasemap), table.listbasemap)
                .Concat(Misplaced(world, nameof(table.listbasemapdeal), table.listbasemapdeal));
            foreach (var (field, problem) in lists)
                yield return new(file, field, problem);
        }
    }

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
        where map is not null && !Has(world, map.level, entry.Item.levelChil)
        select (
            $"{list}[{entry.Index}]",
            $"it names sub-level {entry.Item.levelChil + 1} of level {map.level}, which the world lacks"
        );

    static bool Has(DataWorldMap world, int level, int subLevel) =>
        world.listBaseMaps.ElementAtOrDefault(level - 1)?.baseMap.ElementAtOrDefault(subLevel) is not null;
}
