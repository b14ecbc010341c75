/*
 * Drives the message channel against a local peer that accepts connections, sends frames and hangs
 * up. The constructor starts a fresh game for each test, opens the channel and waits until it is
 * connected. Calls go through reflection, because the channel object belongs to the assembly of
 * the running logic. Losing and regaining the connection is followed through a shared counter that
 * the channel's callback raises.
 */
using Data;
using Lanxiao.Host.Wire;
using Lanxiao.Logic.Extensions;
using Lanxiao.Logic.Wire;

namespace Lanxiao.Tests.Journeys;

/// <summary>The windows of the message channel. No screen opens the channel, so these journeys do, inside the running logic.</summary>
public sealed class MessageChannelJourneys : IDisposable
{
    const string Question = "链接断开，是否重新链接";

    readonly Game game = Game.Start();
    readonly MessagePeer peer = new();
    readonly object net;
    /// <summary>
    /// Raised by the callback and set back to zero by AwaitConnection, so each wait sees only its
    /// own connection.
    /// </summary>
    int connections;

    public MessageChannelJourneys()
    {
        net = game.Call<object>(typeof(SocketTcp), nameof(SocketTcp.NewInstance), MessagePeer.Address, peer.Port, new Node("net"), Count)!;
        AwaitConnection();
    }

    Action Count => () => connections++;

    public void Dispose()
    {
        peer.Dispose();
        game.Dispose();
    }

    [Fact]
    public void A_waiting_mask_ends_with_the_awaited_message()
    {
        // The type is looked up by name in the channel's own assembly, as the generic methods
        // below need the type the running logic uses.
        Type record = net.GetType().Assembly.GetType(typeof(RoleGift).FullName!)!;
        net.GetType().GetMethod(nameof(SocketTcp.RegistFunc))!.MakeGenericMethod(record).Invoke(net, [Url.RankList, null]);
        net.GetType().GetMethod(nameof(SocketTcp.SendDataToServer))!.MakeGenericMethod(record).Invoke(net, [Url.RankList, null, true]);
        bool answered = false;
        Ask(nameof(SocketTcp.SetReceiveInvoke), () => { answered = true; });
        game.Wait(1);
        game.AssertShows("connecting...");

        peer.Send(TcpNet.Frame((int)Url.RankList, []));
        MessagePeer.StepUntil(game, () => answered);
        Assert.False(game.Shows("connecting..."));
    }

    [Fact]
    public void A_lost_channel_reconnects_by_itself_after_five_seconds()
    {
        LoseConnection(needConfirm: false, "正在重连...");
        game.Wait(5);
        AwaitConnection();
        Assert.False(game.Shows("正在重连..."));
    }

    [Fact]
    public void The_question_reconnects_and_a_reconnect_that_cannot_start_ends_the_game()
    {
        LoseConnection(needConfirm: true, Question);
        game.Click("yesBtn");
        AwaitConnection();

        LoseConnection(needConfirm: true, Question);
        // An address that cannot be reached makes the confirmed reconnect fail to start, which
        // leads to the message and the end of the game.
        Ask(nameof(SocketTcp.ChangeAddrPort), "nowhere", 1);
        game.Click("yesBtn");
        game.AssertShows("连接失败，请重新登录");
        game.Click("confirmBtn");
        Assert.True(game.App.HasQuit);
    }

    /// <summary>
    /// Finds the method by name alone, so it must be public and have no overloads.
    /// </summary>
    void Ask(string method, params object[] arguments) => net.GetType().GetMethod(method)!.Invoke(net, arguments);

    void AwaitConnection()
    {
        peer.Accept();
        // Exactly one connection is expected; two callbacks within one step would never satisfy
        // this.
        MessagePeer.StepUntil(game, () => connections == 1);
        connections = 0;
    }

    void LoseConnection(bool needConfirm, string shown)
    {
        // Registered before the peer hangs up, so that the loss is met with the chosen behaviour
        // and the reconnect is counted.
        game.Call<object>(typeof(Extend), nameof(Extend.RegisterErrorMsg), net, Count, needConfirm);
        peer.HangUp();
        MessagePeer.StepUntil(game, () => game.Shows(shown));
    }
}
