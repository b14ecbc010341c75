/*
 * Plays one new account through two launches of the game, three hours apart. The helpers run in a
 * fixed order, because each one starts from the screen and the character that the one before it
 * leaves behind. The morning ends on the second map, and the afternoon's two payments are reckoned
 * in kills on that map. Each payment is checked by comparing the character's total experience
 * before and after it.
 */
using Data;
using Lanxiao.Engine.Ui;
using PlanTable;

namespace Lanxiao.Tests.Journeys;

public class FirstDayJourney
{
    [Fact]
    public void A_newcomer_gets_from_an_empty_data_directory_to_the_second_map_and_comes_back_hours_later()
    {
        using var morning = Game.Launch();
        RegisterAndLogIn(morning);
        CreateCharacter(morning);
        PassTheFirstMap(morning);
        MoveToTheSecondMap(morning);

        using Game afternoon = morning.Restart(away: TimeSpan.FromHours(3));
        CollectIdleReward(afternoon);
        TakeFastBattle(afternoon);
        DieAndRevive(afternoon);
    }

    static void RegisterAndLogIn(Game game)
    {
        game.Click("知道了");
        game.Click("注册账号");
        game.FillForm();
        game.Hammer("ConfirmBtn");
        game.AssertShows("注册完成");
        game.Click("确定");
        game.Click("zhengce/Yes");
        game.Click("EnterPage/passwd");
        game.Press(Key.Enter);
        game.AssertFlies("登陆成功");
    }

    static void CreateCharacter(Game game)
    {
        game.SkipIntroduction();
        game.ChooseSect("御剑门");
        game.SubmitName();
        game.AssertFlies("创角成功");
        game.Click("知道了");
        game.Click("signPage/page/close");
    }

    static void PassTheFirstMap(Game game)
    {
        game.WaitUntil(() => game.Shows("木桩"), mostSeconds: 120);
        game.WaitUntil(() => game.Shows("挑战"), mostSeconds: 120);
        game.Click("BossBtn");
        game.AssertShows("假人");
        game.WaitUntil(() => game.Shows("挑战成功"), mostSeconds: 120);
        game.Click("确定");
        Assert.True(game.SavedRole is { PassMap.Count: 1, Level: >= 2 });
    }

    static void MoveToTheSecondMap(Game game)
    {
        game.Click("mapBtn");
        game.Click("知道了");
        game.Click("练功山");
        game.Click("确定");
        game.WaitUntil(() => game.Role.MapMonKillCnt.ContainsKey(2), mostSeconds: 120);
        game.AssertShows("练功山");
    }

    static void CollectIdleReward(Game game)
    {
        // The save from before the absence is the baseline. The reward is one kill for two seconds
        // away, so 10,800 seconds make 5,400 kills.
        RoleData saved = game.SavedRole!;
        game.WaitUntil(() => game.Shows("挂机战斗额外收益3小时"));
        AssertPaid(game, saved, kills: (game.Role.OfflineTimeSec - saved.OfflineTimeSec) / 2);
    }

    static void TakeFastBattle(Game game)
    {
        game.Click("FastBattle");
        game.Click("确定");
        // Taken just before the advertisement, so that only the payment and the ongoing fight lie
        // between the two readings. Two hours are 7,200 seconds, hence 3,600 kills.
        RoleData before = game.Role;
        game.WatchAd();
        game.AssertShows("快速作战2小时收益");
        AssertPaid(game, before, kills: 3600);
    }

    static void DieAndRevive(Game game)
    {
        game.Edit(role => role.CurMap = 50);
        game.WaitUntil(() => game.Shows("复活中"), mostSeconds: 120);
        game.WaitUntil(() => game.Shows($"{Game.HeroName}  100.0%") && !game.Shows("复活中"));
    }

    /// <summary>The hero fights on meanwhile, which adds a few kills of its own.</summary>
    static void AssertPaid(Game game, RoleData before, long kills)
    {
        // Dividing the gain by the experience of one normal monster on map 2 turns it back into
        // kills.
        Assert.InRange((TotalExp(game.Role) - TotalExp(before)) / DesignTables.Row<GameMap>(2).NormalMonExp, kills, kills + 50);
        game.Click("确定");
    }

    /// <summary>
    /// Adds what the levels already passed have cost, so a level-up in between does not lower the
    /// total. At level 3 that is the need of levels 1 and 2 plus the current experience; at level 1
    /// the range is empty.
    /// </summary>
    static long TotalExp(RoleData role) => role.CurExp + Enumerable.Range(1, role.Level - 1).Sum(level => DesignTables.Row<LevelHP>(level).upNeed);
}
