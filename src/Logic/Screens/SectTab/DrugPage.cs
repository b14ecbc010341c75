/*
 * Shows the furnace and lets the player light, skip and upgrade it, while Furnace holds the rules
 * and the brew. Lighting waits for the server's time; then Furnace takes the ingredients and
 * Resume starts a repeating countdown. Each Tick reads the seconds left and, at zero, delivers the
 * products and resumes with an idle furnace. A skip reaches the same Deliver through the allowance
 * and a video.
 */
namespace Lanxiao.Logic.Screens.SectTab;

/// <summary>The alchemy room: the furnace, its recipes and the materials in the bag.</summary>
public sealed class DrugPage : SectScreen
{
    const float TickMills = 200;
    const int FireFramesASecond = 10;

    static readonly Allowance Skips = new(today => ref today.DrugFastTimes, AdsADay.BrewSkips, "今日的次数已用尽");
    static readonly Color HeldColor = UtilsExtend.HexToColor("F2EAD6");
    static readonly Color LackingColor = UtilsExtend.HexToColor("F0604D");

    Rolling effect = null!;
    ItemGrid materialScroll = null!;
    InfinityScrollView combineScroll = null!;
    Image drugMakeTimeBar = null!;
    Label drugMakeTimeText = null!;
    Label danLuLevel = null!;
    GameTaskCell? countdown;

    // A brew is lit on the server's time, so that the device's clock alone starts none ahead or behind.
    public void checkMaterialCanStart(Synthesis cnf, int rate) => ServiceProvider.OnServerTime(() => Light(cnf, rate));

    void Light(Synthesis cnf, int rate)
    {
        // The checks run only after the server's answer, so a second tap sent before the first was
        // answered is refused here. Null means that the ingredients are taken and the brew runs.
        string? refusal = Furnace.Light(cnf, rate);
        ExtentOfTips.Fly(refusal ?? "开始炼丹");
        if (refusal is null)
        {
            Resume();
            Draw();
        }
    }

    public void loadMaterialPage() => materialScroll.Show(Furnace.Materials);

    public void loadCombineList()
    {
        List<Synthesis> recipes = Furnace.Recipes;
        combineScroll.Node.Child("empty").Active = recipes.Count == 0;
        combineScroll.OnFill = (row, index) => FillRecipe(row, recipes[index]);
        combineScroll.Show(recipes.Count);
    }

    protected override void OnAwake()
    {
        effect = Node.Child<Rolling>("drugPow/effect");
        materialScroll = new ItemGrid(Node.Child("materialList/listOfMaterial"));
        combineScroll = Node.Child<InfinityScrollView>("combineList/listOfMaterial");
        drugMakeTimeBar = Node.Child<Image>("timeBar/val");
        drugMakeTimeText = Node.Child<Label>("timeBar/value");
        danLuLevel = Node.Child<Label>("drugPow/Level");
        Node.Child<SrcAnimator>("drugPow/fire").SetClips(ResourcesLoader.LoadAtlas("effect_p/furnaceFire"), FireFramesASecond, loop: true);
        Node.Child("adBtn").Btn(OfferSkip);
        danLuLevel.Node.Btn(OfferUpgrade);
        // Last, since the base method calls Resume, which already needs the labels and the bar
        // found above.
        base.OnAwake();
    }

    protected override void Resume()
    {
        countdown?.Cancel();
        ShowFurnace();
        if (Furnace.IsBrewing)
        {
            long span = Furnace.SecondsLeft;
            // The timer is stored before the first Tick: a brew already over is delivered inside
            // that Tick, and the Resume it calls must find this timer to cancel it.
            countdown = UIManager.NewRoundTask(TickMills, _ => Tick(span));
            Tick(span);
        }
    }

    protected override void Draw()
    {
        danLuLevel.Text = $"Lv.{Furnace.Level} +";
        loadMaterialPage();
        loadCombineList();
    }

    static bool CheckBrewing()
    {
        if (!Furnace.IsBrewing)
        {
            ExtentOfTips.Fly("没有进行中的炼丹");
        }
        return Furnace.IsBrewing;
    }

