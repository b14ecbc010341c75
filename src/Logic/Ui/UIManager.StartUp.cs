using System.Collections;

namespace Lanxiao.Logic.Ui;

public sealed partial class UIManager
{
    static readonly (string Template, UIType Id, string Tab, int Guide)[] MainScreens =
    [
        ("battle/battlePage", UIType.BattlePage, "battleBtn", 0),
        ("mapPage/mapPage", UIType.MapPage, "mapBtn", Guides.Map),
        ("rolePage/rolePage", UIType.RolePage, "roleBtn", Guides.Role),
        ("strengthBody/exercisePage", UIType.ExercisePage, "strengthBtn", Guides.Practice),
        ("dongFuPage/dongFuPage", UIType.DongFu, "hoseBtn", Guides.Estate),
        ("shiMenPage/shiMenPage", UIType.ShiMen, "menPaiBtn", Guides.Sect),
    ];

    static readonly (string Template, UIType Id)[] SecondLevelPanels =
    [
        ("secondPage/option/settingPage", UIType.OptionPage),
        ("secondPage/attribute/roleAttributePage", UIType.AttributePage),
        ("secondPage/sign/signPage", UIType.SignPage),
        ("secondPage/rank/rankList", UIType.RankPage),
    ];

    /// <summary>Logged once the first frame with the battle in it is on the screen.</summary>
    public const string BattleOnScreen = "The battle is on the screen.";

    /// <summary>The screens that the first frame does not show, in the order of placing; each is placed when first asked for.</summary>
    static readonly List<(UIType Id, string Template, Node StandIn)> unplaced = [];

    int loadingCnt;
    int completeCnt;

    /// <summary>Whether the live record is the player's character, and not the blank one behind the login screen.</summary>
    public bool HasStarted { get; private set; }

    /// <summary>Runs when the last of the loads counted by <see cref="PlusPlusLoadingCnt"/> completes.</summary>
    public Action? completLoading { get; set; }

    Node loadingPage => root.Child("loadingPage");

    /// <summary>Brings up the screens behind a loading picture and starts the battle. Only the first call counts.</summary>
    public void StartGame()
    {
        if (HasStarted)
        {
            return;
        }
        HasStarted = true;
        AdHelper.InitSDK();
        StartTask(StartThread());
    }

    public void PlusPlusLoadingCnt() => loadingCnt++;

    public void CompleteOneLoading()
    {
        completeCnt++;
        Image bar = loadingPage.Child<Image>("bar/val");
        bar.KillTweens();
        bar.FillTo(completeCnt / (loadingCnt + 5f), 0.2f);
        if (completeCnt >= loadingCnt)
        {
            completLoading?.Invoke();
            (loadingCnt, completeCnt, completLoading) = (0, 0, null);
        }
    }

    public void CloseLoading()
    {
        Image picture = loadingPage.Require<Image>();
        picture.FadeTo(0, 1).OnComplete(() => (picture.Color, loadingPage.Active) = (Color.White, false));
    }

    static Node? PlacePanel(string template, UIType id, Node parent)
    {
        Node? panel = ResourcesLoader.LoadPrefab(template)?.Place(parent);
        if (panel is not null)
        {
            SetUI(panel, id, fade: true);
        }
        return panel;
    }

    static void SwitchTab(UIType id, int guide, bool on)
    {
        if (!on)
        {
            ClosePanel(id);
        }
        else if (id == UIType.ExercisePage)
        {
            Guides.Show(guide);
            OpenPanel(id);
        }
        else
        {
            OpenPanel(id);
            Guides.Show(guide);
        }
    }

    IEnumerator StartThread()
    {
        if (ResourcesLoader.LoadAtlas("etc_p/loading") is { Length: > 0 } pictures)
        {
            loadingPage.Require<Image>().Sprite = UtilsExtend.RandomOf(pictures);
        }
        loadingPage.BringToFront();
        loadingPage.Active = true;
        ResourcesLoader.LoadPrefab("item/itemShow")?.Place(uiGroup);
        yield return null;

        ConfigManager.GetInstance();
        Extend.LoadMaskWord();
        PlaceScreens();
        StartUploadTimer();
        lastOnTime = PlayerCache.RestoreInPrefs<long>(signDayKey);
        OpenSignInOnceADay();
        Guides.Show(Guides.Battle);
        StartMinuteTimer();
        StartOnlineCounter();
        TopUI.instance?.LevelShow();
        TopUI.instance?.Show();
        BattleManager.instance!.StartBattle();
        loadingPage.Active = false;

        // The moment to which a launch is timed from outside.
        Stage.Current.WhenOnScreen(() => EngineLog.Info(BattleOnScreen));
        StartTask(PlaceTheRest());
    }

    // Its place among its siblings is kept by a hidden stand-in until then.
    static void AwaitPlacing(string template, UIType id, Node parent)
    {
        Node standIn = parent.AddChild($"({template})");
        standIn.Active = false;
        unplaced.Add((id, template, standIn));
    }

    /// <summary>Places a screen that is registered but not yet placed.</summary>
    /// <returns>The screen, or null if there is none of that id waiting.</returns>
    static Node? PlaceWaiting(UIType id)
    {
        int at = unplaced.FindIndex(waiting => waiting.Id == id);
        if (at < 0)
        {
            return null;
        }
        (_, string template, Node standIn) = unplaced[at];
        unplaced.RemoveAt(at);
        if (standIn.Parent is not { } parent)
        {
            return null;
        }
        Node? panel = PlacePanel(template, id, parent);
        panel?.SiblingIndex = standIn.SiblingIndex;
        standIn.DestroyNow();
        return panel;
    }

    // One a frame, each once the frame before it is on the screen, so that none holds up the first sight of the battle.
    // While nothing is shown they need not wait.
    IEnumerator PlaceTheRest()
    {
        while (unplaced.Count > 0)
        {
            bool shown = false;
            Stage.Current.WhenOnScreen(() => shown = true);
            while (!shown && Stage.Current.IsShown)
            {
                yield return null;
            }
            if (unplaced.Count > 0)
            {
                PlaceWaiting(unplaced[0].Id);
            }
        }
    }

    void PlaceScreens()
    {
        foreach (var (template, id, tab, guide) in MainScreens)
        {
            if (id == UIType.BattlePage)
            {
                PlacePanel(template, id, uiGroup)?.Active = true;
            }
            else
            {
                AwaitPlacing(template, id, uiGroup);
            }
            btnGroup.Child<Toggle>(tab).Changed += on => SwitchTab(id, guide, on);
        }
        foreach (var (template, id) in SecondLevelPanels)
        {
            AwaitPlacing(template, id, root);
        }
        root.Child("topUI/optionPageBtn").AddBtnEvent(() =>
        {
            Guides.Show(Guides.Settings);
            OpenPanel(UIType.OptionPage);
        });
    }
}
