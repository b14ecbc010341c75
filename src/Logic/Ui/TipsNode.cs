namespace Lanxiao.Logic.Ui;

/// <summary>One use of a modal window. Once that use has closed, neither its buttons nor its operations do anything.</summary>
public sealed partial class TipsNode : Component
{
    const float SpinnerDelayMills = 500;
    const float PageHeightWithContent = 430;
    const float PageHeightOfMessage = 340;

    // A message alone takes the window between the rule beneath its top and the buttons along its foot; the window grows
    // with the text up to the tallest that leaves the screen's edge in sight, and only a longer text scrolls.
    const float MessageTop = 64;
    const float MessageFoot = 96;
    const float TallestPage = 640;

    static readonly Vector2 topPosition = new(0, 129);
    static readonly Vector2 msgSizeSmall = new(650, 100);

    TipsManager? manager;
    GameTaskCell? openLoadingTask;
    GameTaskCell? CloseTipsTask;

    Node pageNode => Node.Child("window");

    Node blackMask => Node.Child("bg");

    Node loadingNode => Node.Child("loading");

    Node msgWinNode => pageNode.Child("msgWin");

    InputField inputField => pageNode.Child<InputField>("input");

    public void SetManager(TipsManager owner) => manager = owner;

    /// <summary>Covers the screen, unseen, for a number of whole seconds or until <see cref="EndMask"/>.</summary>
    public TipsNode Mask(float seconds)
    {
        pageNode.Active = blackMask.Active = false;
        CloseTipsTask = UIManager.NewTask((int)seconds * 1000, CloseTips);
        return this;
    }

    /// <summary>As <see cref="Mask"/>; a wait that lasts gets a spinner and a text.</summary>
    public TipsNode Loading(string text, float seconds)
    {
        loadingNode.Child<Label>("msg").Text = text;
        openLoadingTask = UIManager.NewTask(SpinnerDelayMills, () => loadingNode.Active = blackMask.Active = true);
        return Mask(seconds);
    }

    /// <summary>A notice with one button; the action runs after it has closed.</summary>
    /// <param name="maskClose">A click beside the window closes it too.</param>
    public TipsNode Alert(string text, Action? action, bool maskClose)
    {
        ShowMessage(text, hasContent: false);
        OfferConfirm(action, maskClose);
        return this;
    }

    /// <summary>A question; the chosen action runs after it has closed.</summary>
    public TipsNode Confirm(string text, Action? yes, Action? no)
    {
        ShowMessage(text, hasContent: false);
        OfferChoice(Closing(yes), Closing(no));
        return this;
    }

    /// <summary>Asks for a text. The window stays open for as long as <paramref name="yes"/> refuses what was typed.</summary>
    public TipsNode InputWindows(string text, string placeholder, Func<string, bool>? yes, Func<string, bool>? no)
    {
        ShowMessage(text, hasContent: true);
        InputField input = inputField;
        input.Node.Active = true;
        input.Placeholder?.Text = placeholder;
        OfferChoice(Accept, Closing(() => no?.Invoke(input.Text)));
        return this;

        void Accept()
        {
            if (yes?.Invoke(input.Text) is not false)
            {
                CloseTips();
                input.Text = "";
            }
        }
    }

    /// <summary>Ends a mask or a loading window early.</summary>
    public void EndMask() => CloseTips();

    public void CloseTips()
    {
        if (!IsDestroyed)
        {
            openLoadingTask?.Cancel();
            CloseTipsTask?.Cancel();
            manager?.ReturnNode(this);
        }
    }

    // Whatever the window's last use left behind goes here.
    protected override void OnAwake()
    {
        Node.BringToFront();
        blackMask.Btn(null);
        blackMask.Active = pageNode.Active = true;
        loadingNode.Active = itemWin.Active = inputField.Node.Active = false;
    }

    /// <summary>The height of a window that shows only a message whose text is that tall, both in design units.</summary>
    static float PageHeightFor(float textHeight) => Math.Clamp(MessageTop + textHeight + MessageFoot, PageHeightOfMessage, TallestPage);

    void ShowMessage(string text, bool hasContent)
    {
        Label msgLine = msgWinNode.Child<Label>("port/Content/msg");
        msgLine.Text = text;
        float height = hasContent ? PageHeightWithContent : PageHeightFor(msgLine.ContentSize.Y);
        pageNode.SetHeight(height);
        (msgWinNode.LocalPosition, msgWinNode.Size) = hasContent
            ? (topPosition, msgSizeSmall)
            : (new Vector2(0, (MessageFoot - MessageTop) / 2), new Vector2(msgSizeSmall.X, height - MessageTop - MessageFoot));

        // A short text stands in the middle of the box; a long one scrolls from its first line.
        ScrollView view = msgWinNode.Require<ScrollView>();
        view.Content.SetHeight(Math.Max(msgLine.ContentSize.Y, view.Viewport.GetHeight()));
        view.VerticalPosition = 1;
    }

    void OfferConfirm(Action? action, bool maskClose)
    {
        Bind("confirmBtn", Closing(action));
        Bind("yesBtn", null);
        Bind("noBtn", null);
        blackMask.Btn(maskClose ? WhileOpen(Closing(action)) : null);
    }

    void OfferChoice(Action yes, Action no)
    {
        Bind("confirmBtn", null);
        Bind("yesBtn", yes);
        Bind("noBtn", no);
    }

    void Bind(string button, Action? action)
    {
        pageNode.Child(button).Active = action is not null;
        pageNode.Child(button).AddBtnEvent(action is null ? null : WhileOpen(action));
    }

    Action Closing(Action? then) => CloseTips + then;

    Action WhileOpen(Action action) => () =>
    {
        if (!IsDestroyed)
        {
            action();
        }
    };
}
