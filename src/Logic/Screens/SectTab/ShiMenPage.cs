/*
 * Builds one toggle for each entry of SubTabs, and a change of the toggle switches the child node
 * named by the entry's Screen on or off, so that name must match a child of this page.
 */
namespace Lanxiao.Logic.Screens.SectTab;

/// <summary>The sect tab: six screens, of which its toggles show one.</summary>
public sealed class ShiMenPage : Component
{
    static readonly (string Caption, string Screen)[] SubTabs =
    [
        ("师门丹房", "drugPage"),
        ("师门探索", "mapRecordPage"),
        ("师门押镖", "YaBiaoPage"),
        ("古墓探宝", "LotteryPage"),
        ("师门成就", "AchievementPage"),
        ("师门宝阁", "StorageBoxPage"),
    ];

    protected override void OnAwake() => Node.Child("btnGroup/Viewport/Content").ShowRows(SubTabs, (toggle, tab) =>
    {
        toggle.Child<Label>("Text").Text = tab.Caption;
        toggle.Require<Toggle>().Changed = on => Node.Child(tab.Screen).Active = on;
    });
}
