namespace Lanxiao.Logic.Ui;

/// <summary>A line of text on a bar that runs to a size over time.</summary>
public sealed class ProgressBarInvoker : Component
{
    Tween? lastAnimtion;

    // Found on first use, since the bar may be used while it is hidden and not yet awake.
    Label valeOfText => field ??= Node.Child<Label>("value");

    ScrollBar barOfProgress => field ??= Node.Require<ScrollBar>();

    public void SetLine(string text) => valeOfText.Text = text;

    /// <param name="size">From 0 to 1.</param>
    public void SetSize(float size)
    {
        if (barOfProgress.Handle?.Get<Image>() is { Fill: not FillMode.None } handle)
        {
            handle.FillAmount = size;
        }
        else
        {
            barOfProgress.Size = size;
        }
    }

    /// <param name="end">Runs after the whole seconds of the duration.</param>
    /// <returns>The tween of the bar; null for a duration of 0, when all happens at once.</returns>
    public Tween? Show(string text, float size, float seconds, Action? end = null)
    {
        SetLine(text);
        lastAnimtion?.Kill();
        lastAnimtion = null;
        if (seconds == 0)
        {
            SetSize(size);
            end?.Invoke();
            return null;
        }
        if (end is not null)
        {
            UIManager.NewTask((int)seconds * 1000, end);
        }
        return lastAnimtion = barOfProgress.SizeTo(size, seconds).Eased(Easing.Linear);
    }
}
