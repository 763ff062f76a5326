using System.Reflection;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Brindlow.Game.Tests;

/// <summary>
/// The form of a stored record: its fields, then its properties. A property that is only worked out from the fields
/// is the game's own help in reading them, and is not written, save the flag of a missing date and a date's reading,
/// which the stored form has always carried.
/// </summary>
public class StoredFormTests
{
    /// <summary>The flag of a missing date, and the reading of the deals' day, which the stored form carries.</summary>
    static readonly string[] theFormsOwn = ["IsNull", "TimeDaily"];

    /// <summary>The names of the game's properties that are worked out and that the serialiser would write.</summary>
    static readonly HashSet<string> workedOut =
    [
        .. from type in typeof(TickDate).Assembly.GetTypes()
        from property in type.GetProperties(BindingFlags.Instance | BindingFlags.Public)
        where property.GetMethod?.IsPublic == true && property.SetMethod?.IsPublic != true
        where property.GetIndexParameters().Length == 0 && !property.IsDefined(typeof(JsonIgnoreAttribute))
        where !theFormsOwn.Contains(property.Name)
        select property.Name,
    ];

    /// <summary>Every record of a played save, and every record held as a text within one, holds its fields alone.</summary>
    [Theory]
    [InlineData("veteran")]
    [InlineData("court")]
    [InlineData("lorry")]
    public void NoStoredRecordHoldsAPropertyWorkedOutFromItsFields(string stage)
    {
        var written =
            from stored in PlayedSave.Of(stage).Values
            from name in NamesWithinText(stored.Value)
            where workedOut.Contains(name)
            select $"{stored.Key} {name}";
        Assert.Empty(written.Distinct());
    }

    /// <summary>A segment table mended as it is read is kept as the rows read, with nothing worked out from them.</summary>
    [Fact]
    public void ASegmentTableKeptRepairedHoldsItsFieldsAlone()
    {
        using var game = new TestGame();
        game.StandIns.RemoteSettings.Values["progression"] = """[{"id":1,"rw_gem_type":1,"rw_gem_value":-3}]""";
        game.Start();

        var kept = game.Store.GetString("progression");
        Assert.Contains("\"rw_gem_value\":1,", kept);
        Assert.DoesNotContain(NamesWithinText(kept), workedOut.Contains);
    }

    /// <summary>Records stored by earlier versions, which wrote the game's help in reading them, read as they did.</summary>
    [Theory]
    [InlineData("dataupgrade0", """{"isFull":false,"id":["cake","tea"],"value":[2,1]}""", "LacksIds")]
    [InlineData("dataopen0", """{"id":["cake"],"value":[{"ingame":1,"upgrade":0}]}""", "HasUnreadableFlags")]
    public void ARecordStoredWithAPropertyWorkedOutFromItsFieldsStillReads(string key, string fields, string help)
    {
        using var game = new TestGame().Progress(level: 20).Start();
        var stored = JsonNode.Parse(fields)!;
        stored[help] = false;
        game.Store.SetString(key, stored.ToJsonString());

        var read = key.StartsWith("dataupgrade")
            ? Json.Write(game.Store.TryLoad<DataUpgradeString>(key))
            : Json.Write(game.Store.TryLoad<DataOpenString>(key));

        Assert.Equal(fields, read);
        Assert.DoesNotContain(game.Log.Repairs, repair => repair.Key == key);
    }

    /// <summary>The names of the members of a stored text, and of the records held as texts within it.</summary>
    static IEnumerable<string> NamesWithinText(object? stored) =>
        stored is string text && text.TrimStart() is ['{' or '[', ..] ? NamesWithin(Parsed(text)) : [];

    static IEnumerable<string> NamesWithin(JsonNode? node) =>
        node switch
        {
            JsonObject record => record.SelectMany(member => NamesWithin(member.Value).Prepend(member.Key)),
            JsonArray list => list.SelectMany(NamesWithin),
            JsonValue value when value.TryGetValue<string>(out var text) => NamesWithinText(text),
            _ => [],
        };

    static JsonNode? Parsed(string text)
    {
        try
        {
            return JsonNode.Parse(text);
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }
}
