/*
 * Sets up the scene in OnAwake and then either places the login page or starts the game, depending
 * on whether the record has a role name. Panels are reached by id through static methods over one
 * shared table. A lookup that misses the table falls back to the screens still waiting to be
 * placed, which register themselves through SetUI as they are placed. Clicks are answered with
 * effects drawn from a small pool.
 */
namespace Lanxiao.Logic.Ui;

/// <summary>The root of the game scene: it brings up the screens, keeps them by id, and runs the game's background work.</summary>
public sealed partial class UIManager : Component
{
    const int TapEffectsMadeAhead = 5;

    static readonly Dictionary<UIType, Node> uiList = [];

    readonly Queue<Node> idleTapEffects = [];

    public static UIManager instance { get; private set; } = null!;

    public static TaskHelper taskHelper { get; private set; } = null!;

    /// <summary>The placed root template.</summary>
    public Node root { get; private set; } = null!;

    /// <summary>The parent of the six main screens.</summary>
    public Node uiGroup => root.Child("uiGroup");

    /// <summary>The tab bar with its six toggles.</summary>
    public Node btnGroup => root.Child("mainBtnGroup");

    /// <summary>Plays the music.</summary>
    public AudioSource bgAudio { get; private set; } = null!;

    public static UIManager GetInstance() => instance;

    /// <summary>Registers a panel; each id is registered once a run.</summary>
    /// <param name="fade">Hide the panel.</param>
    public static void SetUI(Node panel, UIType id, bool fade)
    {
        // The first panel of an id stays registered; a later one is logged and its visibility left
        // alone.
        if (!uiList.TryAdd(id, panel))
        {
            EngineLog.Error($"The panel {id} is registered already.");
            return;
        }
        // Without fade the panel stays as it was: a hidden one is not shown.
        panel.Active &= !fade;
    }

    public static void OpenPanel(UIType id) => Registered(id)?.Active = true;

    /// <summary>
    /// Closing a screen that is still waiting places it first, hidden.
    /// </summary>
    public static void ClosePanel(UIType id) => Registered(id)?.Active = false;

    /// <summary>
    /// PlacePanel registers a waiting screen hidden, so a lookup does not show it; the next lookup
    /// finds it in uiList.
    /// </summary>
    public static Node? GetUI(UIType id) => uiList.GetValue(id) ?? PlaceWaiting(id);

    public static T? GetUI<T>(UIType id)
        where T : class =>
        GetUI(id)?.Get<T>();

    /// <inheritdoc cref="TaskHelper.NewTask(float, Action)"/>
    public static GameTaskCell NewTask(float waitMills, Action action) => TaskHelper.NewTask(waitMills, action);

    /// <inheritdoc cref="TaskHelper.NewRoundTask"/>
    public static GameTaskCell NewRoundTask(float gap, Action<GameTaskCell> action) => TaskHelper.NewRoundTask(gap, action);

    /// <inheritdoc cref="TaskHelper.GetAudioSource"/>
    public static AudioSource GetAudioSource() => TaskHelper.GetAudioSource();

    protected override void OnAwake()
    {
        ConfigManager.BuildAhead();
        instance = this;
        bgAudio = Node.Add<AudioSource>();
        AttachAdBridge();
        OptionPage.Init();
        taskHelper = Node.Add<TaskHelper>();
        TaskHelper.escapeAction = AskToQuit;
        App.Current.KeepScreenAwake = true;
        // Must come before the login page and StartGame below, since both need the root.
        root = Node.PlaceTemplate("root");
        for (int i = 0; i < TapEffectsMadeAhead; i++)
        {
            idleTapEffects.Enqueue(NewTapEffect());
        }
        Node.OnEvent(PointerEventKind.Click, _ => ShowTapEffect());

        if (string.IsNullOrEmpty(DataBase.GetRoleData().RoleName))
        {
            ResourcesLoader.LoadPrefab("LoginPage/LoginPage")?.Place(root);
        }
        else
        {
            StartGame();
        }
    }

    static Node? Registered(UIType id)
    {
        Node? panel = GetUI(id);
        if (panel is null)
        {
            EngineLog.Error("ui not found ");
        }
        return panel;
    }

    void ShowTapEffect()
    {
        // When all effects are playing, a new one is made. It joins the queue after its run, so
        // the pool grows to the most ever needed at once.
        Node effect = idleTapEffects.TryDequeue(out Node? idle) ? idle : NewTapEffect();
        effect.LocalPosition = Node.CurClickPosition();
        effect.BringToFront();
        effect.Active = true;
    }

    Node NewTapEffect()
    {
        Node effect = Node.PlaceTemplate("click");
        effect.Active = false;
        // Clips and handler are set once per effect, while ShowTapEffect activates it again and
        // again, so the handler has to outlast the first run.
        effect.TryFindComponent<SrcAnimator>().SetClips(ResourcesLoader.LoadAtlas("effect_p/clickEffect"), 20, loop: true).setNativeSize().OnComplete(
            () =>
            {
                effect.Active = false;
                idleTapEffects.Enqueue(effect);
            },
            delete: false);
        return effect;
    }
}
