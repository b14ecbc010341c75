namespace Lanxiao.Logic.Battle;

/// <summary>The hits that are under way. A crowd sends hundreds a second, too many to give each a timer.</summary>
sealed class HitQueue
{
    const int SpreadMills = 1000;

    readonly PriorityQueue<Hit, (TimeSpan Due, long Order)> hits = new();
    long sent;

    /// <summary>Spreads the hits of one attack over the second after its impact.</summary>
    public void Send(Role attacker, Role target, Skill row, ReadOnlySpan<long> segments, bool critical, TimeSpan untilImpact)
    {
        for (int i = 0; i < segments.Length; i++)
        {
            TimeSpan due = Clock.RealTime + untilImpact + TimeSpan.FromMilliseconds(SpreadMills / segments.Length * i);
            hits.Enqueue(new Hit(new(attacker), new(target), segments[i], critical, i == 0 ? row : null), (due, sent++));
        }
    }

    public void LandDue(BattleManager field)
    {
        TimeSpan now = Clock.RealTime;
        while (hits.TryPeek(out Hit hit, out var time) && time.Due <= now)
        {
            hits.Dequeue();
            if (hit is { Attacker.Role: { } attacker, Target.Role: { } target })
            {
                if (field.ShowsEffectsOf(hit.Impact))
                {
                    field.BattleHitEffect(hit.Impact, target.Chest);
                }
                target.roleDecHp(hit.Damage, hit.Critical);
                attacker.HurtSound();
            }
        }
    }

    /// <param name="Impact">On an attack's first hit, the skill whose hit effect plays.</param>
    readonly record struct Hit(Appearance Attacker, Appearance Target, long Damage, bool Critical, Skill? Impact);
}
