/*
 * Draws one map's card from its MapState and handles the tap that travels there. Since a card is
 * reused for other maps, Show and its helpers set each part for either outcome, so that nothing of
 * the previous map remains. A tap runs through Tap, a question and MoveTo, and MayEnter is asked
 * both before the question and after it.
 */
namespace Lanxiao.Logic.Screens.WorldMap;

/// <summary>The card of one map: lacquer once the character has been there, paper before. Cards are reused as the list scrolls.</summary>
public sealed class MapSlot : Component
{
    const string OnLacquer = "#fff6a7";
    const string OnPaper = "#434389";
    const string Green = "#4eff00";

    static readonly Color Silhouette = new(0, 0, 0, 0.55f);

    /// <returns>Whether this is the current map.</returns>
    public bool Show(GameMap mapInfo)
    {
        MapState state = DataBase.GetRoleData().StateOf(mapInfo);
        Utils.ButtonEvent(Node, () => Tap(mapInfo));
        ShowState(mapInfo, state);
        ShowBoss(mapInfo, state);
        return state == MapState.Current;
    }

    static void Tap(GameMap map)
    {
        // The current map is ruled out first, so tapping it brings up neither a tip nor a
        // question.
        if (map.Id != DataBase.GetRoleData().CurMap && MayEnter(map))
        {
            ExtentOfTips.Confirm("确定更换地图" + map.MapName, () => MoveTo(map));
        }
    }

    /// <summary>
    /// Also tells the player the obstacle, so callers need no message of their own.
    /// </summary>
    static bool MayEnter(GameMap map)
    {
        string? obstacle = DataBase.GetRoleData().ObstacleTo(map);
        if (obstacle is not null)
        {
            ExtentOfTips.Fly(obstacle);
        }
        return obstacle is null;
    }

    static void MoveTo(GameMap map)
    {
        // The record may have been replaced while the question was open.
        if (MayEnter(map))
        {
            DataBase.GetRoleData().CurMap = map.Id;
            // Without a battle only the record changes.
            BattleManager.instance?.ChangeMap(map);
            UIManager.instance.btnGroup.Child<Toggle>("battleBtn").IsOn = true;
        }
    }

    void ShowState(GameMap map, MapState state)
    {
        bool visited = state is MapState.Current or MapState.Passed;
        string ink = visited ? OnLacquer : OnPaper;
        Node.Child("lacquer").Active = visited;
        Node.Child("onMap").Active = state == MapState.Current;
        // A locked map shows its state as bare text in the paper ink; the other three states have
        // a ground behind it.
        Node.Child("stateGround").Active = state != MapState.Locked;
        Node.Child<Label>("title").Text = $"{map.Id}".ColorText(ink);
        Node.Child<Label>("name").Text = map.MapName.Trim().ColorText(ink);
        // A required level of 1 or less reads as no limit; 20 reads as "20级可入".
        Node.Child<Label>("details").Text = $"{map.explain}\n{(map.levelneed > 1 ? $"{map.levelneed}级可入" : "不限等级")}".ColorText(ink);
        Node.Child<Label>("state").Text = state switch
        {
            MapState.Current => "探索中".ColorText("#ff0000"),
            MapState.Passed => "已完成".ColorText(Green),
            MapState.Open => "待探索".ColorText(Green),
            _ => "未解锁".ColorText(OnPaper),
        };
    }

    void ShowBoss(GameMap map, MapState state)
    {
        Image boss = Node.Child<Image>("boss");
        boss.Sprite = ResourcesLoader.LoadAtlasSprite("battle_p/battle", Spoils.MonsterNamed(map.Boss).Icon);
        // White is set explicitly, or a card last used for a locked map would keep its silhouette.
        boss.Color = state == MapState.Locked ? Silhouette : Color.White;
    }
}
