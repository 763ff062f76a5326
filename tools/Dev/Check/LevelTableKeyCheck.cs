namespace Brindlow.Dev;

/// <summary>
/// The level tables that the developer panel swaps in leave each level of their world one key, or play refuses them.
/// </summary>
public sealed class LevelTableKeyCheck : IContentCheck
{
    public IEnumerable<ContentProblem> Run(Content content)
    {
        foreach (var (file, table, world) in PanelLevelTables.WithTheirWorlds(content))
        {
            if (world.LevelLeftWithoutOneKey(Replacements(world, table)) is var (level, keys))
                yield return new(
                    file,
                    nameof(table.listbasemap),
                    $"it would leave level {level} with {keys} keys, where it gives one"
                );
        }
    }

    /// <summary>
    /// The replacements that the world has a sub-level for. Unreadable ones, and those naming a sub-level the world
    /// lacks, are the other checks'.
    /// </summary>
    static IEnumerable<StructMapDataLoadServer> Replacements(DataWorldMap world, ListStructMapDataLoadServer table) =>
        from entry in table.listbasemap.OfType<StructMapDataLoadServerString>()
        let map = Json.TryRead<BaseMapOut>(entry.baseMap)
        where map is not null && world.HasSubLevel(map.level, entry.levelChil)
        select new StructMapDataLoadServer(entry.levelChil, new BaseMap(map));
}
