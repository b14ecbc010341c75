/*
 * Fetches one of three rankings and lists it. OnStart asks for the first board, and a toggle that
 * turns on asks for its own. Each answer goes to ShowRankList, which fills a row per entry through
 * RankSlot and returns to the top.
 */
namespace Lanxiao.Logic.Screens.Leaderboard;

/// <summary>The three rankings. It shows the server's last answer, and asks anew only when a ranking is chosen.</summary>
public sealed class RankPage : Component
{
    static readonly Board[] Boards =
    [
        new("lvBtn", RankType.Level, "等级"),
        new("atkBtn", RankType.BattleCnt, "战力"),
        new("adBtn", RankType.AdWatchTimes, "观看"),
    ];

    InfinityScrollView scroll => Node.Child<InfinityScrollView>("list");

    /// <param name="fix">What the ranked value is called.</param>
    public void ShowRankList(List<RankBean> beans, string fix)
    {
        // Null entries are dropped first, so places count only what remains: with the second of
        // three entries null, the third is shown as place 2.
        List<RankBean> ranked = [.. beans.OfType<RankBean>()];
        scroll.OnFill = (row, index) => row.Require<RankSlot>().Show(ranked[index], index, fix);
        scroll.Show(ranked.Count);
        scroll.scrollRect.StopMovement();
        scroll.scrollRect.VerticalPosition = 1;
        Node.Child("list/empty").Active = ranked.Count == 0;
    }

    protected override void OnAwake()
    {
        Node.Child("bg").Btn(Close);
        Node.Child("page/close").Btn(Close);
        foreach (Board board in Boards)
        {
            Node.Child<Toggle>($"list/btnGroup/{board.Toggle}").Changed = on =>
            {
                // The toggle being left reports its change too, and must not ask for its ranking.
                if (on)
                {
                    Request(board);
                }
            };
        }
    }

    protected override void OnStart() => Request(Boards[0]);

    void Close() => Node.Active = false;

    void Request(Board board) => ServiceProvider.Ask<ReqRankList, ResRankList>(
        Url.RankList, request => request.Tp = board.Type, answer => ShowRankList(answer.RankBeanList, board.Term));

    sealed record Board(string Toggle, RankType Type, string Term);
}
