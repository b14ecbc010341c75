namespace Lanxiao.Logic.Screens.SignIn;

/// <summary>The newcomer's sign-in, whose large reward is claimed like an eighth day.</summary>
public sealed class SevenDayPage : CalendarPage
{
    protected override SignInCalendar Calendar => field ??= new NewcomerCalendar();

    protected override string AdType => "签到广告";

    protected override void Refresh()
    {
        base.Refresh();
        int missing = SignInCalendar.Days - Calendar.Claimed;
        string state = missing < 0 ? "已领取" : "签满七天，次日可领取";
        ShowBigReward(Calendar.Reward(NewcomerCalendar.LastDay), state, missing == 0 ? ClaimNextDay : null);
    }
}
