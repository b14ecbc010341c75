/*
 * Exercises the skill page: placing skills in the numbered slots, feeding materials to raise
 * levels, and the text that describes a skill. Open gives the role a fixed set of skills and
 * materials, and Rows, NameIn and NameOf compare the visible list with the design tables. The
 * first two journeys restart the game at the end, so that they check what was saved and not just
 * what is on screen.
 */
using Lanxiao.Engine.Ui;
using Lanxiao.Logic.Screens.RoleTab;
using PlanTable;

namespace Lanxiao.Tests.Journeys;

public class SkillJourneys
{
    static readonly int[] Owned = [2, 18, 605, 116];

    [Fact]
    public void A_skill_keeps_its_mark_across_the_tabs_and_moves_between_the_slots()
    {
        using var game = Open();
        Assert.Equal([NameOf(605), NameOf(116), NameOf(18)], Rows(game).Select(NameIn));
        // No skill is selected yet, so the slot must answer with a hint and stay empty.
        Tap(2);
        game.AssertFlies("当前还未选择技能");

        game.Click(NameOf(605));
        game.AssertShows("技能被动属性:");
        game.Click(game.Find("btnLayout").Children[1]);
        // The second tab lists skill 18 alone, without a mark, while 605 stays selected out of
        // sight; the taps below place 605.
        Assert.Equal([(NameOf(18), false)], Rows(game).Select(row => (NameIn(row), row.Find("on")!.Active)));
        Tap(2);
        Tap(4);
        // Tapping another slot moves the skill, so slot 2 is empty again. Tapping the slot that
        // holds it takes it out.
        Assert.Equal([4], game.Role.PosSkillList.Keys);
        Tap(4);
        Assert.Empty(game.Role.PosSkillList);
        Tap(5);

        game.Click("全部");
        Assert.True(Rows(game)[0].Find("on")!.Active);
        // A click on the selected row drops the selection, and the hint returns.
        game.Click(Rows(game)[0]);
        game.AssertShows("点选技能查看详情");

        using var later = game.Restart();
        Assert.Equal([KeyValuePair.Create(5, 605)], later.Role.PosSkillList);

        void Tap(int position) => game.Click(game.Find("posList/posList").Children[position - 1]);
    }

    [Fact]
    public void Feeding_raises_a_skill_by_as_many_levels_as_it_pays_for()
    {
        using var game = Open();
        game.Click(NameOf(18));
        game.Click("升级");
        game.AssertShows("请选择投入材料");
        game.PickMaterial("高级领悟点");
        Assert.Equal("3", game.Find("page/num").Require<InputField>().Text);
        // Four of the seven points are fed, which leaves the 3 that the last assertion expects.
        game.Type("page/num", "4");
        game.Click("确定");
        game.AssertShows($"{NameOf(18)}  Lv.4");
        game.AssertShows("10/20");
        Assert.Equal("Lv.4", Rows(game)[2].Find("Level")!.Require<Label>().Text);

        // Fifteen million at 200 apiece do not fit into 32 bits.
        game.Click("升级");
        game.PickMaterial("顶级领悟点");
        game.Click("确定");

        using var later = game.Restart();
        Assert.Equal((99, 3, 15_000_000), (later.Role.RoleSkills[18].Level, later.AmountOf(1202), later.AmountOf(1204)));
    }

    /// <summary>
    /// At level 3 the flat part is 10 + 2 * 3 = 16 and the share 100 + 10 * 3 = 130 percent. Atk 99
    /// gives 128.7, cut to 128; NeiGong 4,000,000,000 gives 5,200,000,000, which needs a long. Kind
    /// 9 adds no line, and kind 3 shows 0 because its attribute is not set.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, "1", "技能冷却:无冷却  释放权重10.0%触发以下属性\n说明\n<color=red>物理伤害:16(128)</color>")]
    [InlineData(800, 150, "2#9#3", "技能冷却:800毫秒  释放权重1.5%触发以下属性\n说明\n"
        + "<color=yellow>内功伤害:16(5200000000)</color>\n<color=blue>心法伤害:16(0)</color>")]
    public void The_description_has_a_line_for_each_kind_of_damage(int cooldown, int weight, string kinds, string text)
    {
        var row = new Skill { SkillCd = cooldown, Weight = weight, InjuryType = kinds, Explain = "说明", SkillType = 1 };
        (row.HurtHit, row.HurtHitUp, row.HurtPer, row.HurtPerUp) = (10, 2, 100, 10);
        Assert.Equal(text, SkillText.Describe(row, level: 3, new Data.Attribute { Atk = 99, NeiGong = 4_000_000_000 }));
    }

    static Game Open() => RoleTab.Open("btn3", role =>
    {
        // Skills and slots that a new role may bring are removed, so the expected rows depend on
        // Owned alone.
        role.RoleSkills.Clear();
        role.PosSkillList.Clear();
        Array.ForEach(Owned, role.AddSkill);
        role.GiveStack(1202, 7);
        role.GiveStack(1204, 30_000_000);
    });

    static string NameOf(int skill) => DesignTables.Row<Skill>(skill).Name;

    static string NameIn(Node row) => row.Find("Name")!.Require<Label>().PlainText;

    /// <summary>
    /// Inactive rows under the content node are left out, so an index counts visible rows from the
    /// top.
    /// </summary>
    static List<Node> Rows(Game game) => [.. game.Find("skillList").Find("bagList/view/content")!.Children.Where(row => row.Active)];
}
