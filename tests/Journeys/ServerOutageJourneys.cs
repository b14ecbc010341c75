/*
 * Stops the server during play and checks that progress stays in the local save, that a sign-in is
 * refused meanwhile, and that the upload arrives once the server is back.
 */
using Data;
using Lanxiao.Logic.Wire;

namespace Lanxiao.Tests.Journeys;

public class ServerOutageJourneys
{
    [Fact]
    public void A_server_that_stops_in_mid_play_loses_nothing_and_gets_the_upload_when_it_is_back()
    {
        using var game = Game.Start(role => (role.SignDayData, role.GoldCnt) = (new SignData(), 500));
        game.Wait(2.5);
        game.Server.Stop();
        game.ExpectError("Connection refused");
        game.Edit(role => role.DiamondCnt = 77);

        // Uploads come every 20 minutes, so the failure shows within that time plus a margin.
        game.WaitUntil(() => game.Shows(ServiceProvider.SyncFailure("无法连接服务器")), mostSeconds: 20 * 60 + 5);
        game.Click("签到");
        game.Click("shopSlot1");
        game.AssertFlies(ServiceProvider.ConnectionFailed);
        game.Wait(2);
        RoleData saved = game.SavedRole!;
        Assert.Equal(0, game.Role.SignDayData!.SignWeekDay);
        // Lower bounds, because the battle goes on earning during the outage.
        Assert.True(saved is { DiamondCnt: >= 77, GoldCnt: >= 500 });

        game.Server.Start();
        game.Click("shopSlot1");
        game.WaitUntil(() => game.Shows("观看一次广告可以额外获得如下道具"));
        game.Click("取消");
        game.Click("确定");
        // One more upload period, after which the server must hold the sign-in too.
        game.Wait(20 * 60);
        RoleData uploaded = game.ServerRole!;
        Assert.Equal(1, uploaded.SignDayData!.SignWeekDay);
        Assert.True(uploaded.DiamondCnt >= saved.DiamondCnt && uploaded.GoldCnt >= saved.GoldCnt);
    }
}
