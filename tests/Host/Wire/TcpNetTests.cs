/*
 * These tests run a TcpNet client against a MessagePeer and check framing, dispatch, loss,
 * reconnection and heartbeats. Open makes the client's callbacks write short texts into the events
 * list, Connect also accepts the client and uses up its first event, and Expect steps the app
 * until enough texts have come, compares them in order and clears the list. The heartbeat period
 * is static, so its value is taken before a test and put back in Dispose.
 */
using Lanxiao.Host.Wire;

namespace Lanxiao.Tests.Host.Wire;

public sealed class TcpNetTests : IDisposable
{
    /// <summary>
    /// A frame is a little-endian length, an id and a payload; the length counts the id's four
    /// bytes, so 4 with id 10 means no payload.
    /// </summary>
    static readonly byte[] Heartbeat = [4, 0, 0, 0, 10, 0, 0, 0];

    readonly TimeSpan usualPeriod = TcpNet.HeartBeatPeriod;
    readonly TestApp app = new();
    readonly MessagePeer peer = new();
    readonly List<string> events = [];

    public void Dispose()
    {
        TcpNet.HeartBeatPeriod = usualPeriod;
        app.Dispose();
        peer.Dispose();
    }

    TcpNet Open(string address = MessagePeer.Address)
    {
        TcpNet tcp = TcpNet.NewInstance(address, peer.Port, new Node("channel"), () => events.Add("connected"));
        tcp.OnDisconnected(() => events.Add("lost"));
        tcp.RegistFunc(1, payload => events.Add(payload is null ? "unreadable" : $"[{Convert.ToHexString(payload)}]"));
        return tcp;
    }

    TcpNet Connect()
    {
        TcpNet tcp = Open();
        peer.Accept();
        Expect("connected");
        return tcp;
    }

    void Expect(params string[] expected)
    {
        // With nothing expected the wait ends at once. The five further steps let a surplus event
        // show itself before the comparison.
        MessagePeer.StepUntil(app, () => events.Count >= expected.Length);
        app.Step(5);
        Assert.Equal(expected, events);
        events.Clear();
    }

    [Fact]
    public void FramesArriveInOrderHoweverTheStreamIsCut()
    {
        Connect();
        byte[] second = MessagePeer.EncryptedFrame(1, [0xBB]);
        peer.Send([.. MessagePeer.EncryptedFrame(1, [0xAA]), second[0]]);
        Expect("[AA]");
        // Each pass first checks that the unfinished frame has raised no event; the last byte
        // completes it just before the next batch.
        foreach (byte value in second[1..])
        {
            Thread.Sleep(2);
            Expect();
            peer.Send([value]);
        }
        // Frame does not encrypt: an empty payload still passes, but three plain bytes reach the
        // handler as null, and the frame after them must still be read.
        peer.Send([.. TcpNet.Frame(1, []), .. TcpNet.Frame(1, [1, 2, 3]), .. MessagePeer.EncryptedFrame(1, [0xCC])]);
        Expect("[BB]", "[]", "unreadable", "[CC]");
        Assert.Single(app.Errors);
    }

    [Fact]
    public void AFrameMayFillTheWholeBuffer()
    {
        TcpNet tcp = Connect();
        tcp.needCode = false;
        tcp.RegistFunc(2, payload => events.Add($"{payload!.Length}"));
        peer.Send([.. TcpNet.Frame(1, [7]), .. TcpNet.Frame(2, new byte[TcpNet.BufferSize - 8]), .. TcpNet.Frame(1, [8])]);
        Expect("[07]", $"{TcpNet.BufferSize - 8}", "[08]");
    }

