namespace Lanxiao.Logic.Battle;

// Who comes onto the field and when, and how kills lead from the waves to the elite, the boss and the passing of the map.
public sealed partial class BattleManager
{
    static readonly Queue<Role> roleInstanceQueue = [];

    /// <summary>The map of the last wave, by whose size the next one falls due.</summary>
    GameMap waveMap = null!;

    /// <summary>The boss that an elite's death offered is up, and no wave comes.</summary>
    public bool bossSummoned { get; private set; }

    public static Role getPlayerInsatnce()
    {
        if (!roleInstanceQueue.TryDequeue(out Role? role))
        {
            role = battleField.PlaceTemplate(Role.TemplatePath).Require<Role>();
            instance!.figures.Add(role);
        }
        role.Node.Active = true;
        return role;
    }

    public static void putPlayerInsatnce(Role role)
    {
        if (!roleInstanceQueue.Contains(role))
        {
            roleInstanceQueue.Enqueue(role);
        }
    }

    public void MakeMon(Role.RoleKind kind, GameMap map)
    {
        var (scale, name, exp) = kind switch
        {
            Role.RoleKind.Boss => (1.5f, map.Boss, map.BossExp),
            Role.RoleKind.Elite => (0.7f, map.EliteMon, map.EliteMonExp),
            _ => (0.45f, map.NormalMon, map.NormalMonExp),
        };
        Monster row = Spoils.MonsterNamed(name);
        Role monster = getPlayerInsatnce();
        monster.Node.Scale = new Vector2(scale);
        AddRoleMap(monster.Init(row, kind, exp, Role.CampType.Enemy), monster);
        monster.SetDropList(Spoils.RollGroups(row, []));
    }

    public void MakeMainRole()
    {
        Role hero = getPlayerInsatnce();
        hero.Node.Scale = Vector2.One;
        AddRoleMap(hero.Init(Role.CampType.Friend), hero);
        mainRoleInstance = hero;
    }

    /// <summary>A point at which a combatant of this size stands inside the spawn area.</summary>
    public Vector2 GetRandomPositionInGroup(Vector2 size)
    {
        Vector2 reach = ((crazyMode ? battleField.SizeDelta : battleField.Size) - size) / 2;
        return new Vector2(UtilsExtend.RandomRange(-reach.X, reach.X), UtilsExtend.RandomRange(-reach.Y, reach.Y));
    }

    /// <summary>Follows the record to the map that the caller has made its current one. The hero stays as it is.</summary>
    public void ChangeMap(GameMap map)
    {
        DataBase.RoleData record = DataBase.GetRoleData();
        bossBtn.Active = false;
        if (!record.CheckMapPass(map.Id) && record.CheckMonHavekill(Spoils.MonsterNamed(map.EliteMon).Id))
        {
            OfferBoss(map, pausesWaves: false);
        }
        ClearAllMon();
        mapName.Text = map.MapName.Trim();
    }

    /// <summary>Sends away everyone but the hero, without rewards.</summary>
    public void ClearAllMon()
    {
        foreach (Role monster in EnemyList)
        {
            monster.RoleDead(trueDead: false);
            roleMap_.Remove(monster.uid);
        }
        EnemyList.Clear();
        bossSummoned = false;
    }

    /// <summary>Takes note of a kill, after its rewards.</summary>
    public void MonDie(Role.RoleKind kind)
    {
        DataBase.RoleData record = DataBase.GetRoleData();
        switch (kind)
        {
            case Role.RoleKind.MainRole:
                mainRoleInstance = null;
                ClearAllMon();
                break;
            case Role.RoleKind.Monster:
                record.MapMonKillCnt[record.CurMap] = record.MapMonKillCnt.GetValue(record.CurMap).PlusSaturating(1);
                break;
            case Role.RoleKind.Elite when !record.CheckMapPass(record.CurMap):
                OfferBoss(record.MapRow, pausesWaves: true);
                break;
            case Role.RoleKind.Boss:
                bossSummoned = false;
                record.NewEnterMap(record.CurMap);
                DataBase.Save();
                break;
        }
    }

    void MakeWave(int size)
    {
        for (int i = 0; i < size; i++)
        {
            MakeMon(Role.RoleKind.Monster, waveMap);
        }
    }

    void TopUp()
    {
        if (bossSummoned || FriendList.Count == 0 || EnemyList.Count >= waveMap.MonMaxCnt / 2)
        {
            return;
        }
        DataBase.RoleData record = DataBase.GetRoleData();
        waveMap = record.MapRow;
        MakeWave(record.DrugBuff is { IncreaseMonsterCnt: not 0 and int size } ? size : waveMap.MonMaxCnt);
        if (record.MapMonKillCnt.GetValue(record.CurMap) >= waveMap.MonMaxCnt)
        {
            record.MapMonKillCnt[record.CurMap] = 0;
            MakeMon(Role.RoleKind.Elite, waveMap);
        }
    }

    void OfferBoss(GameMap map, bool pausesWaves)
    {
        bossBtn.Active = true;
        bossBtn.Btn(() =>
        {
            bossSummoned |= pausesWaves;
            MakeMon(Role.RoleKind.Boss, map);
            bossBtn.Active = false;
            bossBtn.ButtonUnset();
        });
    }
}
