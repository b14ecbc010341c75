namespace Lanxiao.Logic.Ui;

/// <summary>
/// The rewarded videos that a day allows, by the kind that the game reports to the server when one has played. The
/// screens stop offering a kind at its number, and the server counts no more of a kind than these allow.
/// </summary>
public static class AdsADay
{
    public const int Diamonds = 6;
    public const int FastBattles = 5;
    public const int BrewSkips = 3;

    /// <summary>The escort's counter also counts its free draws; videos are offered while it is below this.</summary>
    public const int EscortDraws = 3;

    public const int TreasureMaps = 6;
    public const int TreasureBoards = 4;
    public const int EstateOutputs = 3;

    /// <summary>Each sign-in page takes one claim a day, which a video adds to.</summary>
    public const int SignIns = 1;

    /// <summary>Under the kinds' texts as the game reports them.</summary>
    public static IReadOnlyDictionary<string, int> ByKind { get; } = new Dictionary<string, int>
    {
        ["珍宝广告"] = Diamonds,
        ["快速战斗"] = FastBattles,
        ["炼丹冷却"] = BrewSkips,
        ["镖车刷新"] = EscortDraws,
        ["藏宝图广告"] = TreasureMaps,
        ["藏宝刷新"] = TreasureBoards,
        ["洞府收益"] = EstateOutputs,
        ["周签到"] = SignIns,
        ["签到广告"] = SignIns,
    };
}
