using System.Reflection;
using System.Runtime.Loader;
using Data;
using Lanxiao.Host.Foundation;
using Lanxiao.Logic.Battle;
using Lanxiao.Logic.Extensions;
using Lanxiao.Logic.Player;
using Lanxiao.Logic.Screens.Exercise;
using Lanxiao.Logic.Screens.Records;
using Lanxiao.Logic.Screens.RoleTab;
using Lanxiao.Logic.Screens.SectTab;
using Lanxiao.Logic.Screens.SignIn;
using Lanxiao.Logic.Screens.WorldMap;
using PlanTable;
using ScriptAdapter;
using Attribute = Data.Attribute;

namespace Lanxiao.Bench;

/// <summary>
/// A player of plain habits. Between fights it tends the running game's live record in place, by the rules of the
/// game's own logic, as the screens' buttons would: this assembly is loaded once more beside that logic, so that the
/// tending below calls the game's classes and not this process's copy of them.
/// </summary>
sealed class SimulatedPlayer
{
    const int Slots = 5;
    const int WeaponPosition = 1;
    const int Positions = 5;
    const int InnerArt = 6;
    const int MostPracticeLevel = 99;
    const int CrowdedWave = 30;

    /// <summary>The tending of the copy of this class that runs beside the game's logic.</summary>
    readonly MethodInfo tendLive;

    /// <summary>The treasure site whose board is being played through; in the copy beside the game, once a game.</summary>
    static int huntedSite;

    public SimulatedPlayer()
    {
        AssemblyLoadContext logic = AssemblyLoadContext.GetLoadContext(ScriptHost.Domain?.Assembly
            ?? throw new InvalidOperationException("The game's logic is not loaded."))!;
        // That context already holds the game's logic, so this copy's references to the logic bind to it.
        Assembly beside = logic.LoadFromAssemblyPath(typeof(SimulatedPlayer).Assembly.Location);
        tendLive = beside.GetType(typeof(SimulatedPlayer).FullName!)!.GetMethod(nameof(TendLive), BindingFlags.Static | BindingFlags.NonPublic)!;
    }

    static DataBase.RoleData Record => DataBase.GetRoleData();

    /// <summary>
    /// Signs in, spends treasure maps, learns, slots and feeds skills, practises, wears and strengthens the best pieces,
    /// hands spare pieces to the pavilion, claims achievements and moves on.
    /// </summary>
    public void Tend(long nowSec) => tendLive.Invoke(null, [nowSec]);

    // Runs beside the game's logic, on its live record.
    static void TendLive(long nowSec)
    {
        SignIn(nowSec);
        HuntTreasure();
        LearnBooks();
        SlotSkills();
        FeedSkills();
        Practise(nowSec);
        WearBest();
        Strengthen();
        DepositSpares();
        ClaimAchievements();
        MoveOn();
        ThinTheCrowd(nowSec);
        BattleManager.instance?.FlashMainRoleState(fullHp: false);
    }

    static void SignIn(long nowSec)
    {
        foreach (SignInCalendar calendar in (SignInCalendar[])[new NewcomerCalendar(), new WeeklyCalendar()])
        {
            if (!UtilsExtend.checkIsToday(calendar.LastClaimSec, nowSec) && calendar.Reward(calendar.Claimed + 1) is not [])
            {
                Record.AddItemToPackage(calendar.Claim(nowSec));
            }
        }
        Record.AddItemToPackage(WeeklyCalendar.ClaimStreak());
    }

    static void LearnBooks()
    {
        foreach (Item row in Record.Package.Values.Select(item => item.ItemId.GetConfigById<Item>()).OfType<Item>().Distinct().ToList())
        {
            Bag.Learn(row);
        }
    }

