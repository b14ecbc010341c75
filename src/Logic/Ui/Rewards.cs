namespace Lanxiao.Logic.Ui;

/// <summary>How a screen hands items to the player.</summary>
public static class Rewards
{
    /// <summary>Flies new items into the bag and shows them in a window.</summary>
    public static void Give(List<GameItem> items, string title = "恭喜获得")
    {
        // A stack that starts an entry of the bag grows with that entry, so the window keeps its own.
        List<GameItem> shown = [.. items.Select(item => Proto.Unmarshal<GameItem>(Proto.Marshal(item))!)];
        DataBase.GetRoleData().AddItemToPackage(items, show: true);
        TipsManager.GetInstance().ItemShowWindows(shown, title);
    }

    /// <summary>Offers more items for a video. After yes, <paramref name="claim"/> runs only if the video is watched to its end.</summary>
    /// <param name="claim">Gets the bonus, or no items after no.</param>
    /// <returns>The window of the offer, destroyed once it has been answered.</returns>
    public static TipsNode OfferBonus(List<GameItem> bonus, string adType, Action<List<GameItem>> claim) => TipsManager.GetInstance().ItemShowWindows(
        bonus,
        "观看一次广告可以额外获得如下道具",
        afterCall: () => UIManager.GetAd(() => claim(bonus), adType, UIManager.AlertAdFailure),
        cancelCall: () => claim([]));
}
