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
        if (request.RequestUri is not { Host: GameAddress } named)
        {
            return await base.SendAsync(request, cancellation);
        }
        Uri address = await server.Start().WaitAsync(cancellation);
        request.RequestUri = new Uri(address, named.PathAndQuery);
        try
        {
            return await base.SendAsync(request, cancellation);
        }
        catch (HttpRequestException) when (server.HasDied(address))
        {
            // The request goes once more, to the server that takes the dead one's place. Where the dead one had
            // already acted on it, the new one refuses it as the player would be refused on trying again.
            // A form's content can be sent twice.
            request.RequestUri = new Uri(await server.Start().WaitAsync(cancellation), named.PathAndQuery);
            return await base.SendAsync(request, cancellation);
        }
    }
}
