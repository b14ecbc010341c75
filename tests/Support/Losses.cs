/*
 * Compares two snapshots of a record by amount and throws if any compared number has shrunk. Each
 * comparison adds its shortfall to one shared list, and the throw waits until the end, so a single
 * failure names all the losses found. Gains, and entries that only the later record holds, pass.
 */
using Data;

namespace Lanxiao.Tests.Support;

/// <summary>What a record must never give up by itself: its levels, its currencies and its belongings.</summary>
public static class Losses
{
    /// <param name="when">Says in a failure when the loss was seen.</param>
    public static void AssertNone(RoleData before, RoleData after, string when)
    {
        var lost = new List<string>();
        Compare("level", before.Level, after.Level);
        Compare("gold", before.GoldCnt, after.GoldCnt);
        Compare("diamonds", before.DiamondCnt, after.DiamondCnt);
        // Sums by item id, not by inventory key, so stacks may be split, merged or moved: 3 and 4
        // before against a single 7 after is no loss, while 6 is reported.
        foreach (var stack in before.Package.Values.GroupBy(item => item.ItemId))
        {
            Compare($"item {stack.Key}", stack.Sum(item => item.Count), after.Package.Values.Where(item => item.ItemId == stack.Key).Sum(item => item.Count));
        }
        foreach (var (slot, info) in before.KongFuLevel)
        {
            // An entry that is missing afterwards counts as level 0, so it is reported only if its
            // level was above 0 before.
            Compare($"practice {slot}", info.Level, after.KongFuLevel.GetValueOrDefault(slot)?.Level ?? 0);
        }
        foreach (var (id, skill) in before.RoleSkills)
        {
            Compare($"skill {id}", skill.Level, after.RoleSkills.GetValueOrDefault(id)?.Level ?? 0);
        }
        foreach (var (building, level) in before.BuildingLevel)
        {
            Compare($"building {building}", level, after.BuildingLevel.GetValueOrDefault(building));
        }
        foreach (var (point, level) in before.PulseLevelMap)
        {
            Compare($"meridian {point}", level, after.PulseLevelMap.GetValueOrDefault(point));
        }
        Compare("week's sign-ins", before.SignDayData?.SignWeekDay ?? 0, after.SignDayData?.SignWeekDay ?? 0);
        Compare("newcomer's sign-ins", before.SignDayData?.NewRoleSignDay ?? 0, after.SignDayData?.NewRoleSignDay ?? 0);
        if (lost.Count > 0)
        {
            throw new InvalidOperationException($"{when}, the record lost: {string.Join(", ", lost)}.");
        }

        void Compare(string what, long had, long has)
        {
            if (has < had)
            {
                lost.Add($"{what} from {had} to {has}");
            }
        }
    }
}
