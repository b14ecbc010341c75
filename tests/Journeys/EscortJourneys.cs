/*
 * Plays the escort page of the sect tab, where a cart is chosen, sent off and paid for after an
 * hour. Both the start and the arrival are confirmed with the server's time, so many journeys
 * spoil, hold or forge that answer and then check that the cart is stamped or paid once. WithCarts
 * arranges four known carts and Send starts the first of them. StartSec is 0 for a cart that is
 * not travelling.
 */
using Data;
using Lanxiao.Host.Foundation;
using Lanxiao.Logic.Wire;
using PlanTable;
using Serializer;

namespace Lanxiao.Tests.Journeys;

public class EscortJourneys
{
    const string Tab = "师门押镖";
    const string Busy = "已有进行中的押镖";

    // The cart of row 21 travels for an hour and brings fifteen of one metal.
    const string Cart = "初级铁匠镖";
    const int Metal = 1337;
    const int Hour = 3600;

    [Fact]
    public void A_cart_travels_across_a_restart_and_is_paid_and_replaced_on_arrival()
    {
        using Game first = WithCarts();
        first.Click("StartBtn");
        first.AssertFlies("请先点选要押送的镖车");
        first.Wait(1.5);
        first.Click("顶级铁匠镖");
        first.Screenshot("escort-chosen");
        first.Click(Cart);
        first.Click("StartBtn");
        // While one cart travels, another start and both kinds of redraw are refused.
        foreach (string button in new[] { "StartBtn", "FlashBtn", "FlashAdBtn" })
        {
            first.Wait(1.5);
            first.Click(button);
            first.AssertFlies(Busy);
        }

        using Game second = first.Restart(away: TimeSpan.FromMinutes(30)).TakeIdleReward().InSect(Tab);
        // Thirty minutes away plus the moments of play around them leave a little under thirty,
        // shown as 29.
        second.AssertShows(Cart + "剩余29分钟");
        second.Wait(5);
        second.Screenshot("escort-running");
        second.Click("battleBtn");
        // The second half hour completes the journey, the first having passed while the game was
        // closed.
        second.Sleep(Hour / 2);
        second.AssertShows("押镖完成");
        second.Click("确定");
        second.Click("menPaiBtn");
        Assert.False(second.Shows("剩余") || second.Shows("押送中"));
        Assert.Equal((15, 1), (second.AmountOf(Metal), second.Role.AchievementData["6"]));
        // The arrived cart's place is refilled with a drawn one, so it is skipped. The other three
        // must keep their ids and order.
        Assert.Equal([3, 19, 25], second.Role.BiaoCheDataList.Skip(1).Select(cart => cart.CnfId));
    }

