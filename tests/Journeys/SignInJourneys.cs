/*
 * Plays the daily sign-in panel through a running game and checks what each claim pays and how the
 * week, streak and newcomer counts move. Open starts a game from a given SignData and brings up
 * the panel, Claim takes a card without the video, and Progress and LitLamps read the outcome. A
 * count holds the days already claimed, so a journey starting at SignWeekDay 4 is about to claim
 * the fifth. A claim waits for the server's time, so journeys about a bad, late or fixed answer
 * set up the network before the click.
 */
using Data;
using Lanxiao.Engine.Ui;
using Lanxiao.Logic.Wire;
using Serializer;

namespace Lanxiao.Tests.Journeys;

public class SignInJourneys
{
    const string ServerTime = "gameRequest/5";
    internal const string Offer = "观看一次广告可以额外获得如下道具";
    internal const string AlreadyClaimed = "今天已经签到过了哟";
    const int TreasureMap = 3009;
    const int FifthDayItem = 1202;

    /// <summary>
    /// A card that is not yet claimed stands for the next day due, whichever one is clicked:
    /// shopSlot5 on a new role counts as day one, and shopSlot7 later as day two.
    /// </summary>
    [Fact]
    public void Each_day_opens_the_panel_and_gives_one_claim_on_either_page()
    {
        using Game first = Open(new SignData());
        first.Screenshot("sign-in-weekly-new");
        Claim(first, "shopSlot5");
        first.Click("新手签");
        Claim(first, "shopSlot1");
        first.Click("shopSlot2");
        first.AssertFlies(AlreadyClaimed);
        Assert.Equal(1, first.AmountOf(207));

        using Game later = first.Restart(away: TimeSpan.FromDays(3));
        // The absence brings up the idle income popup, which has to be closed before the panel can
        // be used.
        later.WaitUntil(() => later.Shows("挂机战斗额外收益"));
        later.Click("确定");
        later.Wait(2.5);
        // Read after the idle income is taken, so that the difference below comes from the claim
        // alone.
        long maps = later.AmountOf(TreasureMap);
        // Nothing here clicks 签到, so this works only if the panel has opened by itself.
        later.Click("shopSlot7");
        later.WaitUntil(() => later.Shows(Offer));
        later.Screenshot("sign-in-offer");
        later.Click("确定");
        later.WatchAd();
        later.AssertShows("恭喜获得");
        // Two maps arrive, yet the popup must not carry a label that reads just 2.
        Assert.DoesNotContain(later.VisibleLabels, label => label.Node.Path.Contains("tipPage") && label.Text == "2");
        Assert.Equal(maps + 2, later.AmountOf(TreasureMap));
        // Three days away move the week and the streak from 1 to 2: the gap neither skips a card
        // nor breaks the streak. The newcomer page keeps its 1, as each page counts for itself.
        Assert.Equal((2, 2, 1), Progress(later));
        Assert.Equal(2, later.VisibleTexts.Count(text => text == "已领取"));
    }

    /// <summary>
    /// Starts one claim before both ends: the seventh day turns the week from 6 to 0, while the
    /// streak goes from 4 to 5 and lights the fifth lamp.
    /// </summary>
    [Fact]
    public void The_fifth_claim_lights_the_last_lamp_and_the_seventh_begins_the_week_again()
    {
        using Game game = Open(new SignData { SignWeekDay = 6, ContinueWeekDay = 4 });
        game.Screenshot("sign-in-weekly");
        // With four lamps lit the large reward is not due, and shopSlot3 is already claimed, so
        // neither click may bring up anything.
        game.Click("BigReward");
        game.Click("shopSlot3");
        Assert.False(game.Shows(Offer) || game.Shows("恭喜获得"));

        Claim(game, "shopSlot7");
        Assert.Equal((0, 5, 0), Progress(game));
        Assert.False(game.Shows("已领取"));
        Assert.Equal(5, LitLamps(game));
        game.Wait(2.5);
        game.Screenshot("sign-in-weekly-streak");

        game.Click("BigReward");
        game.Click("确定");
        // The second click must pay nothing, so the maps stay at 5 and the lamps stay dark.
        game.Click("BigReward");
        Assert.Equal(5, game.AmountOf(TreasureMap));
        Assert.Equal(0, LitLamps(game));
    }

