/*
 * Drives the practice tab and its meridian chart through a running game, clicking by visible text
 * and then checking both what is shown and the role behind it. Tests that need a game start one
 * with a role set up in code, often by Practising, and some restart it to see what was kept. Two
 * tests call Training directly, for the tick arithmetic alone. Practice moves in ticks of ten
 * seconds, so waits of 11, 21 and 31 seconds cover one, two and three ticks.
 */
using Data;
using Lanxiao.Engine.Ui;
using Lanxiao.Logic.Player;
using Lanxiao.Logic.Screens.Exercise;

namespace Lanxiao.Tests.Journeys;

public class PracticeJourneys
{
    [Fact]
    public void A_kind_is_unlocked_chosen_and_practised()
    {
        // One coin short of the 20 that 练冲拳 costs, so that its refusal is tested at the very edge.
        using var game = Game.Start(role => role.GoldCnt = 19);
        game.Click("strengthBtn");
        game.AssertShows("解锁部位后即可获得加成");
        game.Screenshot("practice-empty");
        // The three refusals differ: this kind lacks the kind before it, while the next two fail
        // on their price alone.
        game.Click("练掌劈");
        game.AssertFlies("前置训练种类未解锁");
        game.Click("练脚踢");
        game.AssertFlies("金币不足50000");
        game.Click("练冲拳");
        game.AssertFlies("金币不足20");

        // Ten more than the price, so the balance of 10 afterwards shows that the unlock took
        // exactly 20.
        game.Edit(role => role.GoldCnt = 30);
        game.Click("练冲拳");
        game.AssertShows("需求金币 * 20 解锁练冲拳");
        game.Click("确定");
        Assert.Equal(10, game.Role.GoldCnt);
        game.AssertShows("Lv.1");
        game.AssertShows("0/2");
        game.AssertShows("气血:50");

        game.Click("练冲拳");
        game.AssertShows("是否确定训练 练冲拳 ?");
        game.Click("确定");
        // The kind is already the chosen one, so clicking its row must not ask again.
        game.Click(Row(game, "练冲拳"));
        Assert.False(game.Shows("是否确定"));

        game.WaitUntil(() => game.Shows("练功值+"), 11);
        game.Wait(0.5);
        game.Screenshot("practice-event");
        // The bar at level 1 holds 2 points and a draw gives at least one, so the second tick
        // fills it at the latest.
        game.WaitUntil(() => game.Flies("练冲拳 等级提升"), 11);
        game.AssertShows("气血:70");

        using Game again = game.Restart();
        Assert.Equal((1, 2), (again.Role.KongFuData!.CurSelectLianGong, again.Role.KongFuLevel[1].Level));
    }

    /// <summary>
    /// The price is checked again on confirming: 20 coins open the question, but only 5 are left
    /// when it is answered. A refusal must change nothing, neither taking the 5 coins nor adding a
    /// record for the kind.
    /// </summary>
    [Fact]
    public void An_unlock_is_refused_if_the_gold_went_while_the_question_was_open()
    {
        using var game = Game.Start(role => role.GoldCnt = 20);
        game.Click("strengthBtn");
        game.Click("练冲拳");
        game.Edit(role => role.GoldCnt = 5);
        game.Click("确定");

        game.AssertFlies("金币不足20");
        Assert.Equal((5, 0), (game.Role.GoldCnt, game.Role.KongFuLevel.Count));
    }

    [Fact]
    public void An_absence_is_credited_with_the_tab_never_opened_and_pays_out_one_level_a_step()
    {
        using var game = Game.Start(role => Practising(role, 1, 1));
        using Game back = game.Restart(away: TimeSpan.FromDays(3));
        back.AssertFlies("练冲拳 等级提升");

        // A day's 8640 draws give about 32,000; three days' would give three times that.
        Assert.InRange(back.Role.KongFuLevel[1].Exp, 24_000, 42_000);
        Assert.InRange(back.AmountOf(1200), 100, 260);
        // Credited up to now, on the one clock carried on from the last run to within its second.
        Assert.InRange(back.NowSec - back.Role.LastLianGongTimeSec, -1, 1);
        // The points of the absence are all in Exp by now, but the start has paid out only one
        // level, from 1 to 2.
        Assert.Equal(2, back.Role.KongFuLevel[1].Level);
        // Two more ticks fit into 21 seconds and each pays one level, so 2 becomes 4.
        back.Wait(21);
        Assert.Equal(4, back.Role.KongFuLevel[1].Level);

        using Game sameDay = back.Restart();
        Assert.Equal(4, sameDay.Role.KongFuLevel[1].Level);
    }

    /// <summary>
    /// A tick counts only when its ten seconds are complete: 25 seconds give 2 and the remaining 5
    /// give nothing. Three days would be 25,920 ticks but stop at one day's 8640, and a clock that
    /// went back 600 seconds gives 0 rather than a negative count.
    /// </summary>
    [Theory]
    [InlineData(9, 0)]
    [InlineData(25, 2)]
    [InlineData(3 * 86_400, 8640)]
    [InlineData(-600, 0)]
    public void An_absence_counts_in_whole_ticks(long awaySec, int ticks) =>
        Assert.Equal(ticks, Training.MissedTicks(creditedSec: 1000, nowSec: 1000 + awaySec));

