/*
 * Adds the streak to the seven day cards: Refresh colours the lamps and offers the reward once the
 * goal is met, and ClaimStreak takes it and redraws.
 */
namespace Lanxiao.Logic.Screens.SignIn;

/// <summary>The weekly sign-in, with a lamp for each claim of the streak.</summary>
public sealed class WeeklyPage : CalendarPage
{
    protected override SignInCalendar Calendar => field ??= new WeeklyCalendar();

    protected override string AdType => "周签到";

    protected override void Refresh()
    {
        base.Refresh();
        int streak = WeeklyCalendar.Streak;
        foreach (var (index, lamp) in BigReward.Child("layout").Children.Index())
        {
            lamp.Require<Image>().Sprite = ResourcesLoader.Load<Sprite>(index < streak ? "etc_p/red" : "etc_p/blue");
        }
        int missing = WeeklyCalendar.StreakGoal - streak;
        // A streak of 3 shows 2 to go and cannot be claimed; one of 7 gives -2, shown as 0.
        ShowBigReward(WeeklyCalendar.StreakReward, $"再签到{Math.Max(missing, 0)}天可领取", missing > 0 ? null : ClaimStreak);
    }

    void ClaimStreak()
    {
        if (WeeklyCalendar.ClaimStreak() is { } reward)
        {
            Rewards.Give(reward);
            Refresh();
        }
    }
}