    // An empty slot takes the best skill not yet slotted, a striking one before an inner art. Any slot but an inner
    // art's gives way to a striking skill of any family that is better now: manuals are never cast, and the basic
    // attack, which needs no slot, strikes a single target.
    static void SlotSkills()
    {
        for (int slot = 1; slot <= Slots; slot++)
        {
            Skill? held = Record.PosSkillList.GetValue(slot).GetConfigById<Skill>();
            GameSkill? better = Unslotted()
                .Where(owned => owned.SkillId.GetConfigById<Skill>() is { } row
                    && (held is null ? row.SkillType is >= 1 and <= InnerArt
                        : held.SkillType != InnerArt && row.SkillType is >= 1 and < InnerArt && Worth(owned) > WorthOf(held.Id)))
                .MaxBy(owned => (owned.SkillId.GetConfigById<Skill>()!.SkillType < InnerArt, Worth(owned)));
            if (better is not null)
            {
                Record.SetSkillOnPos(slot, better.SkillId);
            }
        }

        static long WorthOf(int id) => Record.RoleSkills.GetValue(id) is { } owned ? Worth(owned) : 0;
    }

    // Insight goes to each slotted skill, or to the one of its family with more stars that is to follow it.
    static void FeedSkills()
    {
        int[] fed = [.. Record.PosSkillList.Values.Where(Record.CheckHaveSkill).Select(Successor)];
        foreach (GameItem stack in Feeding.Insights())
        {
            long share = stack.Count / Math.Max(fed.Length, 1);
            foreach (int skill in fed)
            {
                Feeding.Advance(skill, stack.ItemId, Math.Max(share, 1));
            }
        }

        static int Successor(int id)
        {
            Skill held = id.GetConfigById<Skill>()!;
            return Unslotted()
                .Select(owned => owned.SkillId.GetConfigById<Skill>()!)
                .Where(row => row.SkillType == held.SkillType && row.Stars > held.Stars)
                .MaxBy(row => row.Stars)?.Id ?? id;
        }
    }

    static IEnumerable<GameSkill> Unslotted() =>
        Record.RoleSkills.Values.Where(owned => !Record.PosSkillList.ContainsValue(owned.SkillId) && owned.SkillId.GetConfigById<Skill>() is not null);

    // The damage of one cast on one target without defence, by the battle's own formula, for a boss stands alone;
    // an inner art deals none, and counts by its stars.
    static long Worth(GameSkill owned)
    {
        Skill row = owned.SkillId.GetConfigById<Skill>()!;
        return row.SkillType == InnerArt
            ? row.Stars * 1000L + owned.Level
            : Combat.SkillDamage(row, owned.Level, 0, Record.OldAttribute ?? Record.GetRoleAttribute(), new Attribute());
    }

    // Practice is credited up to now before another kind is chosen, for choosing restarts its clock.
    static void Practise(long nowSec)
    {
        if (Training.MissedTicks(Record.LastLianGongTimeSec, nowSec) is > 0 and int missed)
        {
            Training.Practise(missed, nowSec);
        }
        ConfigManager.GetConfigList<LianGong>().ForEach(kind => Training.Unlock(kind));
        // One kind at a time, the furthest that can still grow, so that its stars open the meridians.
        if (Record.KongFuLevel.Values.Where(progress => progress.Level < MostPracticeLevel).MaxBy(progress => progress.Level) is { } furthest
            && furthest != Training.Practised)
        {
            Training.Choose(furthest.CnfId);
        }
        while (ConfigManager.GetConfigList<Pulse>().Any(Meridians.Raise))
        {
        }
    }

