/*
 * Turns typed text, input method compositions and key presses into changes of the field's line
 * editor. Each change runs inside Edit, which restarts the caret's blinking, refreshes the label
 * and raises Changed only if the text differs. Text still being composed stays in composition,
 * outside Text, until Enter receives the final characters.
 */
namespace Lanxiao.Engine.Ui;

public sealed partial class InputField
{
    /// <summary>While an input method is at work, the keys are its own.</summary>
    internal bool IsComposing => composition.Text != "";

    internal void SelectAll() => Edit(editor.SelectAll);

    internal void Enter(string text) => Edit(() =>
    {
        composition = ("", 0);
        string accepted = string.Concat(text.Where(c => DigitsOnly ? char.IsAsciiDigit(c) : !char.IsControl(c)));
        // Inserting an empty string would delete the selection, so input that is filtered away
        // entirely, such as letters in a digits-only field, must not reach the editor.
        if (accepted != "")
        {
            editor.Insert(accepted, MaxLength > 0 ? MaxLength : int.MaxValue);
        }
    });

    internal void Compose(string text, int caret) => Edit(() =>
    {
        if (text != "")
        {
            // Removes the selected text, which the composition is about to replace.
            editor.Insert("");
        }
        // A negative caret means the end of the composed text, and one too large is cut back to
        // it.
        composition = (text, caret < 0 ? text.Length : Math.Min(caret, text.Length));
    });

    internal void Press(Key key, KeyModifiers modifiers, InputRouter router)
    {
        bool select = modifiers.HasFlag(KeyModifiers.Shift);
        bool command = modifiers.HasFlag(KeyModifiers.Command);
        switch (key)
        {
            case Key.Left:
                Edit(() => editor.MoveLeft(select));
                break;
            case Key.Right:
                Edit(() => editor.MoveRight(select));
                break;
            case Key.Home or Key.End:
                Edit(() => editor.MoveTo(key == Key.Home ? 0 : Text.Length, select));
                break;
            case Key.Backspace or Key.Delete:
                Edit(() => editor.Erase(forwards: key == Key.Delete));
                break;
            case Key.A when command:
                SelectAll();
                break;
            case Key.V when command:
                Enter(router.ReadClipboard());
                break;
            // An empty selection is ruled out so that the clipboard keeps what it holds.
            case Key.C or Key.X when command && !Masked && editor.SelectedText != "":
                router.WriteClipboard(editor.SelectedText);
                if (key == Key.X)
                {
                    Edit(() => editor.Insert(""));
                }
                break;
        }
    }
}
