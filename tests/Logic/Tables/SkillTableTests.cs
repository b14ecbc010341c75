/*
 * Holds the striking skills within their tuning limits and keeps their descriptions true to their
 * numbers. Skills are sorted into tiers by family and cooldown, and each tier has its own row of
 * limits. A skill moved to another cooldown is judged by the limits of its new tier and upsets the
 * size of both.
 */
using System.Text.RegularExpressions;
using PlanTable;
using static Lanxiao.Tests.Support.DesignTables;

namespace Lanxiao.Tests.Logic.Tables;

/// <summary>The limits within which the striking skills may be tuned.</summary>
public class SkillTableTests
{
    // Least and most: reach, weight, targets, percent, flat damage, percent per level, flat damage per level.
    [Theory]
    [InlineData(1, 1000, new[] { 100, 100, 1400, 3100, 1, 3, 25, 80, 66, 200, 1, 2, 12, 20 })]
    [InlineData(1, 500, new[] { 150, 200, 1100, 1600, 1, 6, 30, 120, 133, 400, 3, 6, 52, 82 })]
    [InlineData(1, 300, new[] { 200, 300, 500, 1000, 2, 12, 20, 100, 50, 500, 7, 11, 125, 256 })]
    [InlineData(2, 1000, new[] { 150, 300, 1200, 3300, 1, 4, 20, 80, 50, 300, 1, 2, 12, 16 })]
    [InlineData(2, 500, new[] { 150, 300, 1200, 1800, 2, 5, 30, 60, 80, 300, 4, 5, 46, 77 })]
    [InlineData(2, 300, new[] { 200, 400, 700, 1200, 2, 12, 20, 100, 120, 500, 7, 11, 133, 266 })]
    [InlineData(3, 1000, new[] { 150, 150, 1200, 2200, 2, 5, 25, 60, 40, 133, 1, 2, 12, 20 })]
    [InlineData(3, 500, new[] { 150, 150, 900, 1300, 3, 6, 25, 50, 66, 200, 3, 6, 53, 77 })]
    [InlineData(3, 300, new[] { 150, 250, 500, 1600, 4, 12, 22, 55, 60, 250, 8, 12, 125, 277 })]
    [InlineData(4, 1000, new[] { 150, 150, 900, 1200, 1, 2, 25, 50, 50, 100, 1, 1, 13, 25 })]
    [InlineData(4, 500, new[] { 150, 150, 700, 950, 1, 4, 20, 80, 25, 100, 1, 2, 8, 33 })]
    [InlineData(4, 300, new[] { 200, 200, 500, 1200, 3, 9, 11, 33, 11, 33, 2, 3, 8, 36 })]
    [InlineData(5, 1000, new[] { 250, 300, 700, 1500, 2, 5, 30, 60, 40, 100, 1, 3, 12, 22 })]
    [InlineData(5, 500, new[] { 250, 300, 800, 1200, 3, 6, 25, 50, 80, 206, 3, 6, 53, 77 })]
    [InlineData(5, 300, new[] { 350, 400, 500, 700, 2, 12, 20, 100, 50, 300, 6, 11, 145, 311 })]
    public void ATierKeepsWithinItsLimits(int family, int cooldown, int[] limits)
    {
        // Ids from 5 to 499 are judged, so skills such as 1 and 705 stay outside the limits.
        Skill[] tier = [.. Rows<Skill>().Where(skill => skill.Id is >= 5 and < 500 && (skill.SkillType, skill.SkillCd) == (family, cooldown))];
        Assert.Equal(cooldown == 1000 ? 6 : 5, tier.Length);
        Assert.All(tier, skill =>
        {
            // The order must follow that of the limits: column 0 uses limits[0] and limits[1],
            // column 1 uses limits[2] and limits[3]. Skill 419, in family 5 at cooldown 300, has
            // reach 400, weight 500 and 6 targets against 350-400, 500-700 and 2-12.
            int[] values = [skill.AtkRange, skill.Weight, skill.SkillDmgCnt, skill.HurtPer, skill.HurtHit, skill.HurtPerUp, skill.HurtHitUp];
            Assert.All(values, (value, column) => Assert.InRange(value, limits[2 * column], limits[2 * column + 1]));
            // One to three parts, the first from 1 to 3 and the others 2 or 3.
            Assert.Matches("^[123](#[23]){0,2}$", skill.InjuryType);
        });
    }

    [Fact]
    public void ADescriptionGivesTheTrueNumberOfTargetsAndSeconds()
    {
        Assert.All(Rows<Skill>().Where(skill => Regex.IsMatch(skill.Explain, @"\d名")), skill =>
        {
            // The lookbehind keeps 12名 from passing for a skill with 2 targets.
            Assert.Matches($@"(?<!\d){skill.SkillDmgCnt}名", skill.Explain);
            if (Regex.Match(skill.Explain, @"(\d+)秒") is { Success: true } seconds)
            {
                // The fourth number of the buff cell is in milliseconds: 69#2#100#4000 means 4
                // seconds.
                Assert.Equal(CellText.Numbers(skill.BuffEffect)[3] / 1000, int.Parse(seconds.Groups[1].Value));
            }
        });
    }
}
