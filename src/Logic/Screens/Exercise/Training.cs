namespace Lanxiao.Logic.Screens.Exercise;

/// <summary>The rules of kung-fu practice: kinds are unlocked once, and the one chosen draws an event at every tick.</summary>
public static class Training
{
    public const int TickSec = 10;

    const int LevelsAStar = 20;
    const int MostMissedTicks = (int)(UtilsExtend.OneDaySec / TickSec);

    /// <summary>The progress of the kind being practised, if any.</summary>
    public static KongFuInfo? Practised => ProgressOf(DataBase.GetRoleData().KongFuData?.CurSelectLianGong ?? 0);

    /// <summary>Null while the kind is locked.</summary>
    public static KongFuInfo? ProgressOf(int kindId) => DataBase.GetRoleData().KongFuLevel.GetValue(kindId);

    public static int Stars(KongFuInfo progress) => Math.Max(progress.Level, 0) / LevelsAStar;

    public static Attribute BonusOf(KongFuInfo progress) => progress.Level.GetConfigById<Practice>() is { } row
        ? new Attribute().Add(DataBase.RoleData.GetLianGongLevelAttribute(progress.CnfId, row))
        : new Attribute();

    /// <summary>What unlocking a kind takes: the item's name and how many.</summary>
    public static (string? Item, int Count) CostOf(LianGong kind)
    {
        var (itemId, count) = kind.upNeed.SplitAttribute();
        return (itemId.GetConfigById<Item>()?.Name, count);
    }

    /// <summary>Why a locked kind cannot be unlocked now, in the player's words; null when it can.</summary>
    public static string? UnlockRefusal(LianGong kind)
    {
        if ((kind.Id - 1).GetConfigById<LianGong>()?.Group == kind.Group && ProgressOf(kind.Id - 1) is null)
        {
            return "前置训练种类未解锁";
        }
        if (kind.upNeed == "")
        {
            return "无法解锁";
        }
        var (itemId, count) = kind.upNeed.SplitAttribute();
        return DataBase.CheckItemEnough(itemId, count) ? null : $"{CostOf(kind).Item}不足{count}";
    }

    /// <summary>Pays for a kind and starts it at level 1; false, and nothing paid, if it is refused or unlocked already.</summary>
    public static bool Unlock(LianGong kind)
    {
        if (ProgressOf(kind.Id) is not null || UnlockRefusal(kind) is not null)
        {
            return false;
        }
        var (itemId, count) = kind.upNeed.SplitAttribute();
        DataBase.TakeItemFromPackage(itemId, count);
        DataBase.GetRoleData().KongFuLevel[kind.Id] = new KongFuInfo { CnfId = kind.Id, Level = 1 };
        BattleManager.instance?.FlashMainRoleState(fullHp: false);
        return true;
    }

    /// <summary>Practises an unlocked kind from now on, in place of any other.</summary>
    public static void Choose(int kindId)
    {
        if (ProgressOf(kindId) is not null)
        {
            DataBase.RoleData role = DataBase.GetRoleData();
            (role.KongFuData ??= new KongFuData()).CurSelectLianGong = kindId;
            // Never backwards: a clock set back would have the next catch-up pay again for the time since. The device's
            // clock alone may be anywhere, and the ticks keep the stamp on meanwhile.
            if (UtilsExtend.TimeKnown)
            {
                role.LastLianGongTimeSec = Math.Max(role.LastLianGongTimeSec, UtilsExtend.CurTimeOfSeconds());
            }
        }
    }

    /// <summary>The whole ticks between two times, a day's at most.</summary>
    public static int MissedTicks(long creditedSec, long nowSec) => (int)Math.Clamp((nowSec - creditedSec) / TickSec, 0, MostMissedTicks);

    /// <summary>
    /// The draws of a tick of play at <paramref name="nowSec"/>: the ticks since the credited time, one at least, so that
    /// a sleep of the machine in play is credited as an absence is. On the device's clock alone (null) one.
    /// </summary>
    public static int TickDraws(long? nowSec) => nowSec is { } now ? Math.Max(MissedTicks(DataBase.GetRoleData().LastLianGongTimeSec, now), 1) : 1;

    /// <summary>The ticks missed while the game was closed, for <see cref="Practise"/> to credit up to the server's time, told or carried on.</summary>
    /// <returns>0 at a record's first look, which only stamps, and while the stamp lies far ahead.</returns>
    public static int CatchUp(long serverSec)
    {
        DataBase.RoleData role = DataBase.GetRoleData();
        if (role.LastLianGongTimeSec == 0)
        {
            role.LastLianGongTimeSec = Math.Max(UtilsExtend.CurTimeOfSeconds(), serverSec);
            return 0;
        }
        return UtilsExtend.MendFarAhead(ref role.LastLianGongTimeSec, serverSec, StampClock.Server) ? 0 : MissedTicks(role.LastLianGongTimeSec, serverSec);
    }

    /// <summary>
    /// Credits the time up to <paramref name="nowSec"/> with a number of draws, and with one level at most. A clock
    /// behind the credited time moves it on by the draws' ticks instead, so that no tick is credited twice; so does the
    /// device's clock alone (null), which leaves a record's first look to <see cref="CatchUp"/>.
    /// </summary>
    /// <returns>Null when no kind is practised.</returns>
    public static Step? Practise(int draws, long? nowSec)
    {
        DataBase.RoleData role = DataBase.GetRoleData();
        long movedOn = role.LastLianGongTimeSec + ((long)Math.Max(draws, 1) * TickSec);
        role.LastLianGongTimeSec = nowSec is { } now ? Math.Max(now, movedOn) : role.LastLianGongTimeSec == 0 ? 0 : movedOn;
        if (Practised is not { } progress || progress.CnfId.GetConfigById<LianGong>() is not { } kind)
        {
            return null;
        }
        Practicevalue[] events = [.. Enumerable.Range(0, Math.Max(draws, 1)).Select(_ => ConfigManager.lianGongExp.GetOne()!)];
        progress.Exp = progress.Exp.PlusSaturating(events.Sum(drawn => (long)drawn.Exp));
        role.AddItemToPackage(events.Select(drawn => drawn.Items).GetItemList(), show: true);
        return new Step(kind, events[0], LevelUp(progress));
    }

    static bool LevelUp(KongFuInfo progress)
    {
        if (progress.Level.GetConfigById<Practice>() is not { } row || progress.Exp < row.Exp)
        {
            return false;
        }
        if ((progress.Level + 1).GetConfigById<Practice>() is null)
        {
            // A level without a row would give no bonus at all, so the last one ends on a full bar.
            progress.Exp = row.Exp;
            return false;
        }
        progress.Level++;
        progress.Exp -= row.Exp;
        BattleManager.instance?.FlashMainRoleState(fullHp: false);
        return true;
    }

    /// <param name="Event">The first of the events drawn.</param>
    public sealed record Step(LianGong Kind, Practicevalue Event, bool LevelledUp);
}
