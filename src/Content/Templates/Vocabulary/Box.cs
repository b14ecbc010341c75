using System.Numerics;

namespace Lanxiao.Content.Templates.Vocabulary;

/// <summary>A place, measured rightwards and downwards from the parent's upper left corner. Write it as (x, y, width, height).</summary>
readonly record struct Box(float X, float Y, float Width, float Height)
{
    /// <summary>What the HUD bar and the tab bar leave of the screen.</summary>
    public static readonly Box Field = new(0, 64, 1280, 592);

    public Vector2 Size => new(Width, Height);

    public static implicit operator Box((float X, float Y, float Width, float Height) box) => new(box.X, box.Y, box.Width, box.Height);

    /// <summary>Only a size, for a node that a row, column or grid places.</summary>
    public static implicit operator Box((float Width, float Height) size) => new(0, 0, size.Width, size.Height);

    public static Box Around(float x, float y, float width, float height) => new(x - width / 2, y - height / 2, width, height);
}
