namespace Brindlow.Game;

public readonly record struct WebField(string Name, string Value);

/// <param name="Path">What follows the game server's base address, already encoded.</param>
/// <param name="Form">Makes the request a multipart POST; without one it is a GET.</param>
public sealed record ServerRequest(string Path, IReadOnlyList<WebField>? Form = null, TimeSpan? Timeout = null);

/// <summary>Requests to the game server.</summary>
public interface IWeb
{
    /// <summary>Answers with the body in a later step, on the main thread. Any failure gives an empty body.</summary>
    void Send(ServerRequest request, Action<string> answer);
}
