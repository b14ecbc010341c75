/*
 * Plays character creation through the game's own pages and checks the record that results, both
 * on the client and on the test server. Newcomer.AtCreation supplies a game standing at creation,
 * OpenNamePage takes it to the name page by whichever route the sect needs, and AssertOneKit
 * checks that the starting goods were granted a single time. The remaining journeys cover refused
 * names, a failed first upload and a reset ordered by the server. Network faults and expected
 * errors are set up before the click that provokes them.
 */
using Data;
using Lanxiao.Engine.Ui;
using Lanxiao.Host.Foundation;
using Lanxiao.Logic.Extensions;
using Lanxiao.Logic.Player;
using Lanxiao.Logic.Wire;
using Serializer;
using Sect = PlanTable.MenPai;

namespace Lanxiao.Tests.Journeys;

public class CreationJourneys
{
    /// <summary>
    /// Each id must have a row in the sect table, because the test looks the row up before it
    /// starts a game.
    /// </summary>
    public static TheoryData<int> SectIds => [.. Enumerable.Range(1, 10)];

    [Theory]
    [MemberData(nameof(SectIds))]
    public void Every_sect_can_be_joined_with_its_skills_and_one_kit(int id)
    {
        Sect sect = DesignTables.Row<Sect>(id);
        using Game game = Newcomer.AtCreation();
        OpenNamePage(game, sect);
        game.Type("page/Name", "东方不败");
        // The button is hammered rather than clicked, and the count of one upload below shows that
        // repeated taps create a single character.
        game.Hammer("page/Yes");

        game.AssertFlies("创角成功");
        Assert.Equal(1, game.RequestsOf(Url.UploadPlayerData));
        ResLoginToGame account = game.Server.Login(Game.Account);
        RoleData role = account.Data!;
        // The account id serves as the role uid too, so it is compared twice.
        Assert.Equal((id, "东方不败", account.AccountId, account.AccountId), (role.MenPaiId, role.RoleName, role.AccountId, role.RoleUid));
        // Skill positions count from 1 while the table's list counts from 0, so the skill at index
        // 0 is expected at position 1.
        Assert.Equal(sect.Skill.Select((skill, index) => KeyValuePair.Create(index + 1, skill)), role.PosSkillList);
        Assert.Equal(sect.Skill, role.RoleSkills.Keys);
        AssertOneKit(role, sect);
    }

    [Fact]
    public void The_pages_lead_to_the_choice_and_the_last_choice_counts()
    {
        using Game game = Newcomer.AtCreation();
        game.Wait(1.5);
        game.Screenshot("creation-meeting");
        game.Click("pageOne");
        game.Screenshot("creation-offer");
        game.Click("pageTwo/headImg");
        game.AssertShows("为什么打为师啊");
        game.Click("确定");
        game.Click("headImg/book");
        game.Screenshot("creation-undecided");
        game.Click("pageThree/yes");
        game.AssertFlies("你还没有选秘籍呢");
        game.Wait(1.5);

        // The shaolin button may be active only while sect 8 is chosen, so going through several
        // sects also proves that it is hidden again.
        foreach (Sect sect in DesignTables.Rows<Sect>().Take(8).Reverse())
        {
            game.Click(sect.Name);
            game.AssertShows(sect.Info);
            game.AssertShows(DesignTables.Row<PlanTable.Skill>(sect.Skill[^1]).Explain);
            Assert.Equal(sect.Id == 8, game.Find("bookSelect").Find("shaolin")!.Active);
            Assert.DoesNotContain(game.VisibleLabels, label => label.Overflows);
            game.Screenshot($"creation-sect-{sect.Id}");
        }
        // The first choice is given up with No. Only the second may reach the record, hence the 5
        // expected at the end.
        game.ChooseSect("古墓派");
        game.Click("page/No");
        game.ChooseSect("御剑门");
        game.Click("Random");
        // The random name can't be known beforehand, so it is read from the field and compared
        // with the stored one.
        string name = game.Find("page/Name").Require<InputField>().Text;
        game.Screenshot("creation-name");
        game.Click("page/Yes");

        Assert.Equal((5, name), (game.Role.MenPaiId, game.Role.RoleName));
    }

