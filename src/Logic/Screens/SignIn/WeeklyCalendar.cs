namespace Lanxiao.Logic.Screens.SignIn;

/// <summary>Seven days that come round again, and a further reward for every five claims. A missed day breaks no streak.</summary>
public sealed class WeeklyCalendar : SignInCalendar
{
    public const int StreakGoal = 5;

    public static int Streak => Record.ContinueWeekDay;

    public static List<string> StreakReward => ConfigManager.globalCnf.FiveDayReward;

    public override int Claimed => Record.SignWeekDay;

    protected override ref long LastClaim => ref Record.WeekSignLastSec;

    /// <summary>Starts the streak anew and returns its reward; null while it is too short.</summary>
    public static List<GameItem>? ClaimStreak()
    {
        if (Streak < StreakGoal)
        {
            return null;
        }
        Record.ContinueWeekDay = 0;
        return StreakReward.GetItemList();
    }

    public override List<string> Reward(int day) => day.GetConfigById<Sign>() is { } row ? [row.Reward] : [];

    public override List<string> Bonus(int day) => day.GetConfigById<Sign>()?.ExtraReward ?? [];

    protected override void Advance(long serverSec)
    {
        Record.WeekSignLastSec = serverSec;
        Record.SignWeekDay = (Claimed + 1) % Days;
        Record.ContinueWeekDay++;
    }
}
