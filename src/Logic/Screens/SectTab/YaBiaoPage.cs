/*
 * Offers carts, sends the chosen one and follows it down the road. Resume prepares the carts and,
 * if one is running, starts a countdown that updates the progress on every tick by RoadNowSec.
 * Once that time says the cart is due, Tick asks the server, and Arrive lets Carts decide on the
 * answer; a reward ends the journey and Resume starts over. The field nextCheck spaces out these
 * questions, and toldOfFailure keeps a silent server from being reported again and again.
 */
namespace Lanxiao.Logic.Screens.SectTab;

/// <summary>The escort: four carts on offer, and the road on which one of them travels.</summary>
public sealed class YaBiaoPage : SectScreen
{
    const float TickMills = 1000;

    // A time request that fails never calls back, so the question is put again: sooner while the player is looking.
    const long RetrySecWhileShown = 15;
    const long RetrySecWhileHidden = 60;

    /// <summary>
    /// Both allowances work on the same counter, so a draw through one also counts for the other.
    /// </summary>
    static readonly Allowance FreeDraws = new(today => ref today.CargoAdTimes, 2, "次数用尽");
    static readonly Allowance VideoDraws = new(today => ref today.CargoAdTimes, AdsADay.EscortDraws, "刷新次数不足");
    static readonly Color Blue = new(0, 0, 1);
    static readonly Color[] GradeColors = [Color.White, new(0, 1, 0), Blue, new(1, 0, 1), new(1, 235 / 255f, 4 / 255f)];

    Node biaoCheNode = null!;
    Label timeText = null!;
    BiaoCheData? selected;
    GameTaskCell? countdown;

    /// <summary>The running time before which the server is not asked again whether the cart has arrived.</summary>
    TimeSpan nextCheck;

    /// <summary>Whether the player has heard that the server did not answer, since it last did.</summary>
    bool toldOfFailure;

    public bool CheckHaveStart() => Carts.Running is not null;

    public void FlashBiaoChe(bool useAd)
    {
        Carts.Deal(useAd);
        DrawIfShown();
    }

    /// <summary>Starts the countdown of the running cart, in place of any earlier one.</summary>
    public void StartBiaoCheCheck()
    {
        // The old timer holds the old cart, so it goes first. With nextCheck back at zero, a cart
        // already due is asked about on the first tick.
        countdown?.Cancel();
        (timeText.Text, nextCheck) = ("", TimeSpan.Zero);
        if (Carts.Running is { } cart)
        {
            countdown = UIManager.NewRoundTask(TickMills, _ => Tick(cart));
            ShowProgress(cart);
        }
    }

    protected override void OnAwake()
    {
        biaoCheNode = Node.Child("List/Layout");
        timeText = Node.Child<Label>("TitleNode/DescTitle/StartInfo");
        Node.Child("List/FlashBtn").Btn(() => OfferDraw(FreeDraws, () => DrawCarts(FreeDraws)));
        Node.Child("List/FlashAdBtn").Btn(() => OfferDraw(VideoDraws, () => UIManager.GetAd(() => DrawCarts(VideoDraws), "镖车刷新")));
        Node.Child("List/StartBtn").Btn(Send);
        base.OnAwake();
    }

    protected override void Resume()
    {
        Carts.Prepare();
        StartBiaoCheCheck();
    }

    protected override void Draw()
    {
        // The rows are filled again with their toggles off, so no earlier choice may remain.
        selected = null;
        biaoCheNode.ShowRows(Carts.Offered, FillCart);
        ShowRoad();
    }

    static Sprite? PictureOf(BiaoCheData cart) => ResourcesLoader.Load<SpriteAtlas>("etc_p/sect/carts")?.Find($"{GradeOf(cart)}");

    /// <summary>
    /// A colour beyond the table takes the nearest end: with five colours, 7 gives 4 and -1 gives
    /// 0.
    /// </summary>
    static int GradeOf(BiaoCheData cart) => Math.Clamp(Carts.RowOf(cart).Colour, 0, GradeColors.Length - 1);

    bool CheckIdle()
    {
        if (CheckHaveStart())
        {
            ExtentOfTips.Fly("已有进行中的押镖");
        }
        return !CheckHaveStart();
    }

    // A cart may set out while the server is asked for the day, and again while the video plays.
    void OfferDraw(Allowance draws, Action then)
    {
        if (CheckIdle())
        {
            draws.IfAnyLeft(() =>
            {
                if (CheckIdle())
                {
                    then();
                }
            });
        }
    }

    void DrawCarts(Allowance draws)
    {
        // TryUse comes last, so that it is not called when a cart has set out during the video.
        if (CheckIdle() && draws.TryUse())
        {
            ExtentOfTips.Fly($"剩余{draws.Left}次刷新机会");
            FlashBiaoChe(useAd: draws == VideoDraws);
        }
    }

