using System.Globalization;

namespace Lanxiao.Host.Foundation;

// Durations are seconds.
public static partial class UtilsExtend
{
    const float JumpHeight = 100;

    /// <summary>Scrolls to a share of the way down: 0 is the top.</summary>
    public static Tween ScrollToY(this ScrollView rect, float endVal, float duration) =>
        Tween.To(() => rect.VerticalPosition, position => rect.VerticalPosition = position, 1 - endVal, duration).For(rect);

    /// <summary>Scrolls to a share of the way across: 0 is the left end.</summary>
    public static Tween ScrollToX(this ScrollView rect, float endVal, float duration) =>
        Tween.To(() => rect.HorizontalPosition, position => rect.HorizontalPosition = position, endVal, duration).For(rect);

    /// <summary>Grows or shrinks a bar: by its handle's fill if that is a filled image, else by the handle's size.</summary>
    public static Tween SizeTo(this ScrollBar bar, float endVal, float duration)
    {
        if (bar.Handle?.Get<Image>() is not { Fill: not FillMode.None } handle)
        {
            return Tween.To(() => bar.Size, size => bar.Size = size, endVal, duration).For(bar);
        }
        bar.Size = 1;
        return Tween.To(() => handle.FillAmount, amount => handle.FillAmount = amount, endVal, duration).For(bar);
    }

    /// <summary>Counts the number that a label shows up or down, with thousands separators.</summary>
    public static Tween NumTo(this Label text, long endVal, float duration) =>
        Tween.To(() => ShownNumber<long>(text), number => text.Text = number.NumSplit(), endVal, duration).For(text);

    /// <summary>As the whole-number form, in plain decimals; a label that shows the number already stays as it is.</summary>
    public static void NumTo(this Label text, float endVal, float duration) => text.CountTo(endVal, duration, Tween.To);

    /// <inheritdoc cref="NumTo(Label, float, float)"/>
    public static void NumTo(this Label text, double endVal, float duration) => text.CountTo(endVal, duration, Tween.To);

    /// <summary>A tween that only lets time pass; killing the tweens of <paramref name="form"/> cancels it.</summary>
    public static Tween WaitForSeconds(this Node form, float secs) => Tween.Wait(secs).For(form);

    /// <summary>Jumps to a world position.</summary>
    public static Tween DoParabola(this Node self, Vector2 endPosition, float duration)
    {
        Vector2 start = self.Position;
        return Tween.Over(duration, t => self.Position = Parabola(start, endPosition, JumpHeight, t)).Eased(Easing.Linear).For(self);
    }

    /// <summary>Adds an event to a clip that already has some; one at exactly that time is replaced where it stands.</summary>
    public static ClipEvent? AddClipsEvent(this AnimationClip clips, string? funcName, float percentOfAnimation)
    {
        if (string.IsNullOrEmpty(funcName) || clips.Events.Count == 0)
        {
            return null;
        }
        var added = new ClipEvent(clips.Length * percentOfAnimation, funcName);
        int same = clips.Events.FindIndex(other => other.Time == added.Time);
        if (same < 0)
        {
            clips.Events.Add(added);
        }
        else
        {
            clips.Events[same] = added;
        }
        return added;
    }

    /// <summary>How far the first child's particle effect that has begun has played; 1000 when none has.</summary>
    public static long GetParticleSystemPlayLongMills(this Node obj) =>
        (long)(obj.Children.Select(child => child.Get<ParticleEffect>()?.PlayPosition ?? 0).FirstOrDefault(played => played != 0, 1) * 1000);

    // In the number's own precision, so that a float label that shows its end already is left alone.
    static void CountTo<T>(this Label text, T endVal, float duration, Func<Func<T>, Action<T>, T, float, Tween> tween)
        where T : struct, INumber<T>
    {
        if (ShownNumber<T>(text) != endVal)
        {
            tween(() => ShownNumber<T>(text), number => text.Text = $"{number}", endVal, duration).For(text);
        }
    }

    static T ShownNumber<T>(Label text)
        where T : struct, INumber<T> =>
        T.TryParse(text.Text.Replace(",", ""), CultureInfo.InvariantCulture, out T number) ? number : T.Zero;
}
