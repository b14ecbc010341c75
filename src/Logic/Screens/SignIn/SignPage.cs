/*
 * Captions the tabs and lets each toggle show or hide its own page. Zip pairs Tabs with the
 * buttons by position, so both must keep the same order.
 */
namespace Lanxiao.Logic.Screens.SignIn;

/// <summary>The sign-in panel: two pages, of which its tabs show one.</summary>
public sealed class SignPage : Component
{
    static readonly (string Caption, string Page)[] Tabs = [("周签到", "page/weekSign"), ("新手签", "page/newRole")];

    protected override void OnAwake()
    {
        foreach (var ((caption, page), tab) in Tabs.Zip(Node.Child("page/btnGroup").Children))
        {
            tab.Child<Label>("Text").Text = caption;
            tab.Require<Toggle>().Changed = on => Node.Child(page).Active = on;
        }
        Node.Child("page/close").Btn(() => UIManager.ClosePanel(UIType.SignPage));
    }
}
