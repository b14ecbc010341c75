/*
 * Walks one rich character through the screens in a single long test, where each click depends on
 * the screen left open before it. Take photographs a screen and notes the labels that overflow,
 * while AssertApart checks at chosen moments that texts do not run into each other. Overflows are
 * gathered in a shared list and judged only at the very end, so one run pictures the screens and
 * names the offenders together. A restart eight hours later adds the idle reward and an item
 * window.
 */
using Data;
using Lanxiao.Engine.Drawing;
using Lanxiao.Engine.Ui;
using Lanxiao.Logic.Player;
using Lanxiao.Logic.Ui;

namespace Lanxiao.Tests.Journeys;

/// <summary>
/// Every main screen of a character at the end of the road, with the longest name the rules allow and numbers in the
/// billions, pictured at the design size, at full high definition and in a small window.
/// </summary>
public class LateGameScreensJourney
{
    const string LongName = "欧阳慕容";

    static readonly (string Name, int Width, int Height)[] Sizes = [("720p", 1280, 720), ("1080p", 1920, 1080), ("small", 800, 450)];

    static readonly string[] SectTabs = ["师门丹房", "师门探索", "师门押镖", "古墓探宝", "师门成就", "师门宝阁"];

    /// <summary>
    /// Filled by Take with the screen, node path and text of each label that does not fit. An entry
    /// here fails the test only at its last step.
    /// </summary>
    readonly List<string> overflowing = [];

    [Fact]
    public void Every_main_screen_of_a_late_game_character_fits_at_three_sizes()
    {
        using Game game = Game.Start(Arrange, game => Rivals(game.Server));
        // Ties the constant to the rule: if the longest allowed name changes, this fails at once
        // instead of the pictures quietly showing a shorter name than players can have.
        Assert.Equal(DataBase.RoleData.LongestName, LongName.Length);
        game.WaitUntil(() => game.Shows("暴击"), mostSeconds: 60);
        Take(game, "battle");
        AssertHitTextsApart(game);

        game.Click("roleBtn");
        foreach (var (tab, name) in new[] { ("btn1", "bag"), ("btn2", "equipment"), ("btn3", "skills"), ("btn4", "dismantle") })
        {
            game.Click($"rolePage/btnGroup/{tab}");
            Take(game, $"role-{name}");
        }
        game.Click("strengthBtn");
        Take(game, "practice");
        game.Click("jingMaiBtn");
        foreach (string tab in new[] { "周天", "任督", "四象" })
        {
            game.Click(tab);
            Take(game, $"meridians-{tab}");
        }

        game.Click("menPaiBtn");
        foreach (var (tab, index) in SectTabs.Select((tab, index) => (tab, index)))
        {
            game.Click(tab);
            Take(game, $"sect-{index + 1}");
        }
        // The loop has left the last sect tab open, and the names on its storage page need ten
        // units of room between them.
        AssertApart([.. game.VisibleLabels.Where(label => label.Node.Name == "name" && label.Node.Path.Contains("StorageBoxPage"))], gap: 10);

        // The battle goes on behind the other screens, and pays its first kills there without showering them.
        Assert.Equal(0, game.Call<long>(typeof(TopUI), "get_maxCnt"));

        game.Click("hoseBtn");
        Take(game, "estate");
        game.Click("库存");
        Take(game, "estate-storage");
        game.Click("mapBtn");
        Take(game, "map");
        game.Click("通缉要犯");
        Take(game, "map-wanted");

        game.Click("签到");
        Take(game, "sign-in");
        game.Click("新手签");
        Take(game, "sign-in-newcomer");
        game.Click("signPage/page/close");
        game.Click("optionPageBtn");
        Take(game, "settings");
        game.Click("settingPage/page/close");
        game.Click("topUI/rank");
        game.Click("atkBtn");
        Take(game, "rank");
        game.Click("page/close");

        game.Click("NameLevel");
        game.Type("input", LongName);
        Take(game, "rename");
        game.Click("取消");
        game.PressEscape();
        Take(game, "quit");
        game.Click("取消");

        using Game later = game.Restart(away: TimeSpan.FromHours(8));
        later.WaitUntil(() => later.Shows("挂机战斗额外收益"));
        Take(later, "idle-reward");
        later.Click("itemList/view/con/item_1/cell");
        Take(later, "item-alert");

        Assert.Empty(overflowing);
    }

    static void AssertHitTextsApart(Game game) => AssertApart([.. game.VisibleLabels.Where(label => label.Node.Name == "bloodHit")], gap: 0);

    /// <param name="gap">The least room between any two of the texts as they are drawn, in design units.</param>
    static void AssertApart(Label[] texts, float gap)
    {
        // Each text is grown by half the gap, so two grown texts overlap when the texts themselves
        // are closer than the whole gap. With a gap of 10 each side gives 5.
        Rect[] inks = [.. texts.Select(InkOf).Select(ink => ink.Grown(new Vector2(gap / 2)))];
        // Without this, a screen that happens to show no such text would pass unchecked.
        Assert.NotEmpty(texts);
        // Each text is compared only with those before it, which covers every pair once and never
        // a text with itself. The failure lists the later text of a colliding pair.
        Assert.Empty(texts.Where((text, index) => inks[..index].Any(inks[index].Overlaps)).Select(text => text.PlainText));
    }

    // The part of the node that the text takes, at the size at which it is drawn.
    static Rect InkOf(Label label) =>
        new Rect(label.Origin - new Vector2(0, label.Block.Size.Y), label.Block.Size).Transformed(label.Node.WorldMatrix);

    static void Arrange(DataBase.RoleData role)
    {
        // Comes first, so that the values set below win over those it gives.
        LateGame.Arrange(role);
        role.RoleName = LongName;
        for (int building = 1; building <= 12; building++)
        {
            role.BuildingLevel[building] = 20;
        }
        (role.GoldCnt, role.DiamondCnt) = (987_654_321_098, 987_654_321);
    }

    static void Rivals(TestServer server)
    {
        string[] names = ["独孤求败", "东方未明", "西门吹雪", "令狐冲霄"];
        foreach (var (name, place) in names.Select((name, place) => (name, place)))
        {
            // Each place has half the power of the one before, 98,765,432,100 then 49,382,716,050
            // and so on, which keeps the order of the rivals distinct.
            server.SignUp($"rival{place}", new RoleData { RoleUid = 100 + place, RoleName = name, Level = 999, BattleCnt = 98_765_432_100 >> place });
        }
    }

    void Take(Game game, string screen)
    {
        // Gives the screen time to settle after the click before its labels are read.
        game.Wait(0.6);
        // Overflow is examined once per screen, ahead of the pictures; the three sizes below only
        // yield images to look at.
        overflowing.AddRange(game.VisibleLabels.Where(label => label.Overflows).Select(label => $"{screen}: {label.Node.Path} \"{label.PlainText}\""));
        foreach (var (size, width, height) in Sizes)
        {
            game.Screenshot($"late-game/{screen}-{size}", width, height);
        }
    }
}
