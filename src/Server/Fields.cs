using System.Globalization;
using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Primitives;

namespace Brindlow.Server;

/// <summary>A request's query or form. Whatever is read through here has been checked.</summary>
sealed class Fields(IEnumerable<KeyValuePair<string, StringValues>> source)
{
    const int LongestText = 256;
    const int LongestList = 200;

    readonly Dictionary<string, string> values = source.ToDictionary(pair => pair.Key, pair => pair.Value.ToString());

    public static async Task<Fields> Read(HttpRequest request)
    {
        if (HttpMethods.IsGet(request.Method))
            return new Fields(request.Query);
        if (!request.HasFormContentType)
            throw Refusal.Malformed("a form is expected");
        try
        {
            await HoldBody(request);
            return new Fields(await request.ReadFormAsync());
        }
        catch (BadHttpRequestException error) when (error.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            throw new Refusal("The request is too large.", error.StatusCode);
        }
        // A form cut off on its way, whether its sender hung up or the server is stopping, is none of the server's faults.
        catch (Exception error) when (error is IOException or InvalidDataException or OperationCanceledException)
        {
            throw Refusal.Malformed("the form cannot be read");
        }
    }

    /// <summary>
    /// Takes the whole body in before its form is read, so that the form is read from memory at once. A form whose last
    /// part arrives on another thread just as its reading turns to wait for it can leave ReadFormAsync returning null.
    /// </summary>
    static async Task HoldBody(HttpRequest request)
    {
        var body = new MemoryStream();
        await request.Body.CopyToAsync(body);
        body.Position = 0;
        request.Body = body;
    }

    /// <summary>Null when the field is missing or empty.</summary>
    public string? Optional(string name, int longest = LongestText) =>
        values.GetValueOrDefault(name) switch
        {
            null or "" => null,
            var text when text.Length > longest => throw Refusal.Malformed($"{name} is too long"),
            var text => text,
        };

    public string Text(string name, int longest = LongestText) => Optional(name, longest) ?? throw Missing(name);

    public int? OptionalNumber(string name) =>
        Optional(name) switch
        {
            null => null,
            var text when int.TryParse(text, CultureInfo.InvariantCulture, out var number) => number,
            _ => throw Refusal.Malformed($"{name} is no number"),
        };

    public int Number(string name) => OptionalNumber(name) ?? throw Missing(name);

    /// <summary>The text of a JSON object, as it was sent.</summary>
    public string? OptionalObject(string name, int longest = int.MaxValue) =>
        Parse<Dictionary<string, JsonElement>>(name, longest) is null ? null : values[name];

    public string Object(string name, int longest = int.MaxValue) =>
        OptionalObject(name, longest) ?? throw Missing(name);

    /// <summary>The different texts of a JSON array; none when the field is missing.</summary>
    public string[] List(string name) =>
        (Parse<string?[]>(name, int.MaxValue) ?? []) is { Length: <= LongestList } list
            ? [.. list.OfType<string>().Distinct()]
            : throw Refusal.Malformed($"{name} is too long");

    /// <summary>The texts of a JSON array that names each once, as a list of lives taken, a life for each.</summary>
    public string[] EachOnce(string name)
    {
        var list = Parse<string?[]>(name, int.MaxValue) ?? [];
        return list.Distinct().Count() == list.Length ? List(name) : throw Refusal.Malformed($"{name} names one twice");
    }

    public T? Parse<T>(string name, int longest)
        where T : class
    {
        try
        {
            return Optional(name, longest) is { } text ? JsonSerializer.Deserialize<T>(text) : null;
        }
        catch (JsonException)
        {
            throw Refusal.Malformed($"{name} is not the JSON expected");
        }
    }

    static Refusal Missing(string name) => Refusal.Malformed($"{name} is missing");
}
