using Lanxiao.Host.Foundation;

namespace Lanxiao.Tests.Host.Foundation;

public sealed class ClockTests : IDisposable
{
    readonly SimulatedTime time = new();

    public ClockTests() => Clock.Use(time);

    public void Dispose() => Clock.Use(null);

    [Theory]
    [InlineData(1_800_000_000_500, 1_800_000_000)]
    [InlineData(1_800_000_001_500, 1_800_000_002)]
    [InlineData(1_800_000_000_600, 1_800_000_001)]
    public void Seconds_are_unix_time_in_any_zone_with_halves_to_even(long mills, long expected)
    {
        (time.Now, time.Zone) = (DateTimeOffset.FromUnixTimeMilliseconds(mills), TimeZoneInfo.FindSystemTimeZoneById("Australia/Sydney"));
        Assert.Equal((expected, mills), (UtilsExtend.CurTimeOfSeconds(), UtilsExtend.CurTimeOfMills()));
    }

    [Theory]
    [InlineData(-86401, false, -1)]
    [InlineData(-1, false, 0)]
    [InlineData(0, false, 0)]
    [InlineData(1, true, 1)]
    [InlineData(86399, true, 1)]
    [InlineData(86400, false, 1)]
    [InlineData(86401, false, 2)]
    public void The_day_has_strict_bounds(long sinceMidnight, bool isToday, int gap)
    {
        long sec = new DateTimeOffset(time.Now.Date, time.Now.Offset).ToUnixTimeSeconds() + sinceMidnight;
        Assert.Equal((isToday, gap), (UtilsExtend.checkIsToday(sec), UtilsExtend.TimeGapDay(sec)));
    }

    // The days on which summer time begins and ends in Berlin last 23 and 25 hours.
    [Theory]
    [InlineData("2026-03-29 12:00", "2026-03-29 23:30", true, 1)]
    [InlineData("2026-03-29 12:00", "2026-03-30 00:30", false, 2)]
    [InlineData("2026-03-30 00:30", "2026-03-29 00:30", false, 0)]
    [InlineData("2026-10-25 12:00", "2026-10-25 23:30", true, 1)]
    [InlineData("2026-10-25 12:00", "2026-10-26 00:30", false, 2)]
    [InlineData("2026-10-26 00:30", "2026-10-25 00:30", false, 0)]
    [InlineData("2026-10-26 00:30", "2026-10-24 23:30", false, -1)]
    public void A_day_of_changing_summer_time_ends_at_its_midnight(string now, string other, bool isToday, int gap)
    {
        time.Zone = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");
        time.Now = Local(now);
        long sec = Local(other).ToUnixTimeSeconds();
        Assert.Equal((isToday, gap), (UtilsExtend.checkIsToday(sec), UtilsExtend.TimeGapDay(sec)));
        Assert.Equal(isToday, UtilsExtend.checkIsToday(sec, Local(now[..10] + " 12:00").ToUnixTimeSeconds()));
    }

    [Fact]
    public void The_servers_day_turns_at_eight_in_china()
    {
        time.Now = new DateTimeOffset(2026, 5, 10, 3, 0, 0, TimeSpan.FromHours(8));
        long now = time.Now.ToUnixTimeSeconds(), lastEvening = now - 9 * 3600;

        Assert.Equal((true, false), (UtilsExtend.checkIsToday(now), UtilsExtend.checkIsToday(lastEvening)));
        Assert.Equal((false, true), (UtilsExtend.checkIsToday(now, now), UtilsExtend.checkIsToday(lastEvening, now)));
        Assert.False(UtilsExtend.checkIsToday(lastEvening, now + 5 * 3600));
        Assert.Equal("2026-05-09 06:00:00", UtilsExtend.TimeStampeToDateTimeString(lastEvening));
    }

    [Theory]
    [InlineData(0, "0秒")]
    [InlineData(90, "1分钟30秒")]
    [InlineData(3600, "1小时")]
    [InlineData(3661, "1小时1分钟")]
    [InlineData(2591999, "29天23小时")]
    [InlineData(31103999, "11个月29天")]
    [InlineData(31104000, "1年")]
    [InlineData(-90, "-1分钟-30秒")]
    public void A_duration_shows_two_units_at_most(long seconds, string expected) => Assert.Equal(expected, UtilsExtend.GetDay(seconds));

    // A stamp ahead of the one clock, with the device's clock beside it and the time on which the two clocks last
    // agreed. Bounds on either side of the rule's minute, and a stamp behind, which are no business of the rule; a
    // device that disagrees with the answer by days either way; clocks that agreed before on a time more than a day
    // beyond the answer, as the one clock of a machine that is also the server does once set back; and a run in which
    // the server has not answered, whose clock may be the one behind.
    [Theory]
    [InlineData(-5_000_000, 0, 0L, false, false)]
    [InlineData(60, 0, 0L, false, false)]
    [InlineData(61, 0, 0L, true, true)]
    [InlineData(23 * 3_600, 0, 0L, true, true)]
    [InlineData(3_155_760_000, 86_400, 0L, true, true)]
    [InlineData(3_155_760_000, 86_401, 0L, true, false)]
    [InlineData(3_155_760_000, -3 * 86_400, 0L, true, false)]
    [InlineData(3 * 86_400, 0, 172_800L, true, false)]
    [InlineData(3 * 86_400, 0, 86_400L, true, true)]
    [InlineData(3 * 86_400, 0, -432_000L, true, true)]
    [InlineData(3 * 86_400, 0, 3 * 86_400L, true, false)]
    [InlineData(3 * 86_400, 0, null, true, false)]
    public void A_stamp_ahead_moves_back_only_when_the_device_agrees_and_never_agreed_on_it(
        long aheadSec, long deviceAheadSec, long? agreedAheadSec, bool paysNothing, bool moves)
    {
        using var app = new TestApp(time: time);
        long now = time.Now.ToUnixTimeSeconds();
        if (agreedAheadSec is { } agreed)
        {
            time.Now = DateTimeOffset.FromUnixTimeSeconds(now + agreed);
            UtilsExtend.HearServerTime(now + agreed);
            UtilsExtend.HearServerTime(now);
        }
        time.Now = DateTimeOffset.FromUnixTimeSeconds(now + deviceAheadSec);
        long stamp = now + aheadSec;
        Assert.Equal((paysNothing, moves ? now : now + aheadSec), (UtilsExtend.MendFarAhead(ref stamp, now, StampClock.Server), stamp));
    }

    DateTimeOffset Local(string text)
    {
        var local = DateTime.ParseExact(text, "yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture);
        return new DateTimeOffset(local, time.Zone.GetUtcOffset(local));
    }
}
