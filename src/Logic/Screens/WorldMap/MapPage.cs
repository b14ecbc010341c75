/*
 * Fills a scrolling list with a MapSlot for each GameMap row and glides to the current map when
 * the tab is enabled or its main category chosen. ShowMaps relies on the count and the fill
 * callback that OnAwake sets.
 */
namespace Lanxiao.Logic.Screens.WorldMap;

/// <summary>The map tab: all maps side by side, scrolled to the current one.</summary>
public sealed class MapPage : Component
{
    const float ScrollSeconds = 0.5f;

    InfinityScrollView rectScroll = null!;
    ScrollView view = null!;
    int totalCnt;

    protected override void OnAwake()
    {
        rectScroll = Node.Child<InfinityScrollView>("mapList");
        view = Node.Child<ScrollView>("mapList");
        (string Caption, Action Chosen)[] categories = [("主线闯荡", ShowMaps), ("通缉要犯", () => ExtentOfTips.Fly("敬请期待"))];
        Node.Child("mapList/bg/btnGroup").ShowRows(categories, (tab, category) =>
        {
            tab.Child<Label>("Text").Text = category.Caption;
            tab.Require<Toggle>().Changed = on => (on ? category.Chosen : null)?.Invoke();
        });

        var maps = ConfigManager.GetConfigList<GameMap>();
        totalCnt = maps.Count;
        rectScroll.OnFill = (row, index) => row.Require<MapSlot>().Show(maps[index]);
        rectScroll.itemGap = 1;
    }

    protected override void OnEnable() => ShowMaps();

    void ShowMaps()
    {
        rectScroll.Show(totalCnt);
        // A drag or tween still running would pull against the new scroll.
        view.StopMovement();
        view.KillTweens();
        // Map 3 of 10 scrolls to 0.2, which holds while ids run from 1 without gaps.
        view.ScrollToX((DataBase.GetRoleData().CurMap - 1f) / totalCnt, ScrollSeconds).OnUpdate(rectScroll.InternalReload);
    }
}
