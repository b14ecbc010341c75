/*
 * Sends and receives typed records over a TcpNet connection, which does the framing and transport.
 * Outgoing records are marshalled, encrypted if needCode is set, and framed with their message id;
 * incoming payloads reach the handler registered for their id, which decodes them. Waiters kept by
 * id in waitingEvent tie the two directions together: a send may open a loading mask that the next
 * message of that id closes. Since waiters are released from the registered handler, register an
 * id before sending with a wait on it.
 */
using System.Text;
using Lanxiao.Host.Wire;

namespace Lanxiao.Logic.Wire;

/// <summary>Records over the message channel, by message id. For the main thread.</summary>
public sealed class SocketTcp
{
    public const int TCPDataLen = TcpNet.TCPDataLen;
    public const int TCPMsgIdLen = TcpNet.TCPMsgIdLen;
    const float LongestWaitSeconds = 10;

    readonly TcpNet netSupport;
    readonly byte[] key = Encoding.ASCII.GetBytes(App.Current.Settings.ChannelCipherKey);
    readonly byte[] iv = Encoding.ASCII.GetBytes(App.Current.Settings.ChannelCipherVector);
    readonly Dictionary<int, List<Action<bool>?>> waitingEvent = [];

    /// <summary>Whether sent payloads are encrypted.</summary>
    public bool needCode = true;

    SocketTcp(TcpNet netSupport) => this.netSupport = netSupport;

    /// <inheritdoc cref="TcpNet.NewInstance"/>
    public static SocketTcp NewInstance(string addr, int port, Node trans, Action? connected) =>
        new(TcpNet.NewInstance(addr, port, trans, connected));

    /// <param name="needWait">Covers the screen until a message of the same id reaches its handler.</param>
    public void SendDataToServer<T>(Enum msgId_, Action<T>? val, bool needWait)
        where T : class, ISerializable, new()
    {
        int id = Convert.ToInt32(msgId_);
        var record = new T();
        val?.Invoke(record);
        byte[] plain = Proto.Marshal(record);
        // When encryption yields null, the method ends here: nothing is sent and no mask opens.
        if ((needCode ? UtilsExtend.EncryptFromBytes(plain, key, iv) : plain) is not { } payload)
        {
            return;
        }
        netSupport.SendDataToServer(TcpNet.Frame(id, payload));
        if (needWait)
        {
            TipsNode mask = TipsManager.GetInstance().Loading("connecting...".ColorText("white"), LongestWaitSeconds);
            ListenMsgIdWait(id, _ => mask.EndMask());
        }
    }

    /// <summary>The handler is given null for a payload that cannot be read, and a blank record for one that holds none.</summary>
    public void RegistFunc<T>(Enum msgId, Action<T?>? func_)
        where T : class, ISerializable, new()
    {
        int id = Convert.ToInt32(msgId);
        netSupport.RegistFunc(id, payload =>
        {
            // Runs before decoding, so an unreadable payload still closes the mask, and the
            // waiters have finished when func_ starts.
            InvokeWaitingEvent(id, error: false);
            T? record = payload is null ? null : Decode<T>(id, payload);
            func_?.Invoke(record);
        });
    }

    public void SendAndListen<T1, T2>(Enum msgId, Action<T1>? req, Action<T2?>? res, bool needWait)
        where T1 : class, ISerializable, new()
        where T2 : class, ISerializable, new()
    {
        // Registered before the send, so that the answer finds its handler.
        RegistFunc(msgId, res);
        SendDataToServer(msgId, req, needWait);
    }

    /// <summary>
    /// Still sends a T1, left as its constructor made it.
    /// </summary>
    public void SendAndListen<T1, T2>(Enum msgId, Action<T2?>? res, bool needWait)
        where T1 : class, ISerializable, new()
        where T2 : class, ISerializable, new() => SendAndListen<T1, T2>(msgId, null, res, needWait);

    /// <summary>The action runs once, when the next message of the id reaches its handler.</summary>
    public void ListenMsgIdWait(int id, Action<bool>? action)
    {
        // TryAdd keeps an existing list: two waits on id 7 share one list, and the next message 7
        // runs both in the order added.
        waitingEvent.TryAdd(id, []);
        waitingEvent[id].Add(action);
    }

    public void InvokeWaitingEvent(int id, bool error)
    {
        // The list leaves the dictionary before its waiters run. A waiter that listens for the
        // same id again therefore starts a new list for the following message, instead of changing
        // the one being walked, which would make ForEach throw.
        if (waitingEvent.Remove(id, out List<Action<bool>?>? waiters))
        {
            waiters.ForEach(waiter => waiter?.Invoke(error));
        }
    }

    public void OnDisconnected(Action? call) => netSupport.OnDisconnected(call);

    public void Reconnect(Action? connted) => netSupport.Reconnect(connted);

    public void CloseAll() => netSupport.CloseAll();

    public void ChangeAddrPort(string addr, int port) => netSupport.ChangeAddrPort(addr, port);

    public void SetReceiveInvoke(Action? call) => netSupport.SetReceiveInvoke(call);

    public string GetNetAddr() => netSupport.GetNetAddr();

    public int GetNetPort() => netSupport.GetNetPort();

    public string GetNetUrl() => netSupport.GetNetUrl();

    static T? Decode<T>(int id, byte[] payload)
        where T : class, ISerializable, new()
    {
        try
        {
            // An empty payload skips Unmarshal and gives a new T, so null is left to mean
            // unreadable.
            return (payload.Length == 0 ? null : Proto.Unmarshal<T>(payload)) ?? new T();
        }
        catch (InvalidDataException error)
        {
            EngineLog.Error($"Message {id} is not a {typeof(T).Name}. {error.Message}");
            return null;
        }
    }
}
