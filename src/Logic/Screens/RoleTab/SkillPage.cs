/*
 * Keeps one selected skill and draws the list, the detail pane and the five battle slots around
 * it. Tapping a row changes selectSkill, and ShowSelection then switches the pane and rebuilds the
 * list for the tab in shownType. Tapping a slot places or removes the selected skill, while Feed
 * spends materials on it. Whatever changes a slot or a skill's level must also call
 * loadOnPosSkill, since the slots are drawn separately.
 */
namespace Lanxiao.Logic.Screens.RoleTab;

/// <summary>The skills tab: the owned skills by type, the five slots from which the battle draws, and the feeding of a skill.</summary>
public sealed class SkillPage : Component
{
    const int Slots = 5;
    /// <summary>
    /// Skills of this type are left out of every tab, which leaves 0 free to mean all types.
    /// </summary>
    const int BasicAttackType = 0;

    /// <summary>The first tab; each of the others has the number of the skill type that it lists.</summary>
    const int AllTypes = 0;
    /// <summary>
    /// Tabs run from 0 to 7: the first lists all types, and tab 3, for example, lists only skills
    /// of type 3.
    /// </summary>
    const int TypeTabs = 8;

    GameSkill? selectSkill;
    /// <summary>
    /// Remembered so that a change of selection can rebuild the list without leaving the current
    /// tab.
    /// </summary>
    int shownType;

    Node skillNode => Node.Child("itemInfo/SkillAttribute");

    public void loadOnPosSkill() => Node.Child("posList/posList").ShowRows(Enumerable.Range(1, Slots), ShowSlot);

    public void flashSkillPage(int tp)
    {
        shownType = tp;
        // The property pattern also drops owned skills that have no config row, so the rows drawn
        // below are never null. The highest skill id comes first.
        List<(GameSkill Skill, Skill Row)> listed =
        [
            .. from skill in DataBase.GetRoleData().RoleSkills.Values
               let row = skill.SkillId.GetConfigById<Skill>()
               where row is { SkillType: not BasicAttackType } && (tp == AllTypes || row.SkillType == tp)
               orderby skill.SkillId descending
               select (skill, row),
        ];
        Node.Child("bagList/view/content").ShowRows(listed, (node, entry) => ShowRow(node, entry.Row, entry.Skill));
        Node.Child("bagList/empty").Active = listed.Count == 0;
    }

    public void setSkillSelect(Skill cnf, GameSkill roleSkill)
    {
        selectSkill = roleSkill;
        skillNode.Child<Label>("SkillName").Text = $"{cnf.Name}  Lv.{roleSkill.Level}";
        skillNode.Child<Label>("Attribute").Text = SkillText.Describe(cnf, roleSkill.Level, DataBase.GetRoleData().GetRoleAttribute());
        ShowProgress(skillNode, roleSkill);
        // Rebuilds the list as well, so the row's highlight, level and progress agree with the
        // pane.
        ShowSelection();
    }

    protected override void OnAwake()
    {
        Node.Child<SrcAnimator>("itemInfo/BookImg/effect").SetClips(ResourcesLoader.LoadAtlas("effect_p/book"), 20, loop: true);
        skillNode.Child("StrengthBtn").Btn(Feed);
        Node.Child("bagList/btnLayout").ShowRows(Enumerable.Range(0, TypeTabs), BindTab);
    }

    protected override void OnEnable()
    {
        loadOnPosSkill();
        // This also fills the list, by way of flashSkillPage, so enabling needs no separate call
        // for it.
        ShowSelection();
    }

    void BindTab(Node tab, int type)
    {
        tab.Child<Label>("Text").Text = type == AllTypes ? "全部" : type.SkillTypeText();
        Toggle toggle = tab.Require<Toggle>();
        // Set silently and before the handler is bound, so that preparing the tabs does not
        // rebuild the list once for each.
        toggle.SetSilently(type == AllTypes);
        toggle.Changed = on =>
        {
            // Switching tabs also turns the old toggle off; only the one turned on may decide what
            // is listed.
            if (on)
            {
                flashSkillPage(type);
                Node.Child<ScrollView>("bagList").VerticalPosition = 1;
            }
        };
    }

    void TapRow(Skill row, GameSkill skill)
    {
        if (skill == selectSkill)
        {
            selectSkill = null;
            ShowSelection();
        }
        else
        {
            setSkillSelect(row, skill);
        }
    }

    void TapSlot(int position)
    {
        if (selectSkill is null)
        {
            ExtentOfTips.Fly("当前还未选择技能");
            return;
        }
        DataBase.RoleData role = DataBase.GetRoleData();
        // Tapping the slot that already holds the selected skill empties it; any other slot
        // receives the skill.
        if (role.PosSkillList.GetValue(position) == selectSkill.SkillId)
        {
            role.RemoveSkillOnPos(position);
        }
        else
        {
            role.SetSkillOnPos(position, selectSkill.SkillId);
        }
        loadOnPosSkill();
    }

    void Feed()
    {
        // Skill and row are captured here, so the material goes to the skill chosen now, whatever
        // is selected by the time the count is confirmed.
        if (selectSkill is not { } skill || skill.SkillId.GetConfigById<Skill>() is not { } row)
        {
            ExtentOfTips.Fly("未选择强化技能");
            return;
        }
        Feeding.AskForMaterial(Feeding.Insights(), "请选择投入材料", (insight, count) =>
        {
            Feeding.Advance(skill.SkillId, insight, count);
            // Selects the fed skill again and redraws its text and progress; the slots follow
            // because they show levels.
            setSkillSelect(row, skill);
            loadOnPosSkill();
        });
    }

    void ShowSelection()
    {
        (skillNode.Active, Node.Child("itemInfo/hint").Active) = (selectSkill is not null, selectSkill is null);
        flashSkillPage(shownType);
    }

    /// <summary>
    /// The placeholder appears unless the position leads to a skill that is both owned and has a
    /// config row.
    /// </summary>
    void ShowSlot(Node slot, int position)
    {
        DataBase.RoleData role = DataBase.GetRoleData();
        (slot.Child<Label>("name").Text, slot.Child<Label>("level").Text) =
            role.RoleSkills.GetValue(role.PosSkillList.GetValue(position)) is { } skill && skill.SkillId.GetConfigById<Skill>() is { } row
                ? (SkillText.ColouredName(row), $"Lv.{skill.Level}")
                : ("点击\n上阵".ColorText("#A1A1A1"), "");
        slot.AddBtnEvent(() => TapSlot(position));
    }

    void ShowRow(Node node, Skill row, GameSkill skill)
    {
        node.Child<Label>("Name").Text = SkillText.ColouredName(row);
        node.Child<Label>("Level").Text = $"Lv.{skill.Level}";
        node.Child<Label>("Type").Text = row.SkillType.SkillTypeText();
        node.Child("on").Active = skill == selectSkill;
        ShowProgress(node, skill);
        node.Btn(() => TapRow(row, skill));
    }

    /// <summary>
    /// The requirement is looked up by level, not by skill, so skills of equal level share it. A
    /// level without a row gives the bar no required amount.
    /// </summary>
    static void ShowProgress(Node holder, GameSkill skill) =>
        holder.Child("bar").ShowProgress(skill.Exp, skill.Level.GetConfigById<SkillUpNeed>()?.UpNeed);
}
