using Lanxiao.Engine.Ui;

namespace Lanxiao.Tests.Journeys;

public class FirstDayJourney
{
    [Fact]
    public void A_newcomer_gets_from_an_empty_data_directory_to_the_second_map()
    {
        using var first = Game.Launch();
        RegisterAndLogIn(first);
        first.SkipIntroduction();
        first.ChooseSect("御剑门");
        first.SubmitName();
        first.AssertFlies("创角成功");
        first.Screenshot("first-day-arrival");
        first.Click("知道了");
        first.Click("signPage/page/close");

        first.WaitUntil(() => first.Shows("木桩"), mostSeconds: 120);
        first.WaitUntil(() => first.Shows("挑战"), mostSeconds: 120);
        first.Click("BossBtn");
        first.AssertShows("假人");
        first.Screenshot("first-day-boss");
        first.WaitUntil(() => first.Role is { PassMap.Count: 1, Level: >= 2 }, mostSeconds: 600);
        first.AssertShows("挑战成功");
        first.Click("确定");

        first.Click("mapBtn");
        first.Click("知道了");
        first.Click("练功山");
        first.Click("确定");
        first.WaitUntil(() => first.Role.MapMonKillCnt.ContainsKey(2), mostSeconds: 120);
        first.Screenshot("first-day-second-map");

        using Game game = first.Restart();
        game.AssertShows(Game.HeroName);
        game.AssertShows("练功山");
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
}