    [Fact]
    public void LengthsOfZeroAndLessAreSkippedByteByByte()
    {
        byte[] bytes = [0, 0, 0, 0, 0x80, 0xFF, 0xFF, 1, 2, 3, 4];
        // Offsets 0 to 3 read as zero or negative lengths and lose one byte each; at offset 4, 80
        // FF FF 01 reads as 33,554,304, so seven bytes stay, moved to the front.
        Assert.True(Open().ReadBuffer(bytes, bytes.Length, out int left));
        Assert.Equal([0x80, 0xFF, 0xFF, 1, 2, 3, 4], bytes[..left]);
    }

    [Fact]
    public void HeartbeatsUnknownIdsAndFailingHandlersHoldNothingUp()
    {
        TcpNet tcp = Connect();
        tcp.SetReceiveInvoke(() => events.Add("frame"));
        tcp.RegistFunc(10, _ => events.Add("heartbeat"));
        tcp.RegistFunc(2, _ => throw new InvalidOperationException());
        peer.Send([.. Heartbeat, .. TcpNet.Frame(99, []), .. TcpNet.Frame(2, []), .. TcpNet.Frame(1, [])]);

        // The receive callback runs for all four frames, yet the handler registered for id 10
        // stays silent.
        Expect("frame", "frame", "frame", "frame", "[]");
        Assert.Contains((LogLevel.Warning, "消息id ->99 没有注册"), app.Log);
    }

    /// <summary>
    /// The hex endings are broken headers: a length of 3 cannot even hold the id, and 7FFFFFFF is
    /// the largest int, to which nothing can be added without overflow.
    /// </summary>
    [Theory]
    [InlineData("close")]
    [InlineData("reset")]
    [InlineData("0300000001000000")]
    [InlineData("FDFF2F0001000000")]
    [InlineData("FFFFFF7F01000000")]
    public void ALostConnectionIsReportedOnceAndCanBeMadeAgain(string ending)
    {
        TcpNet tcp = Connect();
        if (ending is "close" or "reset")
        {
            peer.HangUp(reset: ending == "reset");
        }
        else
        {
            peer.Send(Convert.FromHexString(ending));
        }
        Expect("lost");

        tcp.Reconnect(() => events.Add("again"));
        peer.Accept();
        Expect("again");
        // The client is connected here, so this call must neither run its callback nor disturb the
        // handlers, which have outlived the first reconnection.
        tcp.Reconnect(() => events.Add("needlessly"));
        peer.Send(TcpNet.Frame(1, []));
        peer.HangUp();
        Expect("[]", "lost");
    }

    [Fact]
    public void ADeadServerIsADisconnectionABadAddressAnErrorAndNoAddressAQuit()
    {
        peer.Dispose();
        Open();
        Expect("lost");
        Assert.Contains((LogLevel.Info, $"(127.0.0.1:{peer.Port})连接失败"), app.Log);

        Assert.Throws<FormatException>(() => Open("example.invalid"));
        Open("");
        Assert.True(app.App.HasQuit);
    }

    [Fact]
    public void RegainingFocusBeatsAtOnceAndQuittingCloses()
    {
        Connect();
        app.Stage.SendFocus(true);
        app.App.Quit();
        Assert.Equal(Heartbeat, peer.Receive(100));
        Assert.Empty(events);
    }

    [Fact]
    public async Task TheHeartbeatNeverCutsIntoAnotherFrame()
    {
        TcpNet.HeartBeatPeriod = TimeSpan.FromMilliseconds(1);
        TcpNet tcp = Open();
        peer.Accept();
        Assert.Equal(Heartbeat, peer.Receive(8));

        byte[] large = TcpNet.Frame(1, new byte[16 << 20]);
        Task sent = Task.Run(() => tcp.SendDataToServer(large));
        // Skips heartbeats until the large frame's header turns up. Its payload is all zeros, so a
        // heartbeat cut into it would show as a 4 or a 10.
        while (peer.Receive(8).SequenceEqual(Heartbeat))
        {
        }
        Assert.False(peer.Receive(large.Length - 8).ContainsAnyExcept((byte)0));
        Assert.Equal(Heartbeat, peer.Receive(8));
        await sent;
    }
}
