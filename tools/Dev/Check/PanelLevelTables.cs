namespace Brindlow.Dev;

/// <summary>The level tables that the developer panel swaps in, each with the world it is for.</summary>
public static class PanelLevelTables
{
    public const string Folder = "overrides";

    /// <summary>
    /// Each table whose world the content has, with that world. Play ignores a table for another world as a whole.
    /// </summary>
    public static IEnumerable<(string File, ListStructMapDataLoadServer Table, DataWorldMap World)> WithTheirWorlds(
        Content content
    )
    {
        var worlds = Worlds.Load(content);
        foreach (var file in content.Files(Folder))
        {
            var table = content.Read<ListStructMapDataLoadServer>(file);
            if (worlds.ElementAtOrDefault(table.indexWorld) is { } world)
                yield return (file, table, world);
        }
    }
}
