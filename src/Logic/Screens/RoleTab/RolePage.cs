/*
 * Ties each of four toggles to the panel it shows and hides, and brings up the equipment guide
 * when the second is switched on.
 */
namespace Lanxiao.Logic.Screens.RoleTab;

/// <summary>The role tab: four panels, of which its toggles show one.</summary>
public sealed class RolePage : Component
{
    static readonly (string Toggle, string Panel)[] SubTabs =
        [("btn1", "packageList"), ("btn2", "equipList"), ("btn3", "skillList"), ("btn4", "takePart")];

    protected override void OnAwake()
    {
        foreach (var (toggle, panel) in SubTabs)
        {
            Node.Child<Toggle>($"btnGroup/{toggle}").Changed = on => Node.Child(panel).Active = on;
        }
        // Must follow the loop, whose plain assignment would discard this handler.
        Node.Child<Toggle>("btnGroup/btn2").Changed += on =>
        {
            if (on)
            {
                Guides.Show(Guides.Equipment);
            }
        };
    }
}
