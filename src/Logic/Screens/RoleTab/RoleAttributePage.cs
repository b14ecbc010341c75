/*
 * Writes the role's figures and total attributes into the sheet on enabling, as a snapshot that
 * does not follow later changes. Closing only deactivates the node.
 */
namespace Lanxiao.Logic.Screens.RoleTab;

/// <summary>The attribute sheet, which the HUD's battle power opens.</summary>
public sealed class RoleAttributePage : Component
{
    Node attributeContent => Node.Child("bg/attributeAll/AttributeContent/Viewport/Content");

    protected override void OnAwake() => Node.Child("close").AddBtnEvent(() => Node.Active = false);

    protected override void OnEnable()
    {
        DataBase.RoleData role = DataBase.GetRoleData();
        Attribute total = role.GetRoleAttribute();
        // An id without a config row reads "无" instead of failing.
        Write("menpai", role.MenPaiId.GetConfigById<PlanTable.MenPai>()?.Name ?? "无");
        Write("level", $"{role.Level}");
        Write("levelExp", $"{role.CurExp}/{role.LevelRow.upNeed}");
        Write("battleCnt", $"{total.BattleCnt()}");
        total.PutAttributeInContentView(attributeContent);
    }

    /// <summary>
    /// The figure is the name of a node under bg/top.
    /// </summary>
    void Write(string figure, string text) => Node.Child<Label>($"bg/top/{figure}/val_text").Text = text;
}