    // On the device's clock alone a tick moves the credited time on by its own length, and leaves a record's first look,
    // which only stamps, to the server's time.
    [Theory]
    [InlineData(null, 0L, 0)]
    [InlineData(-3600L, -3590L, 359)]
    public void A_tick_on_the_device_clock_alone_moves_the_credited_time_by_its_length(long? creditedAgo, long movedAgo, int missedThen)
    {
        using var app = new TestApp();
        DataBase.Forget();
        long now = app.Time.Now.ToUnixTimeSeconds();
        DataBase.RoleData role = DataBase.GetRoleData();
        // Zero stands for a record never credited. It must not be read as an absence since 1970,
        // which would pay the full 8640 ticks.
        role.LastLianGongTimeSec = creditedAgo is { } ago ? now + ago : 0;

        Training.Practise(1, null);
        Assert.Equal(creditedAgo is null ? 0 : now + movedAgo, role.LastLianGongTimeSec);
        // An hour uncredited, less the ten seconds just practised, leaves 3590 seconds, hence 359
        // ticks.
        Assert.Equal(missedThen, Training.CatchUp(now));
    }

    [Fact]
    public void Levels_gained_on_another_tab_show_on_returning_and_the_last_level_is_kept()
    {
        using var game = Game.Start(role =>
        {
            Practising(role, 1, 98);
            // More than any bar can hold, so the level rises at the next tick and the surplus
            // would carry it past 99 if nothing stopped it there.
            role.KongFuLevel[1].Exp = int.MaxValue;
        });
        game.Click("strengthBtn");
        game.Click("roleBtn");
        // The first of three ticks lifts 98 to 99 while another tab is in front; the other two try
        // to go further.
        game.Wait(31);
        game.Click("strengthBtn");

        var last = DesignTables.Row<PlanTable.Practice>(99);
        game.AssertShows("Lv.99");
        // At the last level the bar reads full, whatever surplus was earned.
        game.AssertShows($"{last.Exp}/{last.Exp}");
        game.AssertShows($"气血:{last.Attribute1[0][2..]}");
    }

    [Fact]
    public void Details_follow_the_pointer_and_leave_the_rows_within_reach()
    {
        // The levels go to kinds 1 to 13 in order. They include both 20, which has a star, and 19,
        // which has none.
        using var game = Game.Start(role => Practising(role, 9, 99, 99, 99, 92, 80, 79, 61, 45, 40, 33, 20, 19, 7));
        game.Click("strengthBtn");
        int StarsOf(string kind) => Row(game, kind).Find("bar/layout")!.Children.Count(star => star.Active);
        Assert.Equal([4, 2, 1, 0, 0], new[] { "练冲拳", "练步伐", "蹲马步", "梅花桩", "长距跑" }.Select(StarsOf));
        game.Wait(3);
        game.Screenshot("practice-full");

        game.Hover("练肘击");
        game.Wait(1);
        Assert.Equal("练肘击", game.Find("info/info/slot/name").Require<Label>().Text);
        Assert.Matches("^气血:\\d+\t内力:\\d+\t内功:\\d+\t法防:\\d+$", game.Find("info/info/attribute").Require<Label>().Text);
        game.Screenshot("practice-details");
        game.Hover("长距跑");
        Assert.False(game.Shows("当前加成"));

        game.Click("练臂力");
        game.Click("确定");
        Assert.True(Row(game, "练臂力").Find("on")!.Active);
        Assert.False(Row(game, "练步伐").Find("on")!.Active);
        Assert.Equal(3, game.Role.KongFuData!.CurSelectLianGong);
    }

    [Fact]
    public void Meridian_points_are_spent_along_the_links()
    {
        // No record has kind 0, so no practice changes the levels during the test. Level 19 has no
        // star, 20 has one and 45 has two: three stars at 2 points each make the 6 points.
        using var game = Game.Start(role => Practising(role, 0, 19, 20, 45));
        game.Click("strengthBtn");
        game.Click("jingMaiBtn");
        game.AssertShows("剩余点数:6\n点击查看");
        game.Screenshot("meridians-empty");
        game.Click("LeftPointText");
        game.AssertShows("练功等级每颗星获得2点");
        game.Click("确定");

        game.Click("廉泉");
        game.Click("加点");
        game.AssertFlies("前置经脉最低需要5点");
        game.Click("命门");
        game.AssertShows("每点增加属性:气血:500\t外功:80\t内防:80");
        long power = game.Role.BattleCnt;
        // The meridian takes five points, 5 * 500 = 2500, and the sixth press is refused. That
        // leaves one point and meets the requirement of 廉泉, which was refused above.
        for (int press = 0; press < 6; press++)
        {
            game.Click("加点");
        }
        game.AssertFlies("经脉上限");
        game.AssertShows("气血:2500");
        Assert.True(game.Role.BattleCnt > power);

        game.Click("廉泉");
        game.Click("加点");
        game.Click("加点");
        game.AssertFlies("没有剩余点数了");
        game.AssertShows("剩余点数:0");
        // Twenty links in all, listed by rising colour value as LinkColours sorts them.
        Assert.Equal([(0xFF273858, 18), (0xFFFFEB04, 1), (0xFFFFFFFF, 1)], LinkColours(game));

        game.Click("lianGongBtn");
        Assert.False(game.Shows("加点") || game.Shows("气血:3000"));
        using Game again = game.Restart();
        Assert.Equal([new(1, 5), new(2, 1)], again.Role.PulseLevelMap.ToList());
    }

