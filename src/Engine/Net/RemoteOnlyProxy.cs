using System.Net;

namespace Lanxiao.Engine.Net;

/// <summary>The system's proxy, except for this machine itself: no proxy could reach the local server.</summary>
sealed class RemoteOnlyProxy(IWebProxy system) : IWebProxy
{
    public ICredentials? Credentials
    {
        get => system.Credentials;
        set => system.Credentials = value;
    }

    public Uri? GetProxy(Uri destination) => destination.IsLoopback ? null : system.GetProxy(destination);

    public bool IsBypassed(Uri host) => host.IsLoopback || system.IsBypassed(host);
}
