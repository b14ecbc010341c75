namespace Lanxiao.Engine.Drawing;

/// <summary>
/// Watches a value from one drawn frame to the next. While a tween changes a size or a tint, preparing a picture
/// for each value in passing would only fill the cache, so a draft is drawn until the value has come to rest.
/// </summary>
struct Steadiness<T>
    where T : struct, IEquatable<T>
{
    static readonly TimeSpan RestAfter = TimeSpan.FromMilliseconds(100);

    T last;
    long seenInFrame;
    TimeSpan restsAt;

    public bool IsChanging(T value, DrawList list)
    {
        if (seenInFrame != list.PreviousFrame)
        {
            restsAt = TimeSpan.Zero;
        }
        else if (!last.Equals(value))
        {
            restsAt = list.Time + RestAfter;
        }
        (last, seenInFrame) = (value, list.Frame);
        return list.Time < restsAt;
    }
}
