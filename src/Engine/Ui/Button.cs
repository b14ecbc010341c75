/*
 * Runs Clicked on a click, which Control passes on only while the button is usable.
 */
namespace Lanxiao.Engine.Ui;

public sealed class Button : Control
{
    public Action? Clicked { get; set; }

    protected override void Operate(PointerEventKind kind, PointerEvent pointer)
    {
        if (kind == PointerEventKind.Click)
        {
            Clicked?.Invoke();
        }
    }
}
