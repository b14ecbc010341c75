namespace Lanxiao.Logic.Battle;

/// <summary>The battle page: the field on which the hero and the monsters of the current map fight by themselves, seen or not.</summary>
public sealed partial class BattleManager : Component
{
    const int TickMills = 20;
    const int TopUpMills = 500;
    const int FirstIdleCheckMills = 2000;

    readonly Dictionary<long, Role> roleMap_ = [];

    ProgressBarInvoker deadProgress = null!;
    Label mapName = null!;
    Node bossBtn = null!;

    /// <summary>Null until the screens are placed.</summary>
    public static BattleManager? instance { get; private set; }

    /// <summary>The role pool: the ground, and the parent of every combatant.</summary>
    public static Node battleField { get; private set; } = null!;

    /// <summary>Draws the spawn area together, around the middle of the field.</summary>
    public static bool crazyMode { get; set; }

    /// <summary>The living monsters, in order of arrival.</summary>
    public List<Role> EnemyList { get; } = [];

    public List<Role> FriendList { get; } = [];

    /// <summary>The hero; null while it is dead.</summary>
    public Role? mainRoleInstance { get; private set; }

    /// <summary>The parent of the floating texts and the effects.</summary>
    public Node hitTextPool { get; private set; } = null!;

    public static BattleManager? GetInstance() => instance;

    /// <summary>Once a run; nothing stops the battle again.</summary>
    public void StartBattle()
    {
        UIManager.NewTask(FirstIdleCheckMills, OfflineRewardGiven);
        waveMap = DataBase.GetRoleData().MapRow;
        mapName.Text = waveMap.MapName.Trim();
        MakeWave(waveMap.MonMaxCnt);
        UIManager.NewRoundTask(TopUpMills, _ => TopUp());
        MakeMainRole();
        DeadProgressSetActive(false);
        UIManager.NewRoundTask(TickMills, _ => Tick());
        DataBase.RoleData.LoadoutChanged += TakeNewLoadout;
        DataBase.RoleData.LevelledUp += TakeNewLevel;
        DataBase.RecordReplaced += TakeNewRecord;
        Draw();
    }

    /// <summary>Computes the record's totals anew and, unless it is dead, gives them to the hero.</summary>
    public void FlashMainRoleState(bool fullHp)
    {
        if (mainRoleInstance is { } hero)
        {
            hero.FlashMainRoleAttribute(fullHp);
        }
        else
        {
            DataBase.GetRoleData().GetRoleAttribute();
        }
    }

    public void MainRoleLevelUp() => mainRoleInstance?.LevelUp();

    public void AddRoleMap(long uid, Role role)
    {
        roleMap_[uid] = role;
        CampOf(role).Add(role);
    }

    public void RemoveRoleMap(long uid)
    {
        if (roleMap_.Remove(uid, out Role? role))
        {
            CampOf(role).Remove(role);
        }
    }

    public Role? GetRoleMapRole(long uid) => roleMap_.GetValueOrDefault(uid);

    public List<Role> GetEnemyList() => EnemyList;

    public List<Role> GetFriendList() => FriendList;

    public Role? BattleMainRole() => mainRoleInstance;

    protected override void OnAwake()
    {
        instance = this;
        battleField = Node.Child("battleField/rolePool");
        hitTextPool = Node.Child("hitTextPool");
        mapName = Node.Child<Label>("battleField/mapName");
        bossBtn = Node.Child("battleField/BossBtn");
        deadProgress = Node.Child<ProgressBarInvoker>("deadProgress");
        mainRoleHpBar = new HealthBar(Node.Child("battleField/MainRoleHpBar"));
        monsterHpBar = new HealthBar(Node.Child("battleField/BossHpBar"));
        Texts = new FloatingTexts(hitTextPool);
        Node.Child("FastBattle").Btn(OfferFastBattle);
    }

    protected override void OnEnable() => Draw();

    protected override void OnDestroy()
    {
        DataBase.RoleData.LoadoutChanged -= TakeNewLoadout;
        DataBase.RoleData.LevelledUp -= TakeNewLevel;
        DataBase.RecordReplaced -= TakeNewRecord;
        roleInstanceQueue.Clear();
        flyBatleImgList.Clear();
        (instance, Role.mainRoleDeading) = (null, false);
    }

    List<Role> CampOf(Role role) => role.camp == Role.CampType.Enemy ? EnemyList : FriendList;

    void TakeNewLoadout() => FlashMainRoleState(fullHp: false);

    void TakeNewLevel()
    {
        FlashMainRoleState(fullHp: true);
        MainRoleLevelUp();
    }

    void TakeNewRecord()
    {
        if (mainRoleInstance is { } hero)
        {
            RemoveRoleMap(hero.uid);
            AddRoleMap(hero.Init(Role.CampType.Friend), hero);
        }
        ChangeMap(DataBase.GetRoleData().MapRow);
    }
}