    // The clock decides, not the time that the game has run: a machine that slept finds its brew done.
    void Tick(long span)
    {
        long left = Furnace.SecondsLeft;
        if (left <= 0)
        {
            Deliver();
            return;
        }
        // The span is what was left when Resume last ran, not the recipe's full time: with 600
        // seconds then and 150 now, the bar stands at 0.25. The cap holds it at 1 should the clock
        // step back.
        drugMakeTimeBar.FillAmount = Math.Min(1, (float)left / span);
        drugMakeTimeText.Text = UtilsExtend.GetDay(left);
    }

    void Deliver()
    {
        Furnace.Deliver();
        Resume();
    }

    // The brew may end while the server is asked for the day, and again while the video plays.
    void OfferSkip()
    {
        if (CheckBrewing())
        {
            Skips.IfAnyLeft(() =>
            {
                if (CheckBrewing())
                {
                    UIManager.GetAd(Skip, "炼丹冷却");
                }
            });
        }
    }

    void Skip()
    {
        // The time is looked at before the allowance, so a brew that ended during the video is
        // delivered without calling TryUse.
        if (Furnace.IsBrewing && (Furnace.SecondsLeft <= 0 || Skips.TryUse()))
        {
            Deliver();
        }
    }

    void OfferUpgrade()
    {
        if (Furnace.NextLevel is not { } next)
        {
            ExtentOfTips.Fly("丹炉已达最高等级");
            return;
        }
        TipsManager.GetInstance().ItemShowWindows(next.ItemNeed.GetItemList(), $"你需要下列道具升级丹炉至{next.Id}级", () =>
        {
            // TryUpgrade compares the level again, so a window confirmed after the furnace has
            // moved on takes nothing.
            if (Furnace.TryUpgrade(next))
            {
                Draw();
            }
            else
            {
                ExtentOfTips.Fly("需求不足");
            }
        });
    }

    void ShowFurnace()
    {
        effect.Enabled = effect.Node.Active = Node.Child("drugPow/fire").Active = Furnace.IsBrewing;
        (drugMakeTimeBar.FillAmount, drugMakeTimeText.Text) = (0, "未开始");
        List<string> products = DataBase.GetRoleData().LianDanGive;
        // Light adds one entry for each unit, all of the same item, so the first names the product
        // and the count is the amount: five units read × 5.
        Item? product = products is [var cell, ..] ? cell.SplitAttribute().Item1.GetConfigById<Item>() : null;
        Node.Child<Label>("product").Text = product is null ? "炉火未生" : $"{product.Name} × {products.Count}";
    }

    void FillRecipe(Node row, Synthesis recipe)
    {
        ItemSlot.In(row.Child("slot")).Show(recipe.Item).ClickEventOpenDialog();
        // Lacking adds up an ingredient listed twice: with 2 and 3 of one item needed and 4 in the
        // bag, both cells turn red. It is asked for one unit, so the red dot does not cover the
        // batch of five.
        int[] lacking = [.. Furnace.Lacking(recipe, 1)];
        foreach (var (index, (id, count)) in CellText.Pairs(Furnace.Ingredients(recipe)).Index())
        {
            Node need = row.Child($"need{index + 1}");
            need.Require<Image>().Sprite = ResourcesLoader.LoadItemImg(id);
            need.Child<Label>("Name").Text = id.GetConfigById<Item>()?.Name ?? "";
            Label amount = need.Child<Label>("Text");
            (amount.Text, amount.Color) = ($"× {count}", lacking.Contains(id) ? LackingColor : HeldColor);
        }
        if (lacking.Length == 0)
        {
            row.Child("btn1").SetOnRedDot();
        }
        else
        {
            row.Child("btn1").SetRedDotOff();
        }
        row.Child("btn1").Btn(() => checkMaterialCanStart(recipe, 1));
        row.Child("btn5").Btn(() => checkMaterialCanStart(recipe, 5));
    }
}
