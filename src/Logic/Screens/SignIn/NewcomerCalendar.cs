/*
 * Keeps the newcomer's progress in the role's sign-in record, as a count that grows by one with
 * each claim and never wraps.
 */
namespace Lanxiao.Logic.Screens.SignIn;

/// <summary>A character's first seven days, and the large reward of the eighth.</summary>
public sealed class NewcomerCalendar : SignInCalendar
{
    public const int LastDay = Days + 1;

    public override int Claimed => Record.NewRoleSignDay;

    protected override ref long LastClaim => ref Record.NewRoleSignSec;

    /// <summary>
    /// Days 1 to 7 give the first cell of their row, day 8 all cells; a missing row gives none.
    /// </summary>
    public override List<string> Reward(int day) =>
        day.GetConfigById<Sevenday>() is { } row ? [.. day == LastDay ? row.Reward : row.Reward.Take(1)] : [];

    public override List<string> Bonus(int day) => day.GetConfigById<Sevenday>()?.ExtraReward ?? [];

    protected override void Advance(long serverSec)
    {
        Record.NewRoleSignSec = serverSec;
        Record.NewRoleSignDay++;
    }
}
