namespace Lanxiao.Logic.Battle;

// The fight only notes what is to be shown. It reaches the widgets once a tick, and only while the page is seen.
public sealed partial class BattleManager
{
    const Role.RoleKind NoMonster = Role.RoleKind.MainRole;

    static readonly TimeSpan MonsterBarStay = TimeSpan.FromSeconds(3);

    /// <summary>Every combatant object, pooled ones too, in the order of drawing.</summary>
    readonly List<Role> figures = [];

    HealthBar mainRoleHpBar = null!;
    HealthBar monsterHpBar = null!;
    TimeSpan monsterBarHidesAt;

    /// <summary>The kind of the monster that holds the monster bar against lower kinds.</summary>
    public Role.RoleKind tmpKind { get => Clock.RealTime < monsterBarHidesAt ? field : NoMonster; private set; }

    internal FloatingTexts Texts { get; private set; } = null!;

    /// <param name="oldRate">The share of life before the change, from 0 to 1.</param>
    public void ShowMainRoleHpBar(float oldRate, float newRate, string name) => mainRoleHpBar.Show(oldRate, newRate, name);

    /// <inheritdoc cref="ShowMainRoleHpBar"/>
    public void ShowMonsterHpBar(Role.RoleKind kind, float oldRate, float newRate, string name)
    {
        if (oldRate != newRate && kind >= tmpKind)
        {
            tmpKind = newRate <= 0 ? NoMonster : kind;
            monsterBarHidesAt = Clock.RealTime + MonsterBarStay;
            monsterHpBar.Show(oldRate, newRate, name);
        }
    }

    public void FlashMonsterBuffList(Role monster) => monsterHpBar.ShowBuffs(monster);

    public void FlashMainRoleBuffList(Role hero) =>
        mainRoleHpBar.ShowBuffs(hero, DataBase.GetRoleData().DrugBuff?.Id.GetConfigById<PlanTable.Buff>());

    /// <summary>Shows the revive bar, running down.</summary>
    public void MainRoleDeadInvoker(float seconds)
    {
        DeadProgressSetActive(true);
        deadProgress.SetSize(1);
        deadProgress.Show("复活中...", 0, seconds);
    }

    public void DeadProgressSetActive(bool shown) => deadProgress.Node.Active = shown;

    void Draw()
    {
        if (!Node.ActiveInHierarchy)
        {
            return;
        }
        TimeSpan now = Clock.RealTime;
        foreach (Role figure in figures)
        {
            figure.Draw(now);
        }
        SortByDepth();
        Texts.Draw(now);
        mainRoleHpBar.Draw(now);
        monsterHpBar.Node.Active = now < monsterBarHidesAt;
        monsterHpBar.Draw(now);
    }

    // Figures lower on the field stand in front. Few change places in one tick, which suits an insertion sort.
    void SortByDepth()
    {
        for (int i = 1; i < figures.Count; i++)
        {
            Role figure = figures[i];
            int place = i;
            while (place > 0 && figures[place - 1].init_Position.Y < figure.init_Position.Y)
            {
                place--;
            }
            if (place < i)
            {
                figures.RemoveAt(i);
                figures.Insert(place, figure);
                figure.Node.SiblingIndex = place;
            }
        }
    }
}
