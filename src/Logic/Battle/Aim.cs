using System.Runtime.InteropServices;

namespace Lanxiao.Logic.Battle;

/// <summary>Whom a combatant goes for, and whom its skill would hit from where it stands. One object serves every turn.</summary>
sealed class Aim
{
    readonly List<Appearance> targets = [];
    readonly List<double> ranks = [];

    /// <summary>Those in range, the one with the most life first and of equals the nearer; good until the next scan.</summary>
    public ReadOnlySpan<Appearance> Targets => CollectionsMarshal.AsSpan(targets);

    /// <returns>A boss, else the first elite, else the nearest opponent.</returns>
    public Role? Scan(Vector2 from, List<Role> opponents, float range, int mostTargets)
    {
        targets.Clear();
        ranks.Clear();
        (Role? nearest, Role? priority, float least) = (null, null, float.MaxValue);
        foreach (Role other in opponents)
        {
            float distance = Vector2.Distance(from, other.init_Position);
            if (distance < least)
            {
                (nearest, least) = (other, distance);
            }
            if (other.kindOfRole == Role.RoleKind.Boss || (other.kindOfRole == Role.RoleKind.Elite && priority is null))
            {
                priority = other;
            }
            if (distance <= range)
            {
                Rank(other, other.getHpMax() * 1e7 - distance * 1e3, mostTargets);
            }
            else if (other.kindOfRole == Role.RoleKind.Boss)
            {
                break;
            }
        }
        return priority ?? nearest;
    }

    void Rank(Role target, double rank, int mostTargets)
    {
        int place = ranks.Count;
        while (place > 0 && ranks[place - 1] < rank)
        {
            place--;
        }
        targets.Insert(place, new Appearance(target));
        ranks.Insert(place, rank);
        if (targets.Count > mostTargets)
        {
            targets.RemoveAt(targets.Count - 1);
            ranks.RemoveAt(ranks.Count - 1);
        }
    }
}
