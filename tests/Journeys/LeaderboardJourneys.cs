/*
 * Checks the ranking window and the reporting of players against a test server whose answers can
 * be failed, held back or replaced. Most tests start from WithRival, where the hero leads by level
 * and the rival by power, so the order of rows tells which ranking is on screen. Labels reads the
 * visible rows from top to bottom, and Shown and Marked build on it. Requests are counted as well,
 * since an unneeded one is treated as a failure too.
 */
using Data;
using Lanxiao.Engine.Drawing;
using Lanxiao.Engine.Ui;
using Lanxiao.Host.Foundation;
using Lanxiao.Logic.Wire;
using Serializer;

namespace Lanxiao.Tests.Journeys;

public class LeaderboardJourneys
{
    /// <summary>
    /// These paths pick out which requests the test network interferes with. The report path is
    /// also matched against the end of the requests that the server has received.
    /// </summary>
    const string Ranking = "gameRequest/7";
    const string Report = "gameRequest/10";
    const string Rival = "燕十三";
    const string Thanks = "举报成功，感谢您的反馈";

    [Fact]
    public void Two_accounts_are_ranked_and_the_server_is_asked_only_when_a_ranking_is_chosen()
    {
        using Game game = WithRival();
        game.Wait(1);
        Assert.Equal(0, game.RequestsOf(Url.RankList));

        game.Click("topUI/rank");
        Assert.Equal([Game.HeroName, Rival], Shown(game, "name"));
        Assert.Equal(["等级\n58", "等级\n40"], Shown(game, "val"));
        Assert.Equal([Game.HeroName], Marked(game));
        game.Screenshot("rank-two");

        game.Click("atkBtn");
        game.Click("atkBtn");
        game.Click("rankList/bg");
        Assert.False(game.Shows("江湖排行"));
        game.Click("topUI/rank");
        Assert.Equal([Rival, Game.HeroName], Shown(game, "name"));
        Assert.Equal("战力\n12.3万", Shown(game, "val")[0]);
        // One request came from opening the window and one from the first click on the power tab.
        // The second click on that tab, closing and reopening cost none, and the reopened window
        // still shows the power ranking.
        Assert.Equal(2, game.RequestsOf(Url.RankList));

        game.Click("观看榜");
        Assert.Equal(["观看\n0", "观看\n0"], Shown(game, "val"));
        game.Click("page/close");
        Assert.False(game.Shows("江湖排行"));
    }

    [Fact]
    public void A_player_is_reported_once_a_run_and_a_failed_report_does_not_count()
    {
        using Game game = WithRival();
        game.Click("topUI/rank");
        game.Click("item_1/btn");
        game.Click("取消");
        Assert.Equal(0, game.RequestsOf(Url.UploadIllegal));

        game.ExpectError("Connection refused");
        // A report that fails must leave the row open to another try, which the next attempt on
        // the same row proves.
        game.Network.Fail(Report);
        ReportRow(game, 1);
        game.AssertFlies(ServiceProvider.ConnectionFailed);

        game.Network.Mend();
        // While the answer is held back, the button has to be out of reach, so that the player
        // cannot send the same report twice.
        game.Network.Hold(Report);
        ReportRow(game, 1);
        game.Wait(5);
        Assert.False(game.CanReach(game.Find("item_1/btn")));
        game.Network.Release();
        game.AssertFlies(Thanks);
        Assert.Equal(Rival, game.Shell.Clipboard);
        game.Click("item_1/btn");
        game.AssertFlies("已经举报过了");
        // The failed attempt never reached the server and the refused repeat was not sent, which
        // leaves the one successful report.
        Assert.Single(game.Server.Requests, request => request.EndsWith(Report));

        using Game again = game.Restart();
        again.Network.Answer(Report, "");
        again.Click("topUI/rank");
        ReportRow(again, 1);
        again.AssertFlies(Thanks);
    }