    [Fact]
    public void A_refused_or_unanswered_name_leaves_the_record_blank()
    {
        using Game game = Newcomer.AtCreation();
        game.Server.SignUp("other", new RoleData { RoleName = "令狐冲", Level = 1 });
        game.SkipIntroduction();
        game.ChooseSect("武修派");
        // Five characters are too many, whereas the four of 东方不败 pass in the first journey.
        foreach (var (name, alert) in new[] { ("", "名字都不愿意告诉我"), ("东方不败者", "你名字这么长") })
        {
            game.SubmitName(name);
            game.AssertShows(alert);
            game.Click("确定");
        }
        game.SubmitName("甲@乙");
        game.AssertFlies("请文明用语");
        // Empty, overlong and improper names are all turned down by the client, so the server has
        // not been asked about a name yet.
        Assert.Equal(0, game.RequestsOf(Url.CheckNameUsed));
        game.SubmitName("令狐冲");
        game.AssertFlies("这个名字已经有人用了");
        game.ExpectError("is empty");
        game.Network.Answer("gameRequest/9", "");
        game.SubmitName();
        game.AssertFlies(ServiceProvider.ConnectionFailed);

        // A name that failed at any stage must leave no trace: no sect, no gold and no goods
        // handed out ahead of acceptance.
        Assert.True(game.Role is { RoleName: null or "", MenPaiId: 0, GoldCnt: 0, Package.Count: 0 });
    }

    [Fact]
    public void A_failed_first_upload_warns_and_the_character_is_kept()
    {
        using Game first = Newcomer.AtCreation();
        first.SkipIntroduction();
        first.ChooseSect("天山派");
        first.ExpectError("Connection refused");
        // This is the upload request, so the name is still accepted and only the storing on the
        // server fails.
        first.Network.Fail("gameRequest/2");
        first.SubmitName();
        first.AssertShows("请不要更换新设备登陆该账号");
        // The warning has to be answerable, not merely visible beneath another window.
        Assert.True(first.CanReach(first.Find("tipPage/window/confirmBtn")));

        using Game game = first.Restart();
        game.AssertShows($"{Game.HeroName}  Lv.1");
    }

    [Fact]
    public void After_a_reset_by_the_server_the_new_character_has_only_its_own_kit()
    {
        using var first = Game.Start(prepare: _ => PlayerCache.StoreInPrefs("同意协议", true));
        // The upload is answered with an error and an order to clear the local record, which is
        // what sets off the reset.
        first.Network.Answer("gameRequest/2", Proto.Marshal(new ResUploadPlayerData { ErrorMsg = "存档异常", ClearLocal = true }).ToBase64());
        first.PressEscape();
        first.Click("确定");
        first.Click("确定");
        // Puts the record left after the reset on the server, so that the login below fetches it
        // and leads to creation again. It needs the first game's token and save, so it comes
        // before the restart.
        first.Server.Upload(ServiceProvider.loginToken, first.SavedRole!);

        using Game game = first.Restart();
        game.LogIn();
        Sect sect = DesignTables.Row<Sect>(3);
        OpenNamePage(game, sect);
        game.SubmitName();

        Assert.Equal(sect.Skill, game.ServerRole!.RoleSkills.Keys);
        AssertOneKit(game.ServerRole, sect);
    }

    /// <summary>
    /// Two sects have no plain entry in the choice: 丐帮 is reached from the introduction, which must
    /// not be skipped, and 少林寺 through the page of 禅拳宗. Both then ask for a confirmation, which the
    /// ordinary route does not, hence its early return.
    /// </summary>
    static void OpenNamePage(Game game, Sect sect)
    {
        if (sect.Name == "丐帮")
        {
            game.Click("jitui");
        }
        else if (sect.Name == "少林寺")
        {
            game.SkipIntroduction();
            game.Click("禅拳宗");
            game.Click("shaolin");
        }
        else
        {
            game.SkipIntroduction();
            game.ChooseSect(sect.Name);
            return;
        }
        game.AssertShows($"{sect.Info}\n(选择加入{sect.Name})");
        game.Click("确定");
    }

    /// <summary>
    /// Gold is kept as a number on the role and not in the package, so the gold entry is filtered
    /// out of the expected kit. The comparison is exact in order and count, so a kit granted twice
    /// or left over from an earlier character fails.
    /// </summary>
    static void AssertOneKit(RoleData role, Sect sect)
    {
        Assert.Equal(100, role.GoldCnt);
        Assert.Equal(
            sect.Item.GetItemList().Where(item => item.ItemId != DataBase.goldId).Select(item => (item.ItemId, item.Count)),
            role.Package.Values.Select(item => (item.ItemId, item.Count)));
    }
}
