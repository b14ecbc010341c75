namespace Data;

/// <summary>The state of both sign-ins. Its seconds are the server's.</summary>
[Record]
public sealed partial class SignData
{
    /// <summary>The index of the next weekly reward, 0 to 6.</summary>
    public int SignWeekDay;

    /// <summary>Weekly sign-ins in a row.</summary>
    public int ContinueWeekDay;

    /// <summary>Seven-day rewards taken.</summary>
    public int NewRoleSignDay;

    public long WeekSignLastSec;
    public long NewRoleSignSec;
}
