/*
 * Holds the checks of the level tables under "overrides" to what they must refuse and what they
 * must let pass. Tables written into a temporary folder try what makes a sub-level playable and
 * how findings are tallied; a copy of a shipped table, with one text in it changed, tries a
 * level's keys and the places that records name.
 */
namespace Brindlow.Game.Tests;

public class LevelTableCheckTests : IDisposable
{
    /// <summary>
    /// The backslashes belong to the text: a table holds each baseMap as JSON inside a JSON string,
    /// so its quotes must reach the file escaped. Each constant builds on the one before, adding
    /// valueType1 and valueTarget, then three combos.
    /// </summary>
    const string Served = """\"timeWait\": 30, \"listOderChars\": [{\"value\": [0]}]""";
    const string Playable = Served + """, \"valueType1\": 20, \"valueTarget\": 50""";
    const string Combos = """\"combo\": [5, 10, 15], """ + Playable;

    readonly string folder = Directory.CreateTempSubdirectory().FullName;

    [Fact]
    public void ASubLevelWhoseCombosTipsOrdersWalkDelayLimitTargetOrCoinsNoLevelCouldPlayIsRefused()
    {
        Directory.CreateDirectory(Path.Combine(folder, "overrides"));
        // Records 0, 8 and 13 must pass, the last two as near misses of others: scaleGold may be 0
        // but not -2 (record 7), and with typeLevel1 at 0 a timeDelaySpawn of 3 passes where 2.5
        // (record 12) does not. Records 5 and 6 each give only one of valueType1 and valueTarget,
        // so neither is enough alone.
        File.WriteAllText(
            Path.Combine(folder, "overrides", "level0.json"),
            """
            {
              "indexWorld": 0,
              "listbasemap": [
                { "levelChil": 0, "baseMap": "{\"level\": 3, \"combo\": [5, 10, 15], PLAYABLE}" },
                { "levelChil": 1, "baseMap": "{\"level\": 3, \"combo\": [5, 10], PLAYABLE}" },
                { "levelChil": 2, "baseMap": "{\"level\": 3, \"combo\": [5, 10, 15], \"timeWait\": 30}" },
                { "levelChil": 0, "baseMap": "{\"level\": 4, \"combo\": [5, 10, 15], \"tip2\": [6, 2], PLAYABLE}" },
                { "levelChil": 1, "baseMap": "{\"level\": 4, \"combo\": [5, 10, 15], \"timeMove\": -1, PLAYABLE}" },
                { "levelChil": 0, "baseMap": "{\"level\": 5, \"combo\": [5, 10, 15], \"valueType1\": 20, SERVED}" },
                { "levelChil": 1, "baseMap": "{\"level\": 5, \"combo\": [5, 10, 15], \"valueTarget\": 50, SERVED}" },
                { "levelChil": 2, "baseMap": "{\"level\": 5, \"combo\": [5, 10, 15], \"scaleGold\": -2, PLAYABLE}" },
                { "levelChil": 2, "baseMap": "{\"level\": 6, \"combo\": [5, 10, 15], \"scaleGold\": 0, PLAYABLE}" },
                { "levelChil": 1, "baseMap": "{\"level\": 6, \"combo\": [5, -10, 15], PLAYABLE}" },
                { "levelChil": 0, "baseMap": "{\"level\": 7, \"timeDelaySpawn\": -1, COMBOS}" },
                { "levelChil": 1, "baseMap": "{\"level\": 7, \"typeLevel1\": 1, \"timeDelaySpawn\": 1e9, COMBOS}" },
                { "levelChil": 2, "baseMap": "{\"level\": 7, \"typeLevel1\": 0, \"timeDelaySpawn\": 2.5, COMBOS}" },
                { "levelChil": 0, "baseMap": "{\"level\": 8, \"typeLevel1\": 0, \"timeDelaySpawn\": 3, COMBOS}" },
                { "levelChil": 1, "baseMap": "{\"level\": 8, \"scaleGold\": \"NaN\", COMBOS}" }
              ],
              "listbasemapdeal": [{ "levelChil": 0, "baseMap": "{\"level\": 4}" }]
            }
            """.Replace("COMBOS", Combos).Replace("PLAYABLE", Playable).Replace("SERVED", Served)
        );

        // The field gives the record's list and its index from zero. A record that lacks several
        // things, such as listbasemap[2], is still listed once.
        var problems = new LevelTableCheck().Run(new Content(folder)).Select(problem => problem.Field);
        Assert.Equal(
            [
                "listbasemap[1]",
                "listbasemap[2]",
                "listbasemap[3]",
                "listbasemap[4]",
                "listbasemap[5]",
                "listbasemap[6]",
                "listbasemap[7]",
                "listbasemap[9]",
                "listbasemap[10]",
                "listbasemap[11]",
                "listbasemap[12]",
                "listbasemap[14]",
                "listbasemapdeal[0]",
            ],
            problems
        );
    }

