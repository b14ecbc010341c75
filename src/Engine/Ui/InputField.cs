using Lanxiao.Engine.Device;
using Lanxiao.Engine.Drawing;
using Lanxiao.Engine.Scenes;

namespace Lanxiao.Engine.Ui;

/// <summary>One line that the player types.</summary>
public sealed partial class InputField : Control, IFrameHandler
{
    const char MaskCharacter = '•';
    static readonly TimeSpan BlinkPhase = TimeSpan.FromMilliseconds(500);

    readonly LineEditor editor = new();
    (string Text, int Caret) composition = ("", 0);
    TimeSpan lastEdit;
    float scroll;

    public InputField() => Highlights = false;

    /// <summary>Raised on every change, by the player or by code.</summary>
    public Action<string>? Changed { get; set; }

    /// <summary>Raised when the player presses Enter or Escape, or the field loses the keyboard in any other way.</summary>
    public Action<string>? EditEnded { get; set; }

    /// <summary>Runs after <see cref="EditEnded"/> when it was Enter that ended the editing.</summary>
    public Action? Submitted { get; set; }

    [Stored]
    public string Text
    {
        get => editor.Text;
        set => Edit(() => editor.Reset(value ?? ""));
    }

    /// <summary>Shows the text; the field takes charge of it.</summary>
    [Stored]
    public Label TextLabel { get; set; } = null!;

    /// <summary>Shown while the field is empty.</summary>
    [Stored]
    public Label? Placeholder { get; set; }

    /// <summary>Shows stars for the text, which then cannot be copied.</summary>
    [Stored]
    public bool Masked { get; set; }

    [Stored]
    public bool DigitsOnly { get; set; }

    /// <summary>The most that can be typed; 0 is no limit.</summary>
    [Stored]
    public int MaxLength { get; set; }

    public bool IsEditing { get; private set; }

    internal Rect CaretRect => EditMarks.CaretRect(TextLabel, ShownCaret).Transformed(TextLabel.Node.WorldMatrix);

    int ShownCaret => editor.Caret + composition.Caret;

    bool CaretIsLit => (Clock.RealTime - lastEdit).Ticks / BlinkPhase.Ticks % 2 == 0;

    public override bool Handles(PointerEventKind kind) => kind == PointerEventKind.Drag || base.Handles(kind);

    void IFrameHandler.OnFrame()
    {
        if (IsEditing)
        {
            Show();
        }
    }

    protected internal override void OnEnable() => Show();

    protected internal override void OnDisable()
    {
        if (IsEditing)
        {
            InputRouter.Current.Focus(null);
        }
    }

    protected override void Operate(PointerEventKind kind, PointerEvent pointer)
    {
        if (kind is PointerEventKind.Down or PointerEventKind.Drag && composition.Text == "")
        {
            int index = TextLabel.Block.IndexAt(TextLabel.Node.ToLocal(pointer.Position).X - TextLabel.Origin.X);
            Edit(() => editor.MoveTo(index, select: kind == PointerEventKind.Drag));
        }
    }

    internal void BeginEditing() => Edit(() => IsEditing = true);

    internal void EndEditing()
    {
        (IsEditing, composition, scroll) = (false, ("", 0), 0);
        Show();
        EngineLog.Guard(Text, EditEnded);
    }

    void Edit(Action change)
    {
        string before = Text;
        change();
        lastEdit = Clock.RealTime;
        Show();
        if (Text != before)
        {
            EngineLog.Guard(Text, Changed);
        }
    }

    void Show()
    {
        if (TextLabel is null)
        {
            return;
        }
        string shown = Text.Insert(editor.Caret, composition.Text);
        (TextLabel.RichText, TextLabel.Wrap, TextLabel.ShrinkToFit) = (false, false, false);
        TextLabel.Text = Masked ? new string(MaskCharacter, shown.Length) : shown;
        Placeholder?.Enabled = shown == "";
        TextLabel.Marks = IsEditing ? MarksWhileEditing() : new EditMarks(Scroll: 0);
    }

    EditMarks MarksWhileEditing()
    {
        float width = TextLabel.Node.Size.X;
        float caret = TextLabel.Block.OffsetOf(ShownCaret);
        scroll = MathF.Max(MathF.Min(scroll, MathF.Min(caret, TextLabel.Block.Size.X - width)), MathF.Max(0, caret - width));
        return new EditMarks(scroll, CaretIsLit ? ShownCaret : null, editor.Selection, (editor.Caret, editor.Caret + composition.Text.Length));
    }
}
