using Lanxiao.Engine.Net;

namespace Lanxiao.Desktop;

/// <summary>
/// Gives the local server a name that is known before its port is. A request to that name waits until the server listens;
/// all others go out as they are.
/// </summary>
sealed class LocalServerRoute(LocalServer server) : DelegatingHandler(Http.NewNetworkHandler())
{
    public const string GameAddress = "local-server.invalid";
    public const string UpdateAddress = GameAddress + "/download/6ehvops0";

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
    {
        if (request.RequestUri is { Host: GameAddress } named)
        {
            request.RequestUri = new Uri(await server.Start().WaitAsync(cancellation), named.PathAndQuery);
        }
        return await base.SendAsync(request, cancellation);
    }
}
