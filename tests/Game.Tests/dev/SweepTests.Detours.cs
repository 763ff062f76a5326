namespace Brindlow.Game.Tests;

public partial class SweepTests
{
    /// <summary>
    /// The smallest case that showed each fault found where the walk goes to the spoiled record's own world or
    /// restaurant, by the stage of the save it spoiled.
    /// </summary>
    public static TheoryData<string, string> MendedInADetour =>
        new()
        {
            { "veteran", "levelSavejapan $.value[29].indexChil fractional" },
            { "veteran", "levelSavejapan $.id[0] below zero" },
            { "veteran", "dataupgrade0japan $.id[0] null" },
            { "newcomer", "dataworldmapshowmexico $.countPlay one more" },
        };

    [Theory]
    [MemberData(nameof(MendedInADetour))]
    public void AFoundFaultInADetourStaysMended(string stage, string spoiled) =>
        AssertStaysMended(SweepSource.Store.Name, stage, InADetour(spoiled));

    /// <summary>How a row that takes the detour is told from a found fault of the same case that does not.</summary>
    static string InADetour(string spoiled) => $"{spoiled}, with its detour";

    static IEnumerable<SpoiledBatch.Row> DetourRows() =>
        MendedInADetour.Select(row =>
        {
            var (stage, spoiled) = ((string)row[0], (string)row[1]);
            return FoundFault(SweepSource.Store.Name, stage, spoiled) with
            {
                Name = InADetour(spoiled),
                TakesDetours = true,
            };
        });
}
