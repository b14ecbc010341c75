using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Net.Sockets;

namespace Lanxiao.Host.Wire;

public sealed partial class TcpNet
{
    const int HeaderSize = TCPDataLen + TCPMsgIdLen;
    internal const int BufferSize = 3 << 20;

    readonly byte[] buffer = new byte[BufferSize];
    readonly ConcurrentQueue<ReceiveData> receiveQueue = [];
    readonly Dictionary<int, Action<byte[]?>> invokeFuncPool = [];

    /// <summary>Held by the connection that uses the buffer: the one before may still be parsing when the next one starts.</summary>
    readonly SemaphoreSlim receiving = new(1);

    Action? dataReceiveInvoke;

    /// <summary>Replaces the id's handler. It is given null for a payload that could not be decrypted.</summary>
    public void RegistFunc(int msgId, Action<byte[]?> func_) => invokeFuncPool[msgId] = func_;

    /// <summary>The action runs before each received frame is dispatched, heartbeats included.</summary>
    public void SetReceiveInvoke(Action? call) => dataReceiveInvoke = call;

    /// <summary>Dispatches the frames that are waiting now; later ones wait for the next step.</summary>
    public void StartToReadMsg()
    {
        for (int waiting = receiveQueue.Count; waiting > 0 && receiveQueue.TryDequeue(out ReceiveData? frame); waiting--)
        {
            EngineLog.Guard(dataReceiveInvoke);
            if (frame.MsgId != heartBeatId)
            {
                Dispatch(frame);
            }
            frame.Return();
        }
    }

    /// <summary>Queues the whole frames, moves the rest to the start and gives its size. False at an impossible length.</summary>
    public bool ReadBuffer(byte[] newBuffer, int totalCount, out int len)
    {
        Span<byte> rest = newBuffer.AsSpan(0, totalCount);
        len = 0;
        while (rest.Length >= HeaderSize)
        {
            int length = BinaryPrimitives.ReadInt32LittleEndian(rest);
            if (length <= 0)
            {
                rest = rest[1..];
                continue;
            }
            if (length is < TCPMsgIdLen or > BufferSize - TCPDataLen)
            {
                EngineLog.Error($"The message server sent a frame of the impossible length {length}.");
                return false;
            }
            if (rest.Length < TCPDataLen + length)
            {
                break;
            }
            Enqueue(rest[..(TCPDataLen + length)]);
            rest = rest[(TCPDataLen + length)..];
        }
        rest.CopyTo(newBuffer);
        len = rest.Length;
        return true;
    }

    /// <summary>Ends when the connection is closed, fails or stops making sense.</summary>
    async Task ReceiveMsgFromServer(Socket connection, int index)
    {
        await receiving.WaitAsync().ConfigureAwait(false);
        try
        {
            int received;
            do
            {
                received = await connection.ReceiveAsync(buffer.AsMemory(index)).ConfigureAwait(false);
            }
            while (received > 0 && ReadBuffer(buffer, index + received, out index));
        }
        catch (Exception error) when (IsConnectionFault(error))
        {
            EngineLog.Info(error.Message);
        }
        finally
        {
            receiving.Release();
        }
    }

    void Enqueue(ReadOnlySpan<byte> bytes)
    {
        byte[] payload = bytes[HeaderSize..].ToArray();
        ReceiveData frame = ReceiveData.GetOne();
        frame.MsgId = BinaryPrimitives.ReadInt32LittleEndian(bytes[TCPDataLen..]);
        frame.data = needCode && payload.Length > 0 ? DecryptFromBytes(payload, key, iv) : payload;
        receiveQueue.Enqueue(frame);
    }

    void Dispatch(ReceiveData frame)
    {
        if (invokeFuncPool.TryGetValue(frame.MsgId, out Action<byte[]?>? handler))
        {
            EngineLog.Guard(frame.data, handler);
        }
        else
        {
            EngineLog.Warning($"消息id ->{frame.MsgId} 没有注册");
        }
    }

    /// <summary>A received frame on its way to the main thread.</summary>
    sealed class ReceiveData
    {
        static readonly ConcurrentQueue<ReceiveData> queue = [];

        public byte[]? data;
        public int MsgId;

        public static ReceiveData GetOne() => queue.TryDequeue(out ReceiveData? free) ? free : new ReceiveData();

        public void Return()
        {
            data = null;
            queue.Enqueue(this);
        }
    }
}
