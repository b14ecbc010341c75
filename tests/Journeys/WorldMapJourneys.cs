/*
 * Covers the world map: which cards are locked, what a tap on them answers, and where the list
 * stands when it opens. OnTheMap sets the current map, the level and the passed maps before the
 * screen opens. CardOf goes from a map's name to its card, which the journeys use to read states,
 * positions and the marker.
 */
using Lanxiao.Engine.Ui;
using Lanxiao.Logic.Player;

namespace Lanxiao.Tests.Journeys;

public class WorldMapJourneys
{
    [Fact]
    public void A_map_opens_with_the_one_before_it_and_the_level()
    {
        using Game game = OnTheMap(current: 1, passed: 0, level: 1);
        game.Screenshot("map-fresh");
        Assert.Equal(["探索中", "未解锁"], StatesOf(game, "练功谷", "练功山"));
        game.Click("练功谷");
        Assert.False(game.Shows("确定更换地图"));
        game.Click("练功山");
        // At level 1 both conditions fail, and the notice names the unpassed map, so that check
        // comes before the one for the level.
        game.AssertFlies("前一关地图未通关");

        game.Edit(role => Pass(role, 1));
        game.Click("通缉要犯");
        game.AssertFlies("敬请期待");
        // Leaving the tab and coming back redraws the cards, which then show the role as edited.
        game.Click("主线闯荡");
        Assert.Equal(["探索中", "待探索", "未解锁"], StatesOf(game, "练功谷", "练功山", "赤霞庄"));
        game.Click("练功山");
        game.AssertFlies("等级不足2无法进入");

        game.Edit(role => role.Level = 2);
        game.Click("练功山");
        game.Click("取消");
        // Declining the question must leave the role where it was.
        Assert.Equal(1, game.Role.CurMap);
    }

    [Fact]
    public void A_move_brings_up_the_battle_and_the_marker_follows()
    {
        using Game game = OnTheMap(current: 6, passed: 6, level: 16);
        game.Click("普光寺");
        Assert.Contains("确定更换地图普光寺\u3000", game.VisibleTexts);
        game.Click("确定");
        Assert.Equal(7, game.Role.CurMap);
        Assert.False(game.Shows("主线闯荡"));
        game.AssertShows("普光寺");

        game.Click("mapBtn");
        game.Wait(0.6);
        // Map 7 has index 6 counted from zero, and 6 / 60 puts the list at 0.1 of its way.
        Assert.Equal(6 / 60f, game.Find("mapList").Require<ScrollView>().HorizontalPosition, tolerance: 0.001f);
        Assert.Equal(CardOf(game, "普光寺"), game.Find("onMap").Parent);
    }

    /// <summary>
    /// The node that showed map 1 is kept while the list scrolls, until it carries another item's
    /// name and can be reached. A tap on the current map asks nothing, so the question proves that
    /// the reused row has taken on its new map.
    /// </summary>
    [Fact]
    public void Every_card_that_the_current_maps_row_is_reused_for_still_takes_a_tap()
    {
        using Game game = OnTheMap(current: 1, passed: 60, level: 100);
        Node row = CardOf(game, "练功谷");
        while (row.Name == "item_0" || !game.CanReach(row))
        {
            game.Scroll("mapList", 2);
        }
        game.Click(row);

        game.AssertShows("确定更换地图");
    }

    /// <summary>
    /// One map from the middle of the list and one near its end, where the list may have no room
    /// left to scroll.
    /// </summary>
    [Theory]
    [InlineData(29, 29, "绣玉谷")]
    [InlineData(60, 59, "黑木崖")]
    public void The_current_map_comes_into_full_view(int current, int passed, string name)
    {
        using Game game = OnTheMap(current, passed, level: 90);
        game.Screenshot($"map-{current}");

        var card = CardOf(game, name).WorldRect;
        // Taking the card's width off the right bound keeps its right edge inside the scene as
        // well as its left.
        Assert.InRange(card.Min.X, game.Stage.Scene.WorldRect.Min.X, game.Stage.Scene.WorldRect.Max.X - card.Size.X);
        Assert.DoesNotContain(game.VisibleLabels, label => label.Overflows);
    }

    static Game OnTheMap(int current, int passed, int level)
    {
        var game = Game.Start(role =>
        {
            (role.CurMap, role.Level) = (current, level);
            Pass(role, passed);
        });
        game.Click("mapBtn");
        game.Wait(0.6);
        return game;
    }

    /// <summary>
    /// Marks ids 1 to maps as passed; 0 marks none.
    /// </summary>
    static void Pass(DataBase.RoleData role, int maps)
    {
        for (int id = 1; id <= maps; id++)
        {
            role.PassMap[id] = true;
        }
    }

    /// <summary>
    /// The map's name belongs to a node inside the card, so the card is its parent.
    /// </summary>
    static Node CardOf(Game game, string map) => game.Find(map).Parent!;

    static string[] StatesOf(Game game, params string[] maps) =>
        [.. maps.Select(map => CardOf(game, map).Find("state")!.Require<Label>().PlainText)];
}
