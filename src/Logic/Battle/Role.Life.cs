namespace Lanxiao.Logic.Battle;

public sealed partial class Role
{
    const int FallbackHpMax = 100;
    const float DeathFadeSeconds = 0.5f;
    const int PoolDelayMills = 3000;
    const int ReviveSeconds = 5;

    static readonly Color DeathTint = Color.Red.WithAlpha(0.15f);

    /// <summary>The share of life last shown on the field's bar.</summary>
    float oldRate = 1;

    /// <summary>From the end of the hero's fade until its revival.</summary>
    public static bool mainRoleDeading { get; internal set; }

    /// <summary>As of the placement, or of the hero's last refresh: buffs reach it only then.</summary>
    public long hpMax { get; private set; }

    public long curHp
    {
        get;
        set
        {
            hpMax = hpMax == 0 ? FallbackHpMax : hpMax;
            field = Math.Min(value, hpMax);
        }
    }

    /// <summary>Stays 0: the battle spends no mana.</summary>
    public long mpMax { get; }

    public long curMp { get; set => field = mpMax > 0 ? Math.Min(value, mpMax) : field; }

    /// <summary>Sets the maximum, and keeps the share of life.</summary>
    public void changeMaxHp(int newMax)
    {
        int scaled = (int)((float)curHp * newMax / hpMax);
        hpMax = newMax;
        curHp = scaled;
    }

    /// <param name="damage">0 shows as a dodge.</param>
    public void roleDecHp(long damage, bool critical, string prefix = "")
    {
        if (dead || noDamage)
        {
            return;
        }
        curHp = Math.Max(curHp - damage, 0);
        if (curHp == 0)
        {
            RoleDead(trueDead: true);
        }
        if (ShowsHitTexts)
        {
            GetHitText(damage == 0 ? Color.Blue : Color.Red, damage == 0 ? "闪避" : $"{prefix}  -{damage}  {(critical ? "暴击" : "")}", critical);
        }
        FlashHpBarState();
    }

    public void roleAddHp(long amount, bool lifeSteal)
    {
        if (dead)
        {
            return;
        }
        curHp += amount;
        if (ShowsHitTexts)
        {
            GetHitText(Color.Green, $"{(lifeSteal ? "吸血" : "")}+{amount}", critical: false);
        }
        FlashHpBarState();
    }

    public void FlashHpBarState()
    {
        float rate = (float)curHp / hpMax;
        if (IsHero)
        {
            // The hero may have been renamed since its placement.
            roleName.Text = DataBase.GetRoleData().RoleName ?? "";
            manager.ShowMainRoleHpBar(oldRate, rate, roleName.Text);
        }
        else
        {
            manager.ShowMonsterHpBar(kindOfRole, oldRate, rate, monName);
            manager.FlashMonsterBuffList(this);
        }
        oldRate = rate;
    }

    /// <param name="trueDead">Killed; otherwise it only fades, and the caller takes it off the field's lists.</param>
    public void RoleDead(bool trueDead)
    {
        if (dead)
        {
            return;
        }
        dead = true;
        roleImg.ColorTo(DeathTint, DeathFadeSeconds).OnComplete(Vanish);
        if (!trueDead)
        {
            return;
        }
        manager.RemoveRoleMap(uid);
        if (!IsHero)
        {
            PayForKill(DataBase.GetRoleData());
        }
        PlayDeadSound();
        manager.MonDie(kindOfRole);
    }

    void PayForKill(DataBase.RoleData record)
    {
        if (Spoils.FirstKillItems(record, monId) is { } prize)
        {
            record.AddItemToPackage(prize, IsShown);
            if (kindOfRole == RoleKind.Boss)
            {
                TipsManager.GetInstance().ItemShowWindows(prize, "挑战成功");
            }
        }
        if (dropList is { Count: > 0 })
        {
            record.AddItemToPackage(Spoils.RollDrops(dropList), IsShown);
        }

        // The bonus is the victim's own; the hero's does not count for kills.
        exp += getExpRateUp() * exp / 100;
        if (exp != 0)
        {
            record.AddExp(exp);
        }
        record.AddMapPoint(monId);
        record.CompleteAchievement(AchievenmentType.KillMon, 1, $"{monId}");
    }

    void Vanish()
    {
        Node.Active = false;
        UIManager.NewTask(PoolDelayMills, ReturnToPool);
        if (IsHero && !mainRoleDeading)
        {
            mainRoleDeading = true;
            manager.MainRoleDeadInvoker(ReviveSeconds);
            UIManager.NewTask(ReviveSeconds * SecondMills, Revive);
        }
    }

    void ReturnToPool()
    {
        Appearances++;
        (dead, roleImg.Color) = (false, Color.White);
        BattleManager.putPlayerInsatnce(this);
    }

    void Revive()
    {
        mainRoleDeading = false;
        manager.DeadProgressSetActive(false);
        manager.MakeMainRole();
    }
}
