namespace Data;

/// <summary>The advertisements watched on one server day.</summary>
[Record]
public sealed partial class AdFlashTimeData
{
    /// <summary>A server second of the day that is counted.</summary>
    public long AdFlashTimeSec;

    public int LotteryAdFlashTimes;
    public int DiamondWatchTimes;
    public int LotteryTicketTimes;

    /// <summary>The one counter that a new day does not reset.</summary>
    public int DiamondWatchTotalTimes;

    public int DrugFastTimes;
    public int CargoAdTimes;
    public int DongFuTimes;
}
