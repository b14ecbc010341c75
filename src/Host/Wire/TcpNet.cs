using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Lanxiao.Host.Wire;

/// <summary>
/// A long-lived connection to a message server. Each frame is a little-endian length, a message id and a payload;
/// the length counts the id and the payload. For the main thread, where all handlers run too; any thread may send.
/// </summary>
public sealed partial class TcpNet
{
    public const int TCPDataLen = 4;
    public const int TCPMsgIdLen = 4;
    public const int heartBeatId = 10;

    static readonly byte[] heartBeatBytes = Frame(heartBeatId, []);

    readonly byte[] key = Encoding.ASCII.GetBytes(App.Current.Settings.ChannelCipherKey);
    readonly byte[] iv = Encoding.ASCII.GetBytes(App.Current.Settings.ChannelCipherVector);
    readonly Lock sending = new();
    readonly Node obj;
    volatile Socket? socket;
    volatile Updater? lastComponent;
    IPEndPoint? endPoint;
    CancellationTokenSource? heartBeat;
    Action? disEvent;
    string Addr;
    int Port;

    /// <summary>Whether received payloads are encrypted.</summary>
    public bool needCode = true;

    TcpNet(string addr, int port, Node trans) => (Addr, Port, obj) = (addr, port, trans);

    internal static TimeSpan HeartBeatPeriod { get; set; } = TimeSpan.FromSeconds(15);

    bool IsConnected => socket is { Connected: true };

    /// <param name="addr">A literal IP address. The empty text quits the application.</param>
    /// <param name="trans">Carries the updater, and from now on outlives its scene.</param>
    /// <exception cref="FormatException">The address is not an IP address.</exception>
    public static TcpNet NewInstance(string addr, int port, Node trans, Action? connected)
    {
        var tcp = new TcpNet(addr, port, trans);
        tcp.Reconnect(connected);
        return tcp;
    }

    public static byte[] Frame(int msgId, byte[] payload) =>
        [.. IntoBytesBigEnd(TCPMsgIdLen + payload.Length), .. IntoBytesBigEnd(msgId), .. payload];

    public static byte[] IntoBytesBigEnd(int num) => UtilsExtend.IntoBytesBigEnd(num);

    public static int BytesToIntBigEnd(byte[] data) => UtilsExtend.BytesToIntBigEnd(data);

    public static byte[]? DecryptFromBytes(byte[] cryptBytes, byte[] tmpkey, byte[] tmpiv) =>
        UtilsExtend.DecryptFromBytes(cryptBytes, tmpkey, tmpiv);

    public string GetNetAddr() => Addr;

    public int GetNetPort() => Port;

    public string GetNetUrl() => $"{Addr}:{Port}";

    /// <summary>Takes effect at the next connect.</summary>
    public void ChangeAddrPort(string addr, int port) => (Addr, Port) = (addr, port);

    /// <summary>The action runs once for each connection that fails or is lost.</summary>
    public void OnDisconnected(Action? call)
    {
        disEvent = call;
        lastComponent?.ListenDisConnected(call);
    }

    /// <summary>Does nothing while connected.</summary>
    public void Reconnect(Action? connted)
    {
        if (IsConnected)
        {
            return;
        }
        CloseAll();
        lastComponent = obj.Add(new Updater());
        lastComponent.SetTcp(this);
        lastComponent.ListenDisConnected(disEvent);
        ConnectToServer(connted);
    }

    public void ConnectToServer(Action? onConnected)
    {
        if (Addr == "")
        {
            App.Current.Quit();
            return;
        }
        endPoint = new IPEndPoint(IPAddress.Parse(Addr), Port);
        try
        {
            socket = new Socket(endPoint.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            _ = FinishConnectAsync(socket.ConnectAsync(endPoint), socket, lastComponent, onConnected);
            StartHeartBeat();
        }
        catch (SocketException error)
        {
            EngineLog.Info("连接超时，服务器没有响应！线程终结");
            EngineLog.Error($"{error.Message}\n{GetNetUrl()}");
            CloseAll();
            disEvent?.Invoke();
        }
    }

    /// <summary>Sends one whole frame, blocking. A failure is reported as a disconnection.</summary>
    public void SendDataToServer(byte[] bytes)
    {
        // Read before the socket, so that an old connection's failure is never blamed on the one that replaced it.
        Updater? updater = lastComponent;
        try
        {
            lock (sending)
            {
                (socket ?? throw new SocketException((int)SocketError.NotConnected)).Send(bytes);
            }
        }
        catch (Exception error) when (IsConnectionFault(error))
        {
            updater?.ConnectedFailed();
        }
    }

    /// <summary>Ends the connection and its heartbeat without reporting a disconnection. The handlers stay.</summary>
    public void CloseAll()
    {
        (Socket? closing, Updater? updater) = (socket, lastComponent);
        (socket, lastComponent) = (null, null);
        heartBeat?.Cancel();
        if (closing is not null)
        {
            Close(closing);
            EngineLog.Info("network is closed!");
        }
        updater?.Destroy();
    }

    static bool IsConnectionFault(Exception error) => error is SocketException or ObjectDisposedException;

    static void Close(Socket connection)
    {
        try
        {
            if (connection.Connected)
            {
                connection.Shutdown(SocketShutdown.Both);
            }
        }
        catch (Exception error) when (IsConnectionFault(error))
        {
            EngineLog.Info(error.Message);
        }
        connection.Close();
    }

    async Task FinishConnectAsync(Task connecting, Socket connection, Updater? updater, Action? onConnected)
    {
        IPEndPoint? target = endPoint;
        try
        {
            await connecting.ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
        }
        catch (Exception error) when (IsConnectionFault(error))
        {
            EngineLog.Info($"({target})连接失败");
            updater?.ConnectedFailed();
            return;
        }
        updater?.SetOnConnected(onConnected);
        EngineLog.Info("服务器连接成功");
        await ReceiveMsgFromServer(connection, index: 0).ConfigureAwait(false);

        // Closed before it is reported: a socket whose peer has left still counts as connected, and would not be replaced.
        Close(connection);
        updater?.ConnectedFailed();
    }

    void StartHeartBeat()
    {
        heartBeat?.Cancel();
        CancellationToken stop = (heartBeat = new CancellationTokenSource()).Token;
        new Thread(() => CheckHearBeat(stop)) { IsBackground = true, Name = "Heartbeat" }.Start();
    }

    void CheckHearBeat(CancellationToken stop)
    {
        while (!stop.WaitHandle.WaitOne(HeartBeatPeriod))
        {
            SendDataToServer(heartBeatBytes);
        }
    }
}
