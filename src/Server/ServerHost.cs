using System.Text.Encodings.Web;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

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

    public ServerHost(string dataFolder, string urls = AnyLocalPort, TimeProvider? time = null)
    {
        database = new Database(Path.Combine(Directory.CreateDirectory(dataFolder).FullName, "server.db"), time);
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls(urls);
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = LargestBody);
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
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public Uri Address => new(web.Urls.First());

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
            context.Response.ContentType = "text/plain; charset=utf-8";
            await context.Response.WriteAsync(Lead + JsonSerializer.Serialize(reply, json));
        };

    /// <summary>Leaves the process's signals to whoever hosts the server.</summary>
    sealed class OwnersLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