    // Each position in turn takes the piece that gives the most battle power with all the others worn.
    static void WearBest()
    {
        GameItem[] pieces = [.. Record.Package.Values.Where(item => item.ItemType.IsEquip())
            .GroupBy(item => item.ItemId)
            .Select(same => same.MaxBy(item => item.Star * 1000L + item.StrengthLevel)!)];
        for (int position = 1; position <= Positions; position++)
        {
            long? worn = Record.OnPosWeapon.TryGetValue(position, out long uid) ? uid : null;
            GameItem? best = worn is { } held ? Record.Package.GetValue(held) : null;
            long bestPower = Power();
            foreach (GameItem piece in pieces.Where(piece => (position != WeaponPosition || piece.ItemType == ItemType.Weapon) && !Record.IsWorn(piece)))
            {
                Dictionary<int, long> before = Record.OnPosWeapon.ToDictionary(pair => pair.Key, pair => pair.Value);
                Record.SetEquipOnPos(position, piece);
                if (Power() is var power && power > bestPower)
                {
                    (best, bestPower) = (piece, power);
                }
                Record.OnPosWeapon.Clear();
                foreach (var (at, other) in before)
                {
                    Record.OnPosWeapon[at] = other;
                }
            }
            if (best is not null && !Record.IsWorn(best))
            {
                Record.SetEquipOnPos(position, best);
            }
        }

        static long Power() => Record.GetRoleAttribute().BattleCnt();
    }

    // Each stack of metal is shared out among the pieces worn.
    static void Strengthen()
    {
        long[] worn = [.. Record.OnPosWeapon.Values];
        foreach (GameItem stack in Feeding.Metals())
        {
            long share = stack.Count / Math.Max(worn.Length, 1);
            foreach (long uid in worn)
            {
                Feeding.Strengthen(uid, stack.ItemId, Math.Max(share, 1));
            }
        }
    }

    /// <summary>Whether the player, who keeps the waves small on a crowded map, would take a pill now.</summary>
    public static bool WantsPill(Data.RoleData role, long nowSec) =>
        !role.PassMap.ContainsKey(role.CurMap) && role.CurMap.GetConfigById<GameMap>()?.MonMaxCnt >= CrowdedWave
        && (role.DrugBuff?.EndMills is not { } end || end <= nowSec * 1000) && role.Package.Values.Any(item => item.ItemId == ThinningPill.Id);

    static Item ThinningPill => ConfigManager.GetConfigList<Item>().First(row => row.Enemy is > 0 and < CrowdedWave);

    // On a map not yet passed whose waves are large, a pill that keeps the waves small, if none is working.
    static void ThinTheCrowd(long nowSec)
    {
        if (!WantsPill(Record, nowSec))
        {
            return;
        }
        Bag.TakePill(ThinningPill);
    }

    // Each spare piece with more stars than the one deposited goes to its place in the treasure pavilion; worn and
    // locked pieces stay.
    static void DepositSpares()
    {
        foreach (PavilionSlot slot in PavilionSlot.All)
        {
            if (slot.Candidates.Where(entry => !entry.Locked && !Record.IsWorn(entry)).MaxBy(entry => entry.Star) is { } spare)
            {
                slot.Deposit(spare);
            }
        }
    }

    static void ClaimAchievements()
    {
        foreach (Achievement group in Achievement.All)
        {
            while (group.Claim() is not null)
            {
            }
        }
    }

    // Every treasure map is spent, one site's board played through to a new one before the next site's; the prize goes
    // into the bag as at the end of a pick, without its window.
    static void HuntTreasure()
    {
        string[] sites = [.. TreasureBoards.Sites];
        while (TreasureBoards.TryPick(sites[huntedSite % sites.Length], LotteryPage.PickKind.BaoTu) is { } pick)
        {
            Record.AddItemToPackage(pick.Prize.DeGive.GetItemBean());
            if (TreasureBoards.Renewed(pick.Site).PickedData.Count == 0)
            {
                huntedSite++;
            }
        }
    }

    // As the world map's card does: the record's current map, then the battle follows it.
    static void MoveOn()
    {
        while (Record.CheckMapPass(Record.CurMap) && (Record.CurMap + 1).GetConfigById<GameMap>() is { } next && Record.ObstacleTo(next) is null)
        {
            Record.CurMap = next.Id;
            BattleManager.instance?.ChangeMap(next);
        }
    }
}
