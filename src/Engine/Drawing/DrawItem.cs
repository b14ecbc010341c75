namespace Lanxiao.Engine.Drawing;

/// <summary>One thing to paint. Equal items give equal pixels, which is how the changes of a frame are found.</summary>
readonly record struct DrawItem
{
    /// <summary>A sprite, a block of text, or none for a plain colour.</summary>
    public object? Source { get; init; }

    /// <summary>The pixels it may touch, within its clip.</summary>
    public PixelRect Bounds { get; init; }

    /// <summary>From its own space, with the origin at the upper left and y down, to pixels.</summary>
    public Matrix3x2 Matrix { get; init; }

    /// <summary>In its own space.</summary>
    public Vector2 Size { get; init; }

    /// <summary>Pixels to a design unit at which its picture is prepared.</summary>
    public Vector2 Density { get; init; }

    public uint Argb { get; init; }

    public Shade Shade { get; init; }

    public Portion Portion { get; init; }

    public TextInk Ink { get; init; }

    public bool IsClipped { get; init; }

    /// <summary>Upright, and filling its bounds exactly.</summary>
    public bool IsOnWholePixels { get; init; }

    public bool IsResizing { get; init; }

    public bool IsChangingTint { get; init; }

    public uint OpaqueArgb => Argb | 0xFF000000;

    public byte Alpha => (byte)(Argb >> 24);

    public override int GetHashCode() => HashCode.Combine(Source, Bounds, Argb);
}
