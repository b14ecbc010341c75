/*
 * Runs the estate page: OnAwake wires the tabs, draws the buildings, selects the first and starts
 * a repeating task that drives the Steward. What the Steward makes comes back through Deliver into
 * the bag. Upgrades and videos first pass Refuse, which tells the player the reason and stops
 * them, and they check again after each wait, because production and staffing go on meanwhile.
 */
namespace Lanxiao.Logic.Screens.Estate;

/// <summary>The cave-abode estate. Its production runs from the moment it is placed, shown or not.</summary>
public sealed partial class DongFuPage : Component
{
    const int TickMills = 1000;
    /// <summary>
    /// Has to agree with the two hours written in the texts of OfferVideo and PayVideo.
    /// </summary>
    const long VideoOutputSec = 2 * UtilsExtend.OneHourSec;

    /// <summary>
    /// Keyed by building type. The order is that of the rows on screen, which ShowServants relies
    /// on.
    /// </summary>
    public static readonly OrderedDictionary<int, string> buildIdName = new()
    {
        [1] = "门房",
        [2] = "点账房",
        [3] = "库房",
        [4] = "农田",
        [5] = "后山",
        [6] = "药圃",
        [7] = "选矿场",
        [8] = "伐木场",
        [9] = "冶炼厂",
        [10] = "尚药局",
        [11] = "狩猎司",
        [12] = "加工坊",
    };

    /// <summary>The ids of the items that the estate makes.</summary>
    public static readonly HashSet<int> productMap = [];

    static readonly Allowance Videos = new(today => ref today.DongFuTimes, AdsADay.EstateOutputs, "今日已看完，请明天再看吧");

    ItemGrid storage = null!;

    /// <summary>The type of the building that is shown.</summary>
    public static int curSelectBuildTp { get; private set; }

    Node BuildingList => Node.Child("BuildList/listOfMaterial/view/content");

    protected override void OnAwake()
    {
        storage = new ItemGrid(Node.Child("MyStorage/Content"));
        productMap.UnionWith(ConfigManager.GetConfigList<Create>().Select(product => product.Id));
        Node.Child<Toggle>("tabs/products").Changed = on => Node.Child("BuildInSide").Active = on;
        Node.Child<Toggle>("tabs/storage").Changed = on =>
        {
            Node.Child("MyStorage").Active = on;
            ShowStorage();
        };
        Node.Child("PeopleNode/AdBtn").Btn(OfferVideo);

        // Done before anything is drawn or assigned, because a negative count would lower Used and
        // free servants who do not exist: with 10 in all and one count at -3, 13 could be placed.
        Servants.ClearNegativeCounts();
        ShowBuildings();
        // Needs ShowBuildings first, which makes the row and gives its toggle the handler that
        // selects the building.
        BuildingList.Children[0].Require<Toggle>().IsOn = true;
        DataBase.RecordReplaced += ShowAll;

        var steward = new Steward(Deliver);
        UIManager.NewRoundTask(TickMills, _ =>
        {
            steward.Tick();
            // After the tick, so that the colours reflect materials just made or used up.
            MarkCosts();
        });
    }

    protected override void OnEnable()
    {
        MarkCosts();
        ShowStorage();
    }

    /// <summary>
    /// Undoes the subscription made in OnAwake; otherwise the event would hold on to the destroyed
    /// page and still call ShowAll on it.
    /// </summary>
    protected override void OnDestroy() => DataBase.RecordReplaced -= ShowAll;

    /// <summary>
    /// True means refused, so callers stop on true; a null reason lets them go on.
    /// </summary>
    static bool Refuse(string? reason)
    {
        if (reason is not null)
        {
            ExtentOfTips.Fly(reason);
        }
        return reason is not null;
    }

    static string? NobodyAtWork() => Production.Shifts().Any() ? null : "没有可以产生收益的建筑";

    void Select(int type)
    {
        LoadBuildInside(type);
        ShowUpgrade();
        Node.Child<Toggle>("tabs/products").IsOn = true;
        ProductList.Require<ScrollView>().VerticalPosition = 1;
    }

    void AskToUpgrade(Build level)
    {
        if (Refuse(Buildings.Obstacle(level)))
        {
            return;
        }
        ExtentOfTips.Confirm("确定升级该建筑吗？", () =>
        {
            // Checked again, since production may have used up the materials while the dialog was
            // open. Raise also returns false if the level is no longer the next one.
            if (!Refuse(Buildings.Obstacle(level)) && Buildings.Raise(level))
            {
                ShowAll();
            }
        });
    }

    void Staff(Node entry, Create product, float wanted)
    {
        // The cast drops any fraction, so 2.9 asks for 2. Assign may grant fewer, which is why the
        // entry is redrawn from the record.
        Servants.Assign(product, (int)wanted);
        ShowStaff(entry, product);
        ShowServants();
    }

    void OfferVideo()
    {
        if (!Refuse(NobodyAtWork()))
        {
            ExtentOfTips.Confirm("观看一段广告，直接获取2小时的洞府收益(不计算生产需求)", () => Videos.IfAnyLeft(StartVideo));
        }
    }

    void StartVideo()
    {
        if (!Refuse(NobodyAtWork()))
        {
            UIManager.GetAd(PayVideo, "洞府收益", UIManager.AlertAdFailure);
        }
    }

    void PayVideo()
    {
        // The order matters: if nobody is at work, TryUse is not reached and no view is used up.
        if (Refuse(NobodyAtWork()) || !Videos.TryUse())
        {
            return;
        }
        // Takes no materials and moves no stamps, so normal production goes on untouched. Three
        // servants on a cycle of 50 seconds yield 7200 / 50 = 144 cycles, or 432 units.
        List<GameItem> output = Production.OutputOf(VideoOutputSec);
        output.ForEach(Announce);
        Rewards.Give(output, "恭喜获得2小时洞府收益");
        ShowStorage();
    }

    void Deliver(GameItem made)
    {
        Announce(made);
        DataBase.GetRoleData().AddItemToPackage(show: true, made);
        ShowStorage();
    }

    void Announce(GameItem made)
    {
        // Governs only the message; the callers hand over the item in either case.
        if (IsRunning && made.ItemId.GetConfigById<Item>() is { } row)
        {
            ExtentOfTips.Fly($"{row.Name} * {made.Count}");
        }
    }
}
