using System.Runtime.InteropServices;

namespace Lanxiao.Logic.Extensions;

public static partial class Extend
{
    /// <summary>Attribute ids run from 1 to this.</summary>
    public const int LastAttributeId = 30;

    /// <summary>The value with an attribute id, which must be one.</summary>
    public static ref long ById(this Attribute a, int id)
    {
        switch (id)
        {
            case 1: return ref a.Hp;
            case 2: return ref a.Mp;
            case 3: return ref a.HpRecover;
            case 4: return ref a.MpRecover;
            case 5: return ref a.HpRateUp;
            case 6: return ref a.MpRateUp;
            case 7: return ref a.Atk;
            case 8: return ref a.Def;
            case 9: return ref a.NeiGong;
            case 10: return ref a.NDef;
            case 11: return ref a.Magic;
            case 12: return ref a.MDef;
            case 13: return ref a.AtkRateUp;
            case 14: return ref a.DefRateUp;
            case 15: return ref a.NeiGongRateUp;
            case 16: return ref a.NDefRateUp;
            case 17: return ref a.MagicRateUp;
            case 18: return ref a.MDefRateUp;
            case 19: return ref a.AtkSpeedRateUp;
            case 20: return ref a.MoveSpeedRateUp;
            case 21: return ref a.Dodge;
            case 22: return ref a.CriticalRate;
            case 23: return ref a.CriticalDmg;
            case 24: return ref a.DmgTotalUp;
            case 25: return ref a.HpPercentSec;
            case 26: return ref a.DmgTotalDown;
            case 27: return ref a.SuckBloodVal;
            case 28: return ref a.SuckBloodRate;
            case 29: return ref a.DmgSuckRate;
            case 30: return ref a.ExpRateUp;
            default: throw new ArgumentOutOfRangeException(nameof(id), id, "Not an attribute id.");
        }
    }

    /// <summary>Adds to the value with an attribute id; any other id changes nothing.</summary>
    public static Attribute Add(this Attribute a, int id, int value)
    {
        if (id is >= 1 and <= LastAttributeId)
        {
            a.ById(id) += value;
        }
        return a;
    }

    public static Attribute Add(this Attribute a, Attribute? plus)
    {
        if (plus is null)
        {
            return a;
        }
        for (int id = 1; id <= LastAttributeId; id++)
        {
            a.ById(id) += plus.ById(id);
        }
        a.AtkSpeedVal += plus.AtkSpeedVal;
        a.MoveSpeedVal += plus.MoveSpeedVal;
        return a;
    }

    public static Attribute Add(this Attribute a, string[] cells) =>
        CellText.Pairs(cells).Aggregate(a, (sum, cell) => sum.Add(cell.Id, cell.Value));

    /// <summary>Adds attribute cells, each multiplied by <paramref name="rate"/> in single precision and truncated.</summary>
    public static Attribute Add(this Attribute a, List<string>? cells, float rate = 1)
    {
        foreach (string text in CollectionsMarshal.AsSpan(cells))
        {
            if (CellText.TryPair(text, out int id, out int value))
            {
                a.Add(id, (int)(value * rate));
            }
        }
        return a;
    }

    /// <summary>Adds to life, mana, the attacks and the defences the percentages of a basis that <paramref name="rates"/> names.</summary>
    public static void Grow(this Attribute total, Attribute basis, Attribute rates)
    {
        total.Hp += rates.HpRateUp * basis.Hp / 100;
        total.Mp += rates.MpRateUp * basis.Mp / 100;
        total.Atk += rates.AtkRateUp * basis.Atk / 100;
        total.Def += rates.DefRateUp * basis.Def / 100;
        total.NeiGong += rates.NeiGongRateUp * basis.NeiGong / 100;
        total.NDef += rates.NDefRateUp * basis.NDef / 100;
        total.Magic += rates.MagicRateUp * basis.Magic / 100;
        total.MDef += rates.MDefRateUp * basis.MDef / 100;
    }

    /// <summary>The first two parts of a cell; a part that is missing counts as 0.</summary>
    public static (int Id, int Value) SplitAttribute(this string cell)
    {
        int[] parts = CellText.Numbers(cell);
        return (parts[0], parts.ElementAtOrDefault(1));
    }

    /// <summary>Battle power.</summary>
    public static long BattleCnt(this Attribute? a) => a is null ? 0 :
        30000 + a.Hp + a.Mp
        + 3 * (a.Def + a.NDef + a.MDef)
        + 5 * (a.Atk + a.NeiGong + a.Magic + a.CriticalDmg)
        + 10 * (a.HpRecover + a.MpRecover - a.AtkSpeedVal)
        + 20 * a.Dodge
        + 30 * a.CriticalRate
        + 50 * (a.DmgSuckRate + a.HpPercentSec + a.DmgTotalDown + a.DmgTotalUp);
}
