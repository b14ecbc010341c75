/*
 * Plays the server's side of a TCP connection, so that a test decides what the client receives and
 * when it is cut off. The constructor starts listening; once the client connects, Accept must take
 * the connection before Send, Receive or HangUp can use it. One connection is held at a time.
 */
using System.Net;
using System.Net.Sockets;
using Lanxiao.Host.Foundation;
using Lanxiao.Host.Wire;

namespace Lanxiao.Tests.Support;

/// <summary>The far end of the message channel, on loopback.</summary>
public sealed class MessagePeer : IDisposable
{
    public const string Address = "127.0.0.1";
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    Socket? connection;

    public MessagePeer()
    {
        listener.Start();
        // Port 0 lets the system choose a free port, which can be read only after Start.
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    public int Port { get; }

    public static byte[] EncryptedFrame(int id, byte[] plain) =>
        TcpNet.Frame(id, UtilsExtend.EncryptFromBytes(plain, "Qw7pLk3R"u8.ToArray(), "Tg4c/Vm9"u8.ToArray())!);

    /// <summary>Sockets work in real time, so the application is stepped for as long as they take.</summary>
    public static void StepUntil(TestApp app, Func<bool> condition)
    {
        if (!SpinWait.SpinUntil(() => { app.Step(); return condition(); }, Patience))
        {
            throw new TimeoutException("The channel never got there.");
        }
    }

    public void Accept()
    {
        connection?.Dispose();
        connection = listener.AcceptSocketAsync().WaitAsync(Patience).GetAwaiter().GetResult();
        (connection.NoDelay, connection.ReceiveTimeout) = (true, (int)Patience.TotalMilliseconds);
    }

    public void Send(byte[] bytes) => connection!.Send(bytes);

    /// <summary>Fewer bytes than asked for when the client has closed the connection.</summary>
    public byte[] Receive(int count)
    {
        var bytes = new byte[count];
        // This stream does not own the socket, so disposing of it leaves the connection open for
        // further calls.
        using var stream = new NetworkStream(connection!);
        return bytes[..stream.ReadAtLeast(bytes, count, throwOnEndOfStream: false)];
    }

    public void HangUp(bool reset = false)
    {
        // With reset, a linger time of 0 makes Close discard unsent data and abort the connection;
        // without it, the connection ends in the normal way.
        connection!.LingerState = new LingerOption(reset, 0);
        connection.Close();
    }

    public void Dispose()
    {
        connection?.Dispose();
        listener.Dispose();
    }
}
