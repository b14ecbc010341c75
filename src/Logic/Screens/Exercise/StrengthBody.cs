namespace Lanxiao.Logic.Screens.Exercise;

/// <summary>The practice tab. It wakes when it is placed, and from then on practice goes on whether it is shown or not.</summary>
public sealed partial class StrengthBody : Component
{
    const int EffectFramesASecond = 20;

    /// <summary>The row of each kind.</summary>
    static readonly Dictionary<int, Node> slotMap = [];

    /// <summary>The kind under the pointer.</summary>
    int detailedKind;

    /// <summary>Whether the absence before this run has been credited, which waits for the server's time.</summary>
    bool caughtUp;

    Node lianGongDetail => Node.Child("info");

    RoleGiftPage? ShownMeridians => Node.Child("jingMaiInfo") is { ActiveInHierarchy: true } view ? view.Require<RoleGiftPage>() : null;

    /// <summary>One step of practice, of <paramref name="times"/> draws.</summary>
    /// <param name="creditedSec">The time credited up to by it; null on the device's clock alone.</param>
    public void FlashSlotState(int times, long? creditedSec)
    {
        if (Training.Practise(times, creditedSec) is not { } step)
        {
            return;
        }
        if (Node.ActiveInHierarchy)
        {
            FloatEvent(step.Event);
        }
        DrawRow(step.Kind);
        if (step.LevelledUp)
        {
            ExtentOfTips.Fly($"{step.Kind.name} 等级提升");
            ShowGains();
        }
    }

    /// <summary>Builds a column for each group and in it a row for each kind.</summary>
    public void FlashLianGong()
    {
        var lianGongGroup = ConfigManager.GetConfigList<LianGong>().GroupBy(kind => kind.Group);
        Node.Child("kongfuList").ShowRows(lianGongGroup, (column, group) =>
        {
            column.Child<Label>("Title/Text").Text = group.Key;
            column.Child("slotLayout").ShowRows(group, BindRow);
        });
        DrawRows();
    }

    protected override void OnAwake()
    {
        DataBase.GetRoleData().KongFuData ??= new KongFuData();
        expTip.Node.Active = false;
        Node.Child<Toggle>("thisRole/jingMaiBtn").Changed = SwitchView;
        lianGongDetail.Child("bg").Btn(HideDetails, needAnimation: false);
        Node.Child<SrcAnimator>("thisRole/effect")
            .SetClips(ResourcesLoader.LoadAtlas("effect_p/roleEffect"), EffectFramesASecond, loop: true);
        FlashLianGong();
        DataBase.RecordReplaced += DrawRows;
        DataBase.RecordReplaced += ShowGains;
        UIManager.NewRoundTask(Training.TickSec * 1000, _ => Tick());
        ServiceProvider.OnServerTime(CatchUp);
    }

    // Levels are gained while the tab is hidden, too.
    protected override void OnEnable() => FlashLianGongAttribute();

    void BindRow(Node row, LianGong kind)
    {
        slotMap[kind.Id] = row;
        row.Child<Label>("small").Text = kind.name;
        row.Child<Image>("figure").Sprite = ResourcesLoader.LoadAtlasSprite(DrillAtlas, $"{kind.Id}");
        row.Btn(() => Tap(kind));
        row.OnEvent(PointerEventKind.Enter, _ => ShowAttribute(Training.ProgressOf(kind.Id)));
        row.OnEvent(PointerEventKind.Exit, _ => HideDetails());
    }

    // Where the first question of the run failed, the absence is credited at the first tick after the server answers.
    void Tick()
    {
        long? nowSec = null;
        if (UtilsExtend.TimeKnown)
        {
            CatchUp();
            nowSec = UtilsExtend.CurTimeOfSeconds();
        }
        FlashSlotState(Training.TickDraws(nowSec), nowSec);
    }

    void CatchUp()
    {
        if (caughtUp)
        {
            return;
        }
        caughtUp = true;
        long nowSec = UtilsExtend.CurTimeOfSeconds();
        if (Training.CatchUp(nowSec) is > 0 and int missed)
        {
            FlashSlotState(missed, nowSec);
        }
    }

    void SwitchView(bool toMeridians)
    {
        Node.Child("kongfuList").Active = !toMeridians;
        Node.Child("jingMaiInfo").Active = toMeridians;
        ShowGains();
    }

    void Tap(LianGong kind)
    {
        if (Training.ProgressOf(kind.Id) is not { } progress)
        {
            OfferUnlock(kind);
        }
        else if (progress != Training.Practised)
        {
            ExtentOfTips.Confirm($"是否确定训练 {kind.name} ?", () =>
            {
                Training.Choose(kind.Id);
                DrawRows();
            });
        }
    }

    void OfferUnlock(LianGong kind)
    {
        if (Training.UnlockRefusal(kind) is { } refusal)
        {
            ExtentOfTips.Fly(refusal);
            return;
        }
        var (item, count) = Training.CostOf(kind);
        ExtentOfTips.Confirm($"需求{item} * {count} 解锁{kind.name}", () => Unlock(kind));
    }

    void Unlock(LianGong kind)
    {
        if (Training.Unlock(kind))
        {
            DrawRows();
            ShowGains();
        }
        else if (Training.UnlockRefusal(kind) is { } refusal)
        {
            ExtentOfTips.Fly(refusal);
        }
    }
}
