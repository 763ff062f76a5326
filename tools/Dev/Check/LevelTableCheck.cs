/*
 * Reads each level table in the panel's folder and reports the entries of both its lists that
 * BaseMapOut.FromTransfer finds fault with.
 */
namespace Brindlow.Dev;

/// <summary>The level tables that the developer panel swaps in hold only records that a level can play.</summary>
public sealed class LevelTableCheck : IContentCheck
{
    public IEnumerable<ContentProblem> Run(Content content) =>
        from file in content.Files(PanelLevelTables.Folder)
        let table = content.Read<ListStructMapDataLoadServer>(file)
        from problem in Entries(nameof(table.listbasemap), table.listbasemap)
            .Concat(Entries(nameof(table.listbasemapdeal), table.listbasemapdeal))
        select new ContentProblem(file, problem.Field, problem.Problem);

    /// <summary>
    /// A null entry is passed on as a null map rather than skipped. The field gives the position
    /// from zero, so a fault in the third entry is reported at listbasemap[2].
    /// </summary>
    static IEnumerable<(string Field, string Problem)> Entries(
        string list,
        IEnumerable<StructMapDataLoadServerString?> entries
    ) =>
        from entry in entries.Index()
        let fault = BaseMapOut.FromTransfer(entry.Item?.baseMap).Fault
        where fault is not null
        select ($"{list}[{entry.Index}]", fault);
}