    [Fact]
    public void A_star_gained_on_the_chart_gives_its_points_at_once_and_overspending_shows_as_none()
    {
        using var game = Game.Start(role =>
        {
            // Level 19 has earned no points, yet one is spent below. The balance of -1 shows as 0,
            // and the star at level 20 brings 2 points, which leaves 1.
            Practising(role, 1, 19);
            (role.KongFuLevel[1].Exp, role.PulseLevelMap[1]) = (100_000, 1);
        });
        game.Click("strengthBtn");
        game.Click("jingMaiBtn");
        game.Click("命门");
        game.AssertShows("剩余点数:0");

        game.WaitUntil(() => game.Flies("练冲拳 等级提升"), 11);
        game.AssertShows("剩余点数:1");
        Assert.Contains("气血:500", game.VisibleTexts);
        game.Click("加点");
        Assert.Equal(2, game.Role.PulseLevelMap[1]);
    }

    [Fact]
    public void Each_group_has_its_chart_and_every_meridian_fits_its_card()
    {
        using var game = Game.Start(role =>
        {
            // Fifteen kinds at level 99 have four stars each, 120 points in all. The meridians
            // below take 18 * 5 + 20 + 1 = 111 of them, so the chart is not overspent.
            Practising(role, 0, [.. Enumerable.Repeat(99, 15)]);
            foreach (int id in (int[])[.. Enumerable.Range(1, 10), 12, 13, 22, 23, 24, 33, 43, 44, 49])
            {
                role.PulseLevelMap[id] = id == 2 ? 20 : 5;
            }
            role.PulseLevelMap[11] = 1;
        });
        game.Click("strengthBtn");
        game.Click("jingMaiBtn");
        game.Wait(3);
        foreach (var group in DesignTables.Rows<PlanTable.Pulse>().GroupBy(pulse => pulse.Group))
        {
            game.Click($"jingMaiInfo/btnGroup/btn{group.Key}");
            // Switching to another group must close the card of the meridian looked at last.
            Assert.False(game.Shows("加点"));
            foreach (PlanTable.Pulse pulse in group)
            {
                game.Click(pulse.Name);
                Assert.Equal(pulse.Name, game.Find("info2/info/slot/name").Require<Label>().Text);
                Assert.DoesNotContain(game.VisibleLabels, label => label.Overflows);
                AssertOneCellALine(game.Find("info2/info/attribute").Require<Label>());
            }
            game.Screenshot($"meridians-group{group.Key}");
        }
        // Ten units in from the corner, the click still lands on the backdrop but clear of the
        // card, and closes it.
        game.ClickAt(game.Find("info2/bg").WorldRect.Max - new Vector2(10));
        Assert.False(game.Shows("加点"));
    }

    /// <param name="levels">Of the first kinds, in order.</param>
    static void Practising(DataBase.RoleData role, int kind, params int[] levels)
    {
        role.KongFuData = new KongFuData { CurSelectLianGong = kind };
        foreach (var (index, level) in levels.Index())
        {
            // The remainder keeps Exp below level * 40 and varies it by row: index 12 at level 7
            // gives 5160 % 280 = 120. Levels must be above zero, or the remainder divides by zero.
            role.KongFuLevel[index + 1] = new KongFuInfo { CnfId = index + 1, Level = level, Exp = index * 430 % (level * 40) };
        }
    }

    // The heading runs on into the first cell, and every cell keeps to a line of its own, unbroken.
    static void AssertOneCellALine(Label attribute)
    {
        Assert.StartsWith("每点增加属性:", attribute.Text, StringComparison.Ordinal);
        float lines = attribute.ContentSize.Y / (attribute.FontSize * attribute.LineSpacing);
        // Tabs separate the cells, so two tabs mean three cells and must measure three lines high.
        // The text stands on both sides of the comparison only so that a failure prints it.
        Assert.Equal((attribute.Text.Split('\t').Length, attribute.Text), ((int)MathF.Round(lines), attribute.Text));
    }

    /// <summary>
    /// The node name "small" tells a row's own label from other labels with the same text. Single
    /// throws if the row is missing or shown twice.
    /// </summary>
    static Node Row(Game game, string kind) =>
        game.VisibleLabels.Single(label => label.Node.Name == "small" && label.Text == kind).Node.Parent!;

    static IEnumerable<(uint Colour, int Links)> LinkColours(Game game) => game.Find("GiftLayout").Children
        .Where(child => child.Active && child.Name.StartsWith("line", StringComparison.Ordinal))
        .CountBy(line => line.Require<Image>().Color.Argb)
        .Select(colour => (colour.Key, colour.Value))
        .Order();
}
