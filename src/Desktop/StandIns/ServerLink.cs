using System.Net.Http.Headers;
using Brindlow.Server;
using Microsoft.Extensions.Logging;

namespace Brindlow.Desktop;

/// <summary>HTTP to the game server. Until it is given an address or hosts a server, every request fails at once.</summary>
public sealed class ServerLink(App app) : IWeb, IDisposable
{
    const int LargestReply = 8_000_000;

    static readonly TimeSpan quitPatience = TimeSpan.FromSeconds(2);

    readonly List<Task> underWay = [];
    readonly CancellationTokenSource quitting = new();
    Task<ServerHost>? hosted;
    Task<Uri>? address;
    HttpClient? client;

    public Health Health { get; set; }

    /// <summary>Even a request without a time-out of its own ends after this long.</summary>
    public TimeSpan LongestWait { get; set; } = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Whether a request gives up after its own time-out. Where every step waits for the server, time is counted in
    /// steps, and a request waits as long as <see cref="LongestWait"/>: a busy machine is not a slow server.
    /// </summary>
    public bool KeepsOwnTimeouts { get; set; } = true;

    /// <summary>Saves and tokens travel unencrypted only within this computer; any other address is ignored.</summary>
    public void Connect(string baseAddress)
    {
        var isSafe =
            Uri.TryCreate(baseAddress, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));
        address = isSafe ? Task.FromResult(new Uri(baseAddress)) : null;
        if (!isSafe)
            app.Log.LogWarning("The server address is ignored: it must be https, or http on loopback.");
    }

    /// <summary>Starts a server of the game's own on another thread. Requests wait until it listens.</summary>
    /// <returns>Its address.</returns>
    public Task<Uri> Host(string dataFolder, TimeProvider? time = null)
    {
        hosted = Task.Run(() => new ServerHost(dataFolder, time: time, log: app.Log), quitting.Token);
        return address = AddressOf(hosted);
    }

    public void Send(ServerRequest request, Action<string> answer)
    {
        if (Health == Health.Stalls)
            return;
        if (address is null || Health == Health.Fails)
        {
            app.Work.When(Task.FromResult(""), _ => answer(""));
            return;
        }
        var http = client ??= MakeClient();
        var server = address;
        var exchange = Task.Run(() => Exchange(http, server, request));
        underWay.RemoveAll(task => task.IsCompleted);
        underWay.Add(exchange);
        app.Work.When(exchange, done => answer(done.IsCompletedSuccessfully ? done.Result : ""));
    }

    /// <summary>Gives the last upload a moment to arrive, and stops the server that it hosts.</summary>
    public void Dispose()
    {
        Task.WaitAny([Task.WhenAll(underWay)], quitPatience);
        client?.Dispose();
        StopHosting();
    }

    /// <summary>
    /// A server that has not begun to start never does. One that is starting is waited for, however long that takes on a
    /// busy machine: let go, it would listen, and keep its data folder, long after whoever hosted it has gone.
    /// </summary>
    void StopHosting()
    {
        quitting.Cancel();
        if (hosted is null)
            return;
        Task.WaitAny(hosted);
        if (hosted.IsCompletedSuccessfully)
            hosted.Result.Dispose();
    }

    // A redirect could lead away from the address that was checked, and a proxy has no business with loopback.
    static HttpClient MakeClient() =>
        new(new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = false })
        {
            MaxResponseContentBufferSize = LargestReply,
        };

    static MultipartFormDataContent Multipart(IReadOnlyList<WebField> fields)
    {
        var form = new MultipartFormDataContent();
        foreach (var field in fields)
            form.Add(new StringContent(field.Value, new MediaTypeHeaderValue("text/plain", "utf-8")), field.Name);
        return form;
    }

    async Task<Uri> AddressOf(Task<ServerHost> host)
    {
        try
        {
            return (await host.ConfigureAwait(false)).Address;
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            app.Log.LogWarning("The game's own server cannot start: {Reason}", error.Message);
            throw;
        }
    }

    async Task<string> Exchange(HttpClient http, Task<Uri> server, ServerRequest request)
    {
        using var timeout = new CancellationTokenSource(
            KeepsOwnTimeouts && request.Timeout is { } own && own < LongestWait ? own : LongestWait
        );
        var url = (await server.WaitAsync(timeout.Token)).AbsoluteUri.TrimEnd('/') + request.Path;
        using var form = request.Form is null ? null : Multipart(request.Form);
        using var response = await (
            form is null ? http.GetAsync(url, timeout.Token) : http.PostAsync(url, form, timeout.Token)
        );
        return response.IsSuccessStatusCode ? await response.Content.ReadAsStringAsync(timeout.Token) : "";
    }
}
