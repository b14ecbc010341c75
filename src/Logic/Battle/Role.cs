using DropRate = PlanTable.ConfigManager.DropRate;

namespace Lanxiao.Logic.Battle;

/// <summary>
/// One combatant: the hero or a monster. The objects are pooled, so each placement sets everything up afresh;
/// only the times of the last move, attack and per-second effects carry over.
/// </summary>
public sealed partial class Role : Component
{
    public const string TemplatePath = "battle/big";

    BattleManager manager = null!;
    Image hpBarUp = null!;
    Image hpBarDown = null!;
    Image roleImg = null!;
    Label roleName = null!;

    public enum RoleKind
    {
        MainRole = 0,
        Monster = 1,
        Elite = 2,
        Boss = 3,
    }

    public enum CampType
    {
        Friend = 0,
        Enemy = 1,
    }

    public CampType camp { get; private set; }

    public RoleKind kindOfRole { get; private set; }

    public long uid { get; private set; }

    /// <summary>From the moment of death until the object goes back to the pool.</summary>
    public bool dead { get; private set; }

    public int monId { get; private set; }

    public string monName { get; private set; } = "";

    /// <summary>The experience for killing it.</summary>
    public long exp { get; private set; }

    /// <summary>The entries that are rolled at its death.</summary>
    public List<DropRate>? dropList { get; private set; }

    /// <summary>The device's milliseconds.</summary>
    public long lastMoveTimeMills { get; set; }

    /// <inheritdoc cref="lastMoveTimeMills"/>
    public long lastAtkMills { get; set; }

    /// <summary>Rises whenever the object stops standing for one combatant.</summary>
    internal int Appearances { get; private set; }

    bool IsHero => kindOfRole == RoleKind.MainRole;

    bool IsShown => Node.ActiveInHierarchy;

    /// <summary>Places a monster, an elite or a boss.</summary>
    /// <returns>Its uid.</returns>
    public long Init(Monster row, RoleKind kind, int exp, CampType camp)
    {
        Begin(kind, camp, row.Icon, row.Name);
        (uid, monId, monName, this.exp) = (UtilsExtend.UUID(), row.Id, row.Name, exp);
        attribute = new Attribute
        {
            Hp = row.Hp,
            HpRecover = row.HpRecover,
            Atk = row.Atk,
            NeiGong = row.Atk,
            Magic = row.Atk,
            Def = row.Def,
            NDef = row.Def,
            MDef = row.Def,
            AtkSpeedVal = row.AttSpeed,
            MoveSpeedVal = row.Speed,
        };
        hpMax = row.Hp;
        curHp = row.Hp;
        skillList = SkillChoice.OfMonster(row);
        SortSkill();
        FlashBuffState();
        return uid;
    }

    /// <summary>Places the hero, from the live record.</summary>
    /// <returns>Its uid.</returns>
    public long Init(CampType camp)
    {
        DataBase.RoleData record = DataBase.GetRoleData();
        Begin(RoleKind.MainRole, camp, record.MenPaiId.GetConfigById<MenPai>()?.Head, record.RoleName ?? "");
        uid = record.RoleUid;
        FlashMainRoleAttribute(fullBlood: true);
        return uid;
    }

    /// <summary>Gives the hero the live record's values and skills.</summary>
    public void FlashMainRoleAttribute(bool fullBlood)
    {
        attribute = DataBase.GetRoleData().GetRoleAttribute();
        SumUp();
        FlashRoleSkill();
        hpMax = getHpMax();
        curHp = fullBlood ? hpMax : curHp;
        if (fullBlood)
        {
            FlashHpBarState();
        }

        // Takes in the extra targets of what is worn now.
        FlashBuffState();
    }

    public void SetDropList(List<DropRate>? entries) => dropList = entries;

    public bool IsDead() => dead;

    public long getUid() => uid;

    protected override void OnAwake()
    {
        manager = BattleManager.instance!;
        hpBarUp = Node.Child<Image>("hp/val");
        hpBarDown = Node.Child<Image>("hp/valSlow");
        roleImg = Node.Child<Image>("img");
        roleName = Node.Child<Label>("name");
        lastPerSecSkill = UtilsExtend.CurTimeOfMills();
    }

    void Begin(RoleKind kind, CampType side, string? figure, string name)
    {
        Appearances++;
        (kindOfRole, camp, dropList) = (kind, side, null);
        if (!string.IsNullOrEmpty(figure))
        {
            roleImg.Sprite = ResourcesLoader.LoadFigure(figure);
        }
        roleName.Text = name;
        roleName.Node.Active = kind is RoleKind.MainRole or RoleKind.Boss;
        float nameHeight = NameHeight(roleImg.Node.LocalPosition, roleImg.Node.Size, roleImg.Sprite, roleName.Node.Size.Y);
        roleName.Node.LocalPosition = roleName.Node.LocalPosition with { Y = nameHeight };
        manager.Texts.KeepClearOf(roleName);
        hpBarUp.FillAmount = hpBarDown.FillAmount = oldRate = 1;
        strengthSkillString.Clear();
        weaponDmgString.Clear();
        roleBuffList.Clear();
        buffAttributeMap.Clear();
        resetPosition();
    }
}
