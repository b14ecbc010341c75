using System.Net.Sockets;
using Lanxiao.Server.Http;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Hosting;
using MinDataRate = Microsoft.AspNetCore.Server.Kestrel.Core.MinDataRate;
using SocketTransportOptions = Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets.SocketTransportOptions;

namespace Lanxiao.Server;

/// <summary>The game-request server and the update server, on one address.</summary>
public sealed class GameServer : IAsyncDisposable
{
    /// <summary>What follows host and port in the client's update address.</summary>
    public const string UpdatePath = "/download/6ehvops0";

    static readonly TimeSpan TimeToFinishRequests = TimeSpan.FromSeconds(2);

    readonly ServerOptions options;
    readonly WebApplication app;
    readonly Database database;
    readonly GameEndpoint game;
    readonly UpdateEndpoint updates;

    GameServer(ServerOptions options, WebApplication app, ServerConfig config, Database database)
    {
        (this.options, this.app, this.database) = (options, app, database);
        game = new GameEndpoint(options, config, database);
        updates = new UpdateEndpoint(options.ContentDir);
        app.Run(AnswerAsync);
    }

    /// <summary>Such as "http://127.0.0.1:5180", with the port that was really taken.</summary>
    public string Address => app.Urls.First();

    /// <exception cref="StartupException">The data folder or the address cannot be used.</exception>
    public static async Task<GameServer> StartAsync(ServerOptions options)
    {
        // Side by side, since the game waits for this at every launch.
        Task<ServerConfig> config = Task.Run(() => ServerConfig.Load(EnsureFolder(options.DataDir)));
        Task<Database> database = Task.Run(() => Database.Open(EnsureFolder(options.DataDir)));
        WebApplication app = BuildApp(options.Urls);
        try
        {
            await Task.WhenAll(config, database);
            var server = new GameServer(options, app, config.Result, database.Result);
            await server.ListenAsync();
            return server;
        }
        catch
        {
            await app.DisposeAsync();
            if (database.IsCompletedSuccessfully)
            {
                database.Result.Dispose();
            }
            throw;
        }
    }

    public void RequestStop() => app.Lifetime.StopApplication();

    /// <summary>Ends at <see cref="RequestStop"/>, SIGINT or SIGTERM.</summary>
    public Task WaitForStopAsync() =>
        Task.Delay(Timeout.Infinite, app.Lifetime.ApplicationStopping).ContinueWith(_ => { }, TaskScheduler.Default);

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync(TimeToFinishRequests);
        await app.DisposeAsync();
        game.Dispose();
        database.Dispose();
    }

    static string EnsureFolder(string path)
    {
        try
        {
            return OwnerOnly.EnsureFolder(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Cannot use the data folder {path}: {error.Message}", error);
        }
    }

    /// <summary>The empty builder: no configuration sources, so nothing in the environment moves the address, and no request log.</summary>
    static WebApplication BuildApp(string urls)
    {
        WebApplicationBuilder builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            // A client on the slowest line sends its save and reads its answers at many times this, averaged over the
            // whole body, while a connection that trickles either way is cut off within seconds instead of holding its
            // buffers for minutes or hours.
            var leastRate = new MinDataRate(bytesPerSecond: 16 << 10, gracePeriod: TimeSpan.FromSeconds(5));
            kestrel.Limits.MinRequestBodyDataRate = leastRate;
            kestrel.Limits.MinResponseDataRate = leastRate;

            // What a connection may have sent ahead of the reading: each waiting connection holds this much.
            kestrel.Limits.MaxRequestBufferSize = 64 << 10;
        }).UseSockets(sockets => sockets.CreateBoundListenSocket = endpoint =>
        {
            // The rate of an answer counts what has gone into the system's buffers, which would otherwise grow to
            // megabytes for a reader who reads nothing and keep it for minutes; this still fills a line of 2.5 MB a
            // second at a tenth of a second's delay, twice that where the system doubles it. Each connection takes it
            // from the socket that accepts it.
            Socket socket = SocketTransportOptions.CreateDefaultBoundListenSocket(endpoint);
            socket.SendBufferSize = 256 << 10;
            return socket;
        }).UseUrls(urls);
        return builder.Build();
    }

    async Task ListenAsync()
    {
        try
        {
            await app.StartAsync();
        }
        catch (Exception error) when (error is IOException or SocketException or InvalidOperationException)
        {
            throw new StartupException($"Cannot listen on {options.Urls}: {error.Message}", error);
        }
    }

    async Task AnswerAsync(HttpContext context)
    {
        HttpRequest request = context.Request;
        options.OnRequest?.Invoke($"{request.Method} {request.Path}");
        try
        {
            await (request.Path.StartsWithSegments(UpdatePath, out PathString file)
                ? updates.AnswerAsync(context, file.Value ?? "")
                : game.AnswerAsync(context));
        }
        catch (BadHttpRequestException refusal)
        {
            context.Response.StatusCode = refusal.StatusCode;
        }
        catch (Exception error) when (!context.RequestAborted.IsCancellationRequested)
        {
            options.LogError(error.ToString());
            throw;
        }
    }
}
