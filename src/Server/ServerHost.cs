using System.Text.Encodings.Web;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Brindlow.Server;

/// <summary>The stand-in game server, listening. It logs no request, so no token can reach a log.</summary>
public sealed class ServerHost : IDisposable
{
    /// <summary>Loopback, on a port that is free.</summary>
    public const string AnyLocalPort = "http://127.0.0.1:0";

    const int LargestBody = 2_000_000;

    /// <summary>Clients throw a reply's first character away.</summary>
    const char Lead = '#';

    static readonly JsonSerializerOptions json = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    readonly WebApplication web;
    readonly Database database;
    readonly ILogger log;

    /// <param name="log">Hears of each request that fails on a fault of the server's own.</param>
    public ServerHost(string dataFolder, string urls = AnyLocalPort, TimeProvider? time = null, ILogger? log = null)
    {
        this.log = log ?? NullLogger.Instance;
        database = new Database(Path.Combine(Directory.CreateDirectory(dataFolder).FullName, "server.db"), time);
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls(urls);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.Limits.MaxRequestBodySize = LargestBody;

            // A busy machine is not a broken client: a form held up on its way is waited for, as long as its sender
            // waits for the reply.
            kestrel.Limits.MinRequestBodyDataRate = null;
        });
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, OwnersLifetime>();
        web = builder.Build();

        var routes = new Routes(database);
        web.MapGet("/", Serve(routes.Query));
        web.MapPost("/index.php", Serve(routes.Form));
        web.MapPost("/social", Serve(routes.Social));
        web.MapPost("/stream", Serve(routes.Stream));
        try
        {
            Task.Run(() => web.StartAsync()).GetAwaiter().GetResult();
            Address = new(web.Urls.First());
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Read once it listens, so that whoever asks after it has stopped still learns where it was.</summary>
    public Uri Address { get; } = null!;

    public void Dispose()
    {
        Task.Run(() => web.DisposeAsync().AsTask()).Wait();
        database.Dispose();
    }

    RequestDelegate Serve(Func<Fields, object> answer) =>
        async context =>
        {
            object reply;
            try
            {
                var fields = await Fields.Read(context.Request);
                reply = database.InTransaction(() => answer(fields));
            }
            catch (Refusal refusal)
            {
                context.Response.StatusCode = refusal.HttpStatus;
                reply = new { status = refusal.Status, message = refusal.Message };
            }
            catch (Exception error)
            {
                // Only the route is told, since a query or a form may hold an id or a token.
                log.LogError(error, "The server failed at {Path}: {Error}", context.Request.Path, Describe(error));
                throw;
            }
            context.Response.ContentType = "text/plain; charset=utf-8";
            await context.Response.WriteAsync(Lead + JsonSerializer.Serialize(reply, json));
        };

    /// <summary>
    /// The fault, the place where it was thrown, and the place in the server's own code that it passed through, so that a
    /// fault deep in the framework names both.
    /// </summary>
    static string Describe(Exception error)
    {
        var frames = (error.StackTrace ?? "").Split('\n').Select(line => line.Trim()).ToList();
        var thrown = frames.FirstOrDefault();
        var ours = frames.FirstOrDefault(line => line.Contains("Brindlow.Server."));
        var places = new[] { thrown, ours }.Where(place => !string.IsNullOrEmpty(place)).Distinct();
        return $"{error.GetType().Name}: {error.Message} {string.Join(" ... ", places)}";
    }

    /// <summary>Leaves the process's signals to whoever hosts the server.</summary>
    sealed class OwnersLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