    [Fact]
    public void A_day_has_two_free_draws_and_a_third_for_a_video()
    {
        using Game game = Game.Start().InSect(Tab);
        Assert.Equal(4, game.Role.BiaoCheDataList.DistinctBy(cart => cart.CnfId).Count());
        game.Screenshot("escort-new");
        // The first two taps use up the free draws and the third is refused.
        foreach (string answer in new[] { "剩余1次刷新机会", "剩余0次刷新机会", "次数用尽" })
        {
            game.Click("FlashBtn");
            game.AssertFlies(answer);
        }
        game.Click("FlashAdBtn");
        game.WatchAd();
        game.AssertFlies("剩余0次刷新机会");
        // After the draw for a video, no cart of colour 0 may be among the four.
        Assert.All(game.Role.BiaoCheDataList, cart => Assert.NotEqual(0, DesignTables.Row<Escort>(cart.CnfId).Colour));
        game.Click("FlashAdBtn");
        game.AssertFlies("刷新次数不足");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_start_needs_the_servers_time_and_an_arrival_is_asked_again_until_it_has_it(bool empty)
    {
        using Game game = WithCarts();
        game.SpoilTimeRequests(empty);
        Send(game);
        // Without the server's time nothing is stamped, so no cart can start on the machine's
        // clock.
        Assert.All(game.Role.BiaoCheDataList, cart => Assert.Equal(0, cart.StartSec));
        game.Network.Mend();
        // The cart is still chosen after the failure, so the start button alone is enough.
        game.Click("StartBtn");

        game.SpoilTimeRequests(empty);
        game.Time.Advance(TimeSpan.FromSeconds(Hour));
        int asked = game.RequestsOf(Url.ServerTimeNow);
        int told = TimesFlown(game, ServiceProvider.ConnectionFailed, seconds: 40);
        // The arrival is asked about again at intervals: more than once in 40 seconds, but not at
        // every step. The player is told of the failure a single time.
        Assert.InRange(game.RequestsOf(Url.ServerTimeNow) - asked, 2, 6);
        Assert.Equal((1, 0), (told, game.AmountOf(Metal)));
        game.Network.Mend();
        game.Wait(40);
        Assert.Equal(15, game.AmountOf(Metal));
    }

    [Fact]
    public void An_arrival_that_is_a_second_early_or_answered_late_pays_once()
    {
        using Game game = WithCarts();
        Send(game);
        long due = game.Role.BiaoCheDataList[0].StartSec + Hour;
        // The machine's clock says the hour is over, but the server's answer is a second short,
        // and the server decides.
        game.Network.Answer(Disciple.TimeRequest, Proto.Marshal(new ResServerTimeNow { Sec = due - 1 }).ToBase64());
        game.Sleep(Hour);
        Assert.Equal(0, game.AmountOf(Metal));

        game.Network.Mend();
        // Holds the answer for several seconds, in which the arrival could be asked about again.
        // However many answers are released, the cart pays 15 once.
        game.Network.Hold(Disciple.TimeRequest);
        game.Wait(6);
        game.ReleaseAnswers();
        Assert.Equal(15, game.AmountOf(Metal));
        game.Wait(70);
        Assert.Equal(15, game.AmountOf(Metal));
    }

    [Fact]
    public void A_late_start_stamps_the_cart_that_was_tapped_and_only_once()
    {
        using Game game = WithCarts();
        game.Network.Hold(Disciple.TimeRequest);
        Send(game);
        // More taps and another choice arrive while the start is unanswered. The stamp must go to
        // cart 21, chosen at the time of the tap, and not to the one chosen now.
        game.Hammer("StartBtn");
        game.Click("顶级铁匠镖");
        game.ReleaseAnswers();

        Assert.Equal([21], game.Role.BiaoCheDataList.Where(cart => cart.StartSec != 0).Select(cart => cart.CnfId));
        game.Sleep(Hour);
        game.Wait(20);
        Assert.Equal(15, game.AmountOf(Metal));
    }

    [Fact]
    public void A_video_that_ends_after_a_late_start_leaves_the_running_cart_alone()
    {
        using Game game = WithCarts();
        game.Edit(role => role.AdFlashTimeData = new AdFlashTimeData { AdFlashTimeSec = game.NowSec });
        game.Click("battleBtn");
        game.Click("menPaiBtn");
        game.Network.Hold(Disciple.TimeRequest);
        Send(game);
        // The video begins before the start is answered, so no cart is travelling yet. By its end
        // one is, and a redraw would replace it.
        game.Click("FlashAdBtn");
        game.ReleaseAnswers();
        game.WatchAd();

        game.AssertFlies(Busy);
        game.AssertShows(Cart + "剩余");
        // The refused redraw must not use up one of the day's videos.
        Assert.Equal(0, game.Role.AdFlashTimeData!.CargoAdTimes);
    }

    [Fact]
    public void A_reset_drops_the_cart_whose_arrival_was_being_confirmed()
    {
        using Game game = WithCarts();
        Send(game);
        game.Network.Hold(Disciple.TimeRequest);
        game.Sleep(Hour);
        // The role is replaced between the question and its answer, so the late answer finds a
        // record without that cart and must pay nothing.
        game.ReplaceRole();
        game.ReleaseAnswers();
        game.Wait(20);

        Assert.False(game.Shows("押镖完成") || game.Shows("即将抵达"));
        Assert.Equal(0, game.AmountOf(Metal));
        Assert.Equal([0, 0, 0, 0], game.Role.BiaoCheDataList.Select(cart => cart.StartSec));
    }

    /// <summary>
    /// Fixed ids replace the random draw, and 21 comes first because the journeys read the
    /// travelling cart at index 0.
    /// </summary>
    static Game WithCarts() =>
        Game.Start(role => role.BiaoCheDataList = [.. new[] { 21, 3, 19, 25 }.Select(id => new BiaoCheData { CnfId = id })]).InSect(Tab);

    static int TimesFlown(Game game, string text, double seconds)
    {
        int times = 0;
        bool shown = false;
        for (TimeSpan end = Clock.RealTime + TimeSpan.FromSeconds(seconds); Clock.RealTime < end;)
        {
            game.Step();
            // Counts the moments at which the text appears and not the steps during which it
            // stays. Off, on, on, off, on counts as 2.
            times += game.Flies(text) && !shown ? 1 : 0;
            shown = game.Flies(text);
        }
        game.Wait(0);
        return times;
    }

    static void Send(Game game)
    {
        game.Click(Cart);
        game.Click("StartBtn");
    }
}
