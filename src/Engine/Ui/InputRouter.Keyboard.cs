using Lanxiao.Engine.Device;
using Lanxiao.Engine.Drawing;

namespace Lanxiao.Engine.Ui;

public sealed partial class InputRouter
{
    bool escapeDown;
    bool backDown;
    bool backUnseen;

    public Func<string> ReadClipboard { get; set; } = () => "";

    public Action<string> WriteClipboard { get; set; } = _ => { };

    /// <summary>The back key is down, or was at some time since the last fixed step.</summary>
    public bool BackHeld => backDown || backUnseen;

    /// <summary>While set, Escape runs this and is not the back key.</summary>
    public Action? BackOverride { get; set; }

    /// <summary>The field that has the keyboard.</summary>
    public InputField? Focused { get; private set; }

    /// <summary>Where in the world the input method should show its candidates; none while nobody types.</summary>
    public Rect? CaretRect => Focused?.CaretRect;

    /// <summary>Gives the keyboard to a field, or to none.</summary>
    public void Focus(InputField? field)
    {
        field = field is { IsUsable: true } ? field : null;
        if (field == Focused)
        {
            return;
        }
        InputField? before = Focused;
        Focused = field;
        field?.BeginEditing();
        before?.EndEditing();
    }

    /// <summary>A key went down, or repeats.</summary>
    public void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        DropFocusIfCovered();
        if (key == Key.Escape)
        {
            PressEscape();
        }
        else if (Focused is { IsComposing: false } field)
        {
            PressInField(field, key, modifiers);
        }
    }

    public void ReleaseKey(Key key)
    {
        if (key == Key.Escape)
        {
            escapeDown = backDown = false;
        }
    }

    /// <summary>Finished text, from the keyboard or the input method.</summary>
    public void EnterText(string text)
    {
        DropFocusIfCovered();
        Focused?.Enter(text);
    }

    /// <summary>The input method's unfinished text; empty when it has none.</summary>
    /// <param name="caret">An index into that text; negative for its end.</param>
    public void Compose(string text, int caret = -1)
    {
        DropFocusIfCovered();
        Focused?.Compose(text, caret);
    }

    // One press does one thing: the repeats of an Escape that left a field must not go on to quit the game.
    void PressEscape()
    {
        if (escapeDown)
        {
            return;
        }
        escapeDown = true;
        if (BackOverride is not null)
        {
            EngineLog.Guard(BackOverride);
        }
        else if (Focused is null)
        {
            backDown = backUnseen = true;
        }
        else if (!Focused.IsComposing)
        {
            Focus(null);
        }
    }

    void PressInField(InputField field, Key key, KeyModifiers modifiers)
    {
        if (key == Key.Enter)
        {
            Focus(null);
            EngineLog.Guard(field.Submitted);
        }
        else if (key == Key.Tab)
        {
            List<InputField> fields = [.. stage.Scene.GetAllBelow<InputField>().Where(other => other == field || IsReachable(other))];
            int step = modifiers.HasFlag(KeyModifiers.Shift) ? fields.Count - 1 : 1;
            Focus(fields.Count == 0 ? field : fields[(fields.IndexOf(field) + step) % fields.Count]);
            Focused?.SelectAll();
        }
        else
        {
            field.Press(key, modifiers, this);
        }
    }

    bool IsReachable(InputField field) => field.IsUsable && (stage.NodeAt(field.Node.WorldRect.Center)?.IsInside(field.Node) ?? false);

    void DropFocusIfCovered()
    {
        if (Focused is not null && !IsReachable(Focused))
        {
            Focus(null);
        }
    }
}