    [Fact]
    public void A_late_ranking_is_shown_and_a_failed_or_empty_answer_changes_nothing()
    {
        using Game game = WithRival();
        // Six seconds of silence are still within the game's patience: the waiting text stays, and
        // the late answer is used.
        game.Network.Hold(Ranking);
        game.Click("topUI/rank");
        game.Wait(6);
        game.AssertShows("请求数据中");
        game.Network.Release();
        game.WaitUntil(() => game.Shows(Rival));

        game.ExpectError(_ => true);
        (string Tab, Action Trouble)[] troubles =
        [
            ("atkBtn", () => game.Network.Fail(Ranking)),
            ("观看榜", () => game.Network.Answer(Ranking, "")),
            ("atkBtn", () => game.Network.Answer(Ranking, "<html>")),
            ("观看榜", () => game.Network.Hold(Ranking)),
        ];
        // Trouble is arranged before the click that runs into it. The last case holds the request
        // and does not release it inside the loop, so its failure message has to come from waiting
        // alone. After each case the level ranking must still be there.
        foreach (var (tab, trouble) in troubles)
        {
            trouble();
            game.Click(tab);
            game.WaitUntil(() => game.Flies(ServiceProvider.ConnectionFailed));
            // A message still flying from this round could otherwise satisfy the wait of the next.
            game.Wait(2);
            Assert.Equal(["等级\n58", "等级\n40"], Shown(game, "val"));
        }

        game.Network.Release();
        Answer(game, []);
        game.Click("lvBtn");
        Assert.Empty(Shown(game, "name"));
        game.AssertShows("榜上尚无人留名");
        game.Screenshot("rank-empty");
    }

    [Fact]
    public void A_long_ranking_shows_names_as_plain_text_and_marks_only_the_own_row()
    {
        using var game = Game.Start();
        // The names try markup, 32 characters in a row and a line break. Places beyond the seventh
        // fall back to a numbered name, and the hero stands at index 4.
        string[] names = ["独孤求败", "<color=red>东方</color>", new('岚', 32), "上\n下", Game.HeroName, "花满楼", "西门吹雪"];
        List<RankBean> beans = [.. Enumerable.Range(0, 100).Select(place => new RankBean
        {
            RoleId = place == 4 ? game.Role.RoleUid : 1000 + place,
            Name = names.ElementAtOrDefault(place) ?? $"无名侠客{place}",
            Val = 98_765_432_100 / (1 + (place * place * place * 9)),
        })];
        // The 99 ordinary rows are followed by a null entry and one with a negative id, 101
        // entries in all, yet the last rank expected below is 100.
        Answer(game, [.. beans[..^1], null!, new RankBean { RoleId = -1 }]);
        game.Click("topUI/rank");
        game.Click("atkBtn");
        // Markup is shown letter by letter instead of colouring the name, and the line break
        // becomes a space.
        Assert.Equal([.. names[..3], "上 下"], Shown(game, "name")[..4]);
        Assert.Equal(["3", "<color=white>4</color>"], Labels(game, "rank").Select(label => label.Text).Skip(2).Take(2));
        Assert.Equal([Game.HeroName], Marked(game));
        Assert.DoesNotContain(Labels(game, "name"), label => label.Overflows);
        game.Screenshot("rank-full");

        game.Scroll("rankList/list", 200);
        Assert.Equal("100", Shown(game, "rank")[^1]);
        // The hero's row at place five has scrolled out of view, so no visible row may carry the
        // mark, even though rows have been reused for others.
        Assert.Empty(Marked(game));
        game.Click("lvBtn");
        Assert.Equal(names[0], Shown(game, "name")[0]);
    }

    static Game WithRival() => Game.Start(
        role => role.Level = 58,
        game => game.Server.SignUp("shisan", new RoleData { RoleUid = 2, RoleName = Rival, Level = 40, BattleCnt = 123_456 }));

    static void Answer(Game game, List<RankBean> beans) =>
        game.Network.Answer(Ranking, Proto.Marshal(new ResRankList { RankBeanList = beans }).ToBase64());

    /// <summary>
    /// Rows count from zero, so index 1 is the second row, where the level ranking puts the rival.
    /// </summary>
    static void ReportRow(Game game, int index)
    {
        game.Click($"item_{index}/btn");
        game.AssertShows("确定举报他吗?");
        game.Click("确定");
    }

    /// <summary>
    /// Height grows upwards, so descending order gives the rows as they are read, from top to
    /// bottom.
    /// </summary>
    static IEnumerable<Label> Labels(Game game, string name) => game.VisibleLabels
        .Where(label => label.Node.Name == name && label.Node.Path.Contains("rankList"))
        .OrderByDescending(label => label.Node.Position.Y);

    static string[] Shown(Game game, string name) => [.. Labels(game, name).Select(label => label.PlainText)];

    /// <summary>
    /// The mark is a red image on the node that holds the name label.
    /// </summary>
    static string[] Marked(Game game) =>
        [.. Labels(game, "name").Where(label => label.Node.Parent!.Require<Image>().Color == Color.Red).Select(label => label.Text)];
}