    void Send()
    {
        if (!CheckIdle())
        {
            return;
        }
        if (selected is not { } cart)
        {
            ExtentOfTips.Fly("请先点选要押送的镖车");
            return;
        }
        // The cart is fixed at the tap: choosing another while the server answers does not change
        // which one is sent.
        ServiceProvider.GetNowSec(sec =>
        {
            if (Carts.TrySend(cart, sec))
            {
                StartBiaoCheCheck();
                DrawIfShown();
            }
        });
    }

    static long RoadNowSec() => UtilsExtend.CurTimeOfSeconds();

    void Tick(BiaoCheData cart)
    {
        ShowProgress(cart);
        if (Carts.SecondsLeft(cart, RoadNowSec()) <= 0 && Clock.RealTime >= nextCheck)
        {
            // Set before the request, as the ticks go on while it is pending: asked at 100 seconds
            // of running time with the page shown, the next question waits until 115.
            CheckAgainIn(Node.ActiveInHierarchy ? RetrySecWhileShown : RetrySecWhileHidden);
            ServiceProvider.GetNowSec(sec => Arrive(cart, sec), ArrivalUnconfirmed);
        }
    }

    // Said once, however long the server stays away and however often it is asked again.
    void ArrivalUnconfirmed(string reason)
    {
        if (!toldOfFailure)
        {
            ServiceProvider.FlyFailure(reason);
        }
        toldOfFailure = true;
    }

    void CheckAgainIn(long seconds) => nextCheck = Clock.RealTime + TimeSpan.FromSeconds(seconds);

    void Arrive(BiaoCheData cart, long serverSec)
    {
        // An answer that finds the cart still travelling also counts, so the next failure is told
        // again.
        toldOfFailure = false;
        if (Carts.TryArrive(cart, serverSec) is { } reward)
        {
            Rewards.Give(reward, "押镖完成");
            Resume();
            DrawIfShown();
        }
        else if (cart == Carts.Running)
        {
            // By the server's time the cart is still on its way: with 40 seconds left it is asked
            // again in 40, with 300 in 60. An answer about a cart that is no longer the running
            // one is dropped.
            CheckAgainIn(Math.Min(Carts.SecondsLeft(cart, serverSec), RetrySecWhileHidden));
        }
    }

    void FillCart(Node row, BiaoCheData cart)
    {
        Escort escort = Carts.RowOf(cart);
        Label name = row.Child<Label>("Text");
        (name.Text, name.Color) = (escort.Name, GradeColors[GradeOf(cart)]);
        name.OutlineColor = name.Color == Blue ? Color.White : Color.Black;
        row.Child<Image>("cart").Sprite = PictureOf(cart);
        row.Child<Label>("time").Text = UtilsExtend.GetDay(Carts.JourneySeconds(cart));
        row.Child("running").Active = cart == Carts.Running;
        row.Child("Reward").ShowRows(
            escort.Item, (cell, item) => cell.Require<ItemSlot>().Show(item).ClickEventOpenDialog(), ResourcesLoader.getItemSlotPrefab());

        Toggle toggle = row.Require<Toggle>();
        toggle.SetSilently(false);
        toggle.Changed = on =>
        {
            if (on)
            {
                selected = cart;
                ShowRoad();
            }
        };
    }

    void ShowRoad()
    {
        // A running cart goes before the chosen one, and with neither the convoy is hidden.
        BiaoCheData? cart = Carts.Running ?? selected;
        Node.Child("TitleNode/DescTitle/hint").Active = !CheckHaveStart();
        Node.Child("road/convoy").Active = cart is not null;
        if (cart is not null)
        {
            Node.Child<Image>("road/convoy/cart").Sprite = PictureOf(cart);
        }
        if (!CheckHaveStart())
        {
            PlaceConvoy(0);
        }
    }

    void ShowProgress(BiaoCheData cart)
    {
        long left = Carts.SecondsLeft(cart, RoadNowSec());
        timeText.Text = Carts.RowOf(cart).Name + (left > 0 ? "剩余" + UtilsExtend.GetDay(left) : "即将抵达");
        // With 150 of 600 seconds left the convoy stands at 0.75. The clamp keeps an overdue cart
        // at the end of the road, and one with more than its journey left at the start.
        PlaceConvoy(Math.Clamp(1 - (float)left / Carts.JourneySeconds(cart), 0, 1));
    }

    void PlaceConvoy(float progress)
    {
        Node convoy = Node.Child("road/convoy");
        Rect road = convoy.Parent!.Rect;
        // Maps progress between the parent's left and right edges: on a road from -300 to 300,
        // 0.75 gives an X of 150.
        convoy.LocalPosition = convoy.LocalPosition with { X = MathF.Round(float.Lerp(road.Min.X, road.Max.X, progress)) };
    }
}