    [Fact]
    public void The_newcomers_large_reward_waits_for_the_day_after_the_seventh_and_comes_once()
    {
        using Game game = Open(new SignData { NewRoleSignDay = 6 });
        game.Click("新手签");
        game.Screenshot("sign-in-newcomer");
        Claim(game, "shopSlot7");
        // The seventh claim has used up this day, so the large reward is refused until the date
        // moves on.
        game.Click("BigReward");
        game.AssertFlies(AlreadyClaimed);

        game.Time.Advance(TimeSpan.FromDays(1));
        Claim(game, "BigReward");
        Assert.Equal(20, game.AmountOf(TreasureMap));
        Assert.True(game.Role.DiamondCnt >= 2000);

        game.Time.Advance(TimeSpan.FromDays(1));
        game.Click("BigReward");
        game.Wait(2.5);
        Assert.False(game.Shows(Offer));
        // The large reward counts as an eighth step, and 8 is where the newcomer count stays.
        Assert.Equal((0, 0, 8), Progress(game));
        game.Screenshot("sign-in-newcomer-done");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Clicks_around_a_late_answer_make_one_offer_claim_once_and_skip_no_day(bool lastActsAfterTheOffer)
    {
        using Game game = Open(new SignData { SignWeekDay = 4 });
        // Held before the first click, so that the later clicks arrive while the claim still waits
        // for its answer.
        game.Network.Hold(ServerTime);
        game.Click("shopSlot5");
        if (lastActsAfterTheOffer)
        {
            // Its punch outlasts the first answer, so it acts with the offer open.
            game.ClickNow("shopSlot5");
        }
        else
        {
            game.Click("shopSlot5");
            game.Click("shopSlot6");
            game.Wait(3);
        }
        game.Network.Release();
        game.Wait(1);

        Assert.Single(game.VisibleTexts, Offer);
        game.Click("取消");
        game.AssertShows("恭喜获得");
        game.Click("确定");
        Assert.False(game.Shows(Offer));
        Assert.Equal(50, game.AmountOf(FifthDayItem));
        // One claim takes the week from 4 to 5. A second click that got through would show as 6,
        // or as more than 50 of the item.
        Assert.Equal((5, 1, 0), Progress(game));
    }

    [Fact]
    public void A_failed_or_empty_answer_claims_nothing_and_the_next_click_works()
    {
        using Game game = Open(new SignData());
        game.ExpectError("Connection refused");
        game.ExpectError("is empty");
        // The faults are a request that fails and an answer without content. Both must end in the
        // same notice, with no offer.
        foreach (Action fault in new Action[] { () => game.Network.Fail(ServerTime), () => game.Network.Answer(ServerTime, "") })
        {
            fault();
            game.Click("shopSlot1");
            game.AssertFlies(ServiceProvider.ConnectionFailed);
            game.Wait(2);
            Assert.False(game.Shows(Offer));
        }

        // Ends the last fault; otherwise the claim below would meet the empty answer again.
        game.Network.Mend();
        Claim(game, "shopSlot1");
        Assert.Equal((1, 1, 0), Progress(game));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void Changing_the_devices_date_gives_no_second_claim(int days)
    {
        using Game game = Open(new SignData());
        Claim(game, "shopSlot1");
        // Fixes the server's answer at the present second before the device's date moves. In the
        // other order NowSec would follow the changed date, and the two clocks would agree.
        game.Network.Answer(ServerTime, Convert.ToBase64String(Proto.Marshal(new ResServerTimeNow { Sec = game.NowSec })));
        game.Time.Now += TimeSpan.FromDays(days);

        game.Click("shopSlot2");
        game.AssertFlies(AlreadyClaimed);
        Assert.Equal((1, 1, 0), Progress(game));
    }

    [Fact]
    public void An_offer_made_to_the_old_character_gives_the_new_one_nothing()
    {
        using Game game = Open(new SignData { SignWeekDay = 4 });
        game.Click("shopSlot5");
        game.WaitUntil(() => game.Shows(Offer));
        // The role is swapped while the offer is open, so the answer to it comes from a claim that
        // belongs to the old role.
        game.ReplaceRole();
        Assert.False(game.Shows("已领取"));

        game.Click("取消");
        Assert.False(game.Shows("恭喜获得"));
        Assert.Equal((0, 0, 0), Progress(game));
    }

    static Game Open(SignData state)
    {
        var game = Game.Start(role => role.SignDayData = state);

        // Past the battle's look at the idle time, which would pay for a date that a journey changes.
        game.Wait(2.5);
        game.Click("签到");
        return game;
    }

    /// <summary>Claims a sign-in card without the video.</summary>
    internal static void Claim(Game game, string card)
    {
        // The panel must be open on the page that holds the card. The offer appears only after the
        // server has answered, hence the wait; declining it still pays the plain reward. The
        // reward popup is closed at the end, so that the next click reaches the panel.
        game.Click(card);
        game.WaitUntil(() => game.Shows(Offer));
        game.Click("取消");
        game.AssertShows("恭喜获得");
        game.Click("确定");
    }

    /// <summary>
    /// A role without sign-in data reads as (0, 0, 0), the same as one that has claimed nothing.
    /// </summary>
    static (int Week, int Streak, int Newcomer) Progress(Game game) =>
        game.Role.SignDayData is { } data ? (data.SignWeekDay, data.ContinueWeekDay, data.NewRoleSignDay) : default;

    /// <summary>
    /// A lamp counts as lit when the name of its sprite ends in "red"; a lamp without a sprite
    /// would throw here.
    /// </summary>
    static int LitLamps(Game game) => game.Find("BigReward/layout").Children.Count(lamp => lamp.Require<Image>().Sprite!.Name.EndsWith("red"));
}
