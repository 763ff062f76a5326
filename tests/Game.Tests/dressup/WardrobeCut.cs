/*
 * Both public methods return a function that parses the text afresh on each call and writes the
 * whole document back, so one edit can serve many texts.
 */
using System.Text.Json.Nodes;

namespace Brindlow.Game.Tests;

/// <summary>A wardrobe's text without one of its categories, or with that category cut to its first items.</summary>
static class WardrobeCut
{
    public static Func<string, string> Without(string category) => text => Cut(text, category, kept: null);

    public static Func<string, string> Of(string category, int? kept) => text => Cut(text, category, kept);

    static string Cut(string text, string name, int? kept)
    {
        var categories = JsonNode.Parse(text)!["categories"]!.AsArray();
        // The name is typeClothes and typeColor run together; Single throws unless exactly one
        // category matches.
        var category = categories.Single(each => $"{each!["typeClothes"]}{each["typeColor"]}" == name)!;
        if (kept is null)
            categories.Remove(category);
        else
            category["items"] = new JsonArray([.. category["items"]!.AsArray().Take(kept.Value).Select(Copy)]);
        return categories.Root.ToJsonString();
    }

    /// <summary>
    /// A JSON node can have only one parent, so kept items are cloned before joining the new array.
    /// </summary>
    static JsonNode? Copy(JsonNode? item) => item?.DeepClone();
}
