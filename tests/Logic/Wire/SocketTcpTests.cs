/*
 * Drives SocketTcp against a MessagePeer, stepping the app until the expected events have arrived,
 * and checks the bytes sent, the order of the answers and the one logged error.
 */
using Data;
using Lanxiao.Logic.Wire;
using Serializer;

namespace Lanxiao.Tests.Logic.Wire;

public class SocketTcpTests
{
    enum Message
    {
        Rank = 7,
    }

    [Fact]
    public void RecordsTravelEncryptedInBothDirections()
    {
        using var app = new TestApp();
        using var peer = new MessagePeer();
        List<string> events = [];
        SocketTcp net = SocketTcp.NewInstance(MessagePeer.Address, peer.Port, new Node("channel"), () => events.Add("connected"));
        peer.Accept();
        MessagePeer.StepUntil(app, () => events.Count == 1);

        net.SendAndListen<ReqRankList, RoleGift>(Message.Rank, answer => events.Add($"id {answer?.Id}"), needWait: false);
        net.ListenMsgIdWait((int)Message.Rank, error => events.Add($"waiter {error}"));
        // Two little-endian integers lead: 12 counts the bytes after itself, 4 for the message id
        // 7 and 8 of payload.
        Assert.Equal("0C00000007000000FD1C724D9AD2302F", Convert.ToHexString(peer.Receive(16)));

        foreach (byte[] payload in (byte[][])[Proto.Marshal(new RoleGift { Id = 5 }), Proto.Marshal(null), [], [3, 5]])
        {
            peer.Send(MessagePeer.EncryptedFrame((int)Message.Rank, payload));
        }
        MessagePeer.StepUntil(app, () => events.Count == 6);
        // Null and empty payloads arrive as a record with Id 0; the unreadable [3, 5] arrives as
        // null, printed as nothing, and logs the error.
        Assert.Equal(["connected", "waiter False", "id 5", "id 0", "id 0", "id "], events);
        Assert.Contains(nameof(RoleGift), Assert.Single(app.Errors));
    }
}
