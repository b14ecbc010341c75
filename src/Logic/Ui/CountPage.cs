using System.Globalization;

namespace Lanxiao.Logic.Ui;

/// <summary>The quantity picker.</summary>
public sealed class CountPage : Component
{
    const long minNum = 1;

    long maxNum;
    long curNum;
    Action<long>? btnEvent;

    public static CountPage instance { get; private set; } = null!;

    InputField numText => Node.Child<InputField>("page/num");

    /// <summary>Asks how many, from 1 to <paramref name="max"/>; with nothing to choose, the action gets the maximum at once.</summary>
    public static void OpenCountPage(Action<long>? action, long current, long max)
    {
        if (max <= minNum)
        {
            action?.Invoke(max);
            return;
        }
        (instance.maxNum, instance.btnEvent) = (max, action);
        instance.Choose(current);
        instance.Node.BringToFront();
        instance.Node.Active = true;
    }

    protected override void OnAwake()
    {
        instance = this;
        Choose(minNum);
        numText.EditEnded = TakeTyped;
        Node.Child("bg").Btn(() => Node.Active = false);
        Node.Child("page/btn").Btn(Confirm);
        Node.Active = false;
    }

    void TakeTyped(string text)
    {
        // A number too long to hold is still more than the most there is.
        long typed = long.TryParse(text, CultureInfo.InvariantCulture, out long number) ? number
            : text.Length > 0 && text.All(char.IsAsciiDigit) ? long.MaxValue
            : 0;
        Choose(Math.Clamp(typed, minNum, Math.Max(maxNum, minNum)));
    }

    void Choose(long quantity) => (curNum, numText.Text) = (quantity, $"{quantity}");

    void Confirm()
    {
        // Hiding ends an edit that is still going on, so the quantity is read afterwards.
        Node.Active = false;
        long chosen = curNum;
        Choose(minNum);
        btnEvent?.Invoke(chosen);
    }
}
