namespace Lanxiao.Engine.Drawing;

/// <summary>How an image shows a share of itself.</summary>
public enum FillMode
{
    None,

    /// <summary>From the left.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>The part of an image that shows; the default is all of it.</summary>
readonly record struct Portion(FillMode Mode, float Amount, bool Reversed)
{
    /// <summary>The bounds of the part.</summary>
    public Rect Of(Rect whole)
    {
        Vector2 size = whole.Size * new Vector2(Mode == FillMode.Horizontal ? Amount : 1, Mode == FillMode.Vertical ? Amount : 1);
        return new Rect(Reversed ? whole.Max - size : whole.Min, size);
    }
}
