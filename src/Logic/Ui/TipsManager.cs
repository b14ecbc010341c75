namespace Lanxiao.Logic.Ui;

/// <summary>Opens the modal windows and the floating messages. Both lie above every screen, and are pooled.</summary>
public sealed class TipsManager
{
    const float MessagePitch = 40;
    const float MessageMargin = 120;

    static readonly Queue<Node> myNode = [];
    static readonly Queue<Node> floatingMsgList = [];
    static readonly List<Node> msgShowingList = [];
    static TipsManager? instance;

    string? curScene;

    TipsManager()
    {
    }

    public static TipsManager GetInstance()
    {
        instance ??= new TipsManager();
        if (instance.curScene != Stage.Current.Scene.Name)
        {
            instance.curScene = Stage.Current.Scene.Name;
            myNode.Clear();
        }
        return instance;
    }

    /// <summary>Shows a message in the middle of the screen for a second, pushing the older ones up.</summary>
    public static void FloatMsg(string text, Color color)
    {
        Node message = floatingMsgList.TryDequeue(out Node? idle) ? idle : UIManager.instance.Node.PlaceTemplate("tips/floatMsg");
        Label label = message.Child<Label>("msg");
        GroupAlpha group = message.Require<GroupAlpha>();
        (label.Text, label.Color, group.Alpha) = (text, color, 1);
        message.SetWidth(Math.Min(label.ContentSize.X + MessageMargin, Stage.DesignSize.X));
        message.LocalPosition = Vector2.Zero;
        message.BringToFront();
        message.Active = true;

        msgShowingList.ForEach(older => older.LocalPosition += new Vector2(0, MessagePitch));
        msgShowingList.Add(message);
        group.FadeTo(0.01f, 0.2f).Delayed(1).OnComplete(() =>
        {
            message.Active = false;
            msgShowingList.Remove(message);
            floatingMsgList.Enqueue(message);
        });
    }

    /// <inheritdoc cref="TipsNode.Mask"/>
    public TipsNode Mask(float seconds) => getNode().Mask(seconds);

    /// <inheritdoc cref="TipsNode.Loading"/>
    public TipsNode Loading(string text, float seconds) => getNode().Loading(text, seconds);

    /// <inheritdoc cref="TipsNode.Alert"/>
    public TipsNode Alert(string text, Action? action = null, bool maskClose = false) => getNode().Alert(text, action, maskClose);

    /// <inheritdoc cref="TipsNode.Confirm"/>
    public TipsNode Confirm(string text, Action? yes, Action? no = null) => getNode().Confirm(text, yes, no);

    /// <inheritdoc cref="TipsNode.InputWindows"/>
    public TipsNode InputWindows(string text, string placeholder, Func<string, bool>? yes, Func<string, bool>? no = null) =>
        getNode().InputWindows(text, placeholder, yes, no);

    /// <inheritdoc cref="TipsNode.ItemShowWindows"/>
    public TipsNode ItemShowWindows(List<GameItem> items, string text, Action? afterCall = null, Action? cancelCall = null) =>
        getNode().ItemShowWindows(items, text, afterCall, cancelCall);

    /// <inheritdoc cref="TipsNode.ItemShowFunctionWin"/>
    public TipsNode ItemShowFunctionWin(List<GameItem> items, string text, Action<GameItem> pick, Action? cancelCall = null) =>
        getNode().ItemShowFunctionWin(items, text, pick, cancelCall);

    /// <summary>A window for one use. The node is pooled but its component is new, so an old handle cannot reach a later use.</summary>
    public TipsNode getNode()
    {
        Node window = myNode.TryDequeue(out Node? idle) ? idle : UIManager.instance.Node.PlaceTemplate("tips/tipPage");
        TipsNode use = window.Add<TipsNode>();
        use.SetManager(this);
        return use;
    }

    public void ReturnNode(TipsNode use)
    {
        use.Node.Active = false;
        use.Destroy();
        myNode.Enqueue(use.Node);
    }
}