    /// <summary>
    /// A shipped table swaps a sub-level of the first level that gives no key for one that gives none. Moved onto the
    /// key's own sub-level, it would take the level's key; given a key where it is, it would give a second.
    /// </summary>
    [Theory]
    [InlineData("\"levelChil\": 2", "\"levelChil\": 2", "")]
    [InlineData("\"levelChil\": 2", "\"levelChil\": 0", "it would leave level 1 with 0 keys, where it gives one")]
    [InlineData("\\\"isKey\\\":false", "\\\"isKey\\\":true", "it would leave level 1 with 2 keys, where it gives one")]
    public void ATableThatWouldLeaveALevelOtherThanOneKeyIsRefused(string right, string wrong, string problem)
    {
        // Only the first match is replaced, so one record changes. The isKey row needs backslashes
        // because that text stands inside the baseMap string, while levelChil stands in the record
        // itself. The first row replaces a text with itself, to show that the table passes
        // unchanged.
        using var copy = new ContentCopy(Table, text => ContentCopy.ReplaceFirst(text, right, wrong));

        var problems = new LevelTableKeyCheck().Run(copy.Content).Select(found => found.Problem);

        Assert.Equal(problem == "" ? [] : [problem], problems);
    }

    /// <summary>
    /// Play refuses a table with a sub-level that its world lacks, by its place in the level or by its level's number,
    /// so the check names each such record.
    /// </summary>
    [Theory]
    [InlineData("\"levelChil\": 2", "\"levelChil\": 3", "it names sub-level 4 of level 1, which the world lacks")]
    [InlineData("\"levelChil\": 2", "\"levelChil\": -1", "it names sub-level 0 of level 1, which the world lacks")]
    [InlineData("\\\"level\\\":1,", "\\\"level\\\":999,", "it names sub-level 3 of level 999, which the world lacks")]
    [InlineData("\\\"level\\\":1,", "\\\"level\\\":0,", "it names sub-level 3 of level 0, which the world lacks")]
    public void ATableThatNamesASubLevelItsWorldLacksIsRefused(string right, string wrong, string problem)
    {
        using var copy = new ContentCopy(Table, text => ContentCopy.ReplaceFirst(text, right, wrong));

        // The message counts sub-levels from 1 and levelChil from 0, so 3 is told as sub-level 4
        // and -1 as sub-level 0; the level's number is told as it stands.
        var problems = new LevelTablePlaceCheck().Run(copy.Content).Select(found => (found.Field, found.Problem));

        Assert.Equal([("listbasemap[0]", problem)], problems);
    }

    const string Table = "overrides/level1.json";

    /// <summary>The closing line counts each file that the checks read once, though two checks read it.</summary>
    [Fact]
    public void TheCheckTellsHowManyFilesItReadAndHowManyProblemsItFound()
    {
        Directory.CreateDirectory(Path.Combine(folder, "overrides"));
        // With two dollar signs a hole takes two braces: of the three after Playable, two end the
        // hole and the third closes the baseMap.
        var playable = $$"""{ "levelChil": 0, "baseMap": "{\"level\": 3, \"combo\": [5, 10, 15], {{Playable}}}" }""";
        var unplayable = """{ "levelChil": 1, "baseMap": "{\"level\": 3, \"combo\": [5, 10]}" }""";
        File.WriteAllText(Path.Combine(folder, "overrides", "level0.json"), $$"""{ "listbasemap": [{{playable}}] }""");
        File.WriteAllText(
            Path.Combine(folder, "overrides", "level1.json"),
            $$"""{ "listbasemap": [{{playable}}, {{unplayable}}] }"""
        );
        var content = new Content(folder);

        // The same check is given twice, yet one problem is expected: a second finding of the same
        // fault must not add to the tally, just as a second reading of a file must not.
        var problems = CheckCommand.ProblemsIn(content, new LevelTableCheck(), new LevelTableCheck());

        Assert.Equal("2 files read, 1 problems", CheckCommand.Tally(content, problems));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
