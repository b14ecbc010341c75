namespace Lanxiao.Logic.Battle;

// Positions are points on the ground, measured from the middle of the role pool. The field advances all motion at its
// tick, without tweens, and the node follows only while the page is shown.
public sealed partial class Role
{
    /// <summary>How near the hero and bosses walk up; the smaller figures come a third nearer.</summary>
    const int moveMinRange = 100;

    const float StepLength = 50;
    const float PullDistance = 100;
    const float ChestHeight = 65;

    static readonly TimeSpan LungeOut = TimeSpan.FromMilliseconds(20);
    static readonly TimeSpan LungeBack = TimeSpan.FromMilliseconds(100);

    (Vector2 From, Vector2 To, Appearance Target, TimeSpan Start, TimeSpan Duration) step;
    (Vector2 To, TimeSpan Impact) lunge;
    bool isStepping;
    bool isLunging;

    /// <summary>Where it stands; a lunge does not change it.</summary>
    public Vector2 init_Position { get; internal set; }

    /// <summary>The point of the world on which effects are centred.</summary>
    public Vector2 Chest => PointAbove(ChestHeight);

    public Vector2 GetInitPosition() => init_Position;

    public float DistanceTo(Role other) => Vector2.Distance(init_Position, other.init_Position);

    public void resetPosition()
    {
        isStepping = isLunging = false;
        Node.LocalPosition = init_Position = manager.GetRandomPositionInGroup(Node.Size);
        Face(manager.mainRoleInstance?.init_Position ?? Vector2.Zero);
    }

    /// <summary>Starts one step towards a target; it ends early when the target is near.</summary>
    public void MovingToPosition(Role target)
    {
        Vector2 end = init_Position + StepLength * Direction(init_Position, target.init_Position);
        step = (init_Position, end, new Appearance(target), Clock.RealTime, TimeSpan.FromMilliseconds(moveSpeed));
        isStepping = true;
    }

    /// <summary>Carries an attack to one target, and lands its hits over the second that follows.</summary>
    /// <param name="haveBegin">The cast effect has played, so the skill's effect flies; otherwise the attacker lunges.</param>
    public void AttackTargetAction(bool haveBegin, Skill row, ReadOnlySpan<long> segments, Role target, bool critical)
    {
        if (haveBegin)
        {
            Fly(row, segments.ToArray(), target, critical);
        }
        else
        {
            Lunge(target);
            manager.Hits.Send(this, target, row, segments, critical, LungeOut);
        }
        SkillUseSounds(row);
    }

    /// <summary>Is pulled to an attacker's side, but never off the field.</summary>
    public void Atrack(Vector2 attacker)
    {
        isStepping = false;
        Rect ground = BattleManager.battleField.Rect;
        init_Position = Vector2.Clamp(attacker - PullDistance * Direction(init_Position, attacker), ground.Min, ground.Max);
    }

    /// <summary>Turns the figure, which is painted facing right.</summary>
    internal void Face(Vector2 point) => roleImg.Node.Scale = new Vector2(point.X < init_Position.X ? -1 : 1, 1);

    internal void Walk(TimeSpan now)
    {
        if (!isStepping)
        {
            return;
        }
        float share = now - step.Start >= step.Duration ? 1 : (float)((now - step.Start) / step.Duration);
        init_Position = Vector2.Lerp(step.From, step.To, share);
        int stopRange = kindOfRole is RoleKind.MainRole or RoleKind.Boss ? moveMinRange : moveMinRange * 2 / 3;
        isStepping = share < 1 && !(step.Target.Role is { } target && DistanceTo(target) <= stopRange);
    }

    internal void Draw(TimeSpan now)
    {
        isLunging &= now < lunge.Impact + LungeBack;
        float reach = isLunging && now >= lunge.Impact ? 1 - (float)((now - lunge.Impact) / LungeBack) : 0;
        Node.AnchoredPosition = Vector2.Lerp(init_Position, lunge.To, reach);
    }

    // From a point to itself any direction will do, as long as it is one.
    static Vector2 Direction(Vector2 from, Vector2 to) => (to - from).Length() is > 0 and float length ? (to - from) / length : Vector2.UnitX;

    Vector2 PointAbove(float height) => BattleManager.battleField.ToWorld(init_Position + new Vector2(0, height * Node.Scale.Y));

    // Of the targets of one cast, the figure goes for the first.
    void Lunge(Role target)
    {
        TimeSpan impact = Clock.RealTime + LungeOut;
        if (lunge.Impact != impact)
        {
            (lunge, isLunging) = ((target.init_Position, impact), true);
        }
    }

    void Fly(Skill row, long[] segments, Role target, bool critical)
    {
        (Appearance from, Appearance to) = (new(this), new(target));
        manager.BattleFlyEffect(row, Chest, target.Chest, _ =>
        {
            if (from.Role is not null && to.Role is not null)
            {
                manager.Hits.Send(this, target, row, segments, critical, TimeSpan.Zero);
            }
        });
    }
}
