using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brindlow.Game;

/// <summary>
/// The game server's conventions. Each answer comes through the main-thread queue, and is null when the server is
/// down, too slow or not understood.
/// </summary>
public static class GameServer
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(8);

    /// <summary>Posts a form whose reply nobody reads.</summary>
    public static void Post(IReadOnlyList<WebField> form) => Send<object>(FormRequest(form, null), null);

    public static void Post<T>(IReadOnlyList<WebField> form, Action<T?> answer, TimeSpan? timeout = null)
        where T : class => Send(FormRequest(form, timeout), answer);

    /// <summary>Tells the server something about the player, and reads no reply.</summary>
    public static void Tell(string action, params WebField[] fields) =>
        Send<object>(Query($"/?action={action}", [.. PlayerIds.Mine.Fields(), .. fields]), null);

    /// <summary>A guild action that anybody may ask.</summary>
    public static void Look<T>(string action, Action<T?> answer, params WebField[] fields)
        where T : class => Send(Query($"/?control=guild&action={action}", fields), answer);

    /// <summary>A guild action in the player's name.</summary>
    public static void Ask<T>(string action, Action<T?> answer, params WebField[] fields)
        where T : class => Look(action, answer, [.. PlayerIds.Mine.Fields(), .. fields]);

    /// <summary>A JSON array of ids, left out of a query when there is none.</summary>
    public static WebField List(string name, IEnumerable<string> ids) => new(name, ids.Any() ? Json.Write(ids) : "");

    /// <summary>The record after a reply's throw-away first character.</summary>
    public static T? Read<T>(string body)
        where T : class => body == "" ? null : Parse<T>(body[1..]);

    /// <summary>
    /// A record that somebody else wrote. A null in it reads as a missing field, and a null entry of a list keeps its
    /// place where the list can hold it: see <see cref="ServedNulls"/>.
    /// </summary>
    /// <param name="options">How it is read; as a stored record, unless told otherwise.</param>
    public static T? Parse<T>(string json, JsonSerializerOptions? options = null)
        where T : class => Parse<T>(json, out _, options);

    /// <param name="mended">The values within it that could not be read as they stood, as <see cref="Json.Mended"/> tells.</param>
    public static T? Parse<T>(string json, out int mended, JsonSerializerOptions? options = null)
        where T : class
    {
        options ??= Json.RecordOptions;
        var before = Json.PassedOverSoFar;
        try
        {
            return new ServedNulls(options).Within(Json.TryReadNode(json), typeof(T)).Deserialize<T>(options);
        }
        catch (Exception error) when (error is JsonException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
        finally
        {
            mended = Json.PassedOverSoFar - before;
        }
    }

    /// <summary>
    /// A list that somebody else wrote, read element by element: one that cannot be read, or is null, is null in its
    /// place, so that none of the others moves. Null where the text is no list.
    /// </summary>
    public static T?[]? ParseEach<T>(string json)
        where T : class =>
        Json.TryReadNode(json) is JsonArray items
            ? [.. items.Select(item => item is null ? null : Parse<T>(item.ToJsonString()))]
            : null;

    static ServerRequest FormRequest(IReadOnlyList<WebField> form, TimeSpan? timeout) =>
        new("/index.php", form, timeout);

    static ServerRequest Query(string start, WebField[] fields)
    {
        var given = fields.Where(field => field.Value != "");
        var query = string.Concat(given.Select(field => $"&{field.Name}={Uri.EscapeDataString(field.Value)}"));
        return new ServerRequest(start + query, Timeout: Patience);
    }

    static void Send<T>(ServerRequest request, Action<T?>? answer)
        where T : class =>
        App
            .Current.Get<IWeb>()
            .Send(
                request,
                body =>
                {
                    if (answer is not null && CallBackMainThreadBack.IsActive())
                        CallBackMainThreadBack.ExecuteInUpdate(() => answer(Read<T>(body)));
                }
            );
}
