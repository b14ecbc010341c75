namespace Data;

/// <summary>One treasure-hunt board.</summary>
[Record]
public sealed partial class LotteryData
{
    /// <summary>The prize row by board slot, 1 to 12.</summary>
    public OrderedMap<int, int> LotteryMap = [];

    /// <summary>The slots already opened.</summary>
    public OrderedMap<int, bool> PickedData = [];
}
