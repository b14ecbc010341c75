using Lanxiao.Engine.Scenes;

namespace Lanxiao.Engine.Drawing;

/// <summary>The design area, as large as it fits and centred, on a surface of a size in pixels.</summary>
public readonly record struct Letterbox(int Width, int Height)
{
    /// <summary>The bars beside the picture, and any part of it left undrawn: the theme's lacquer.</summary>
    public static readonly Color Surround = Color.FromRgb(0x14110F);

    /// <summary>Pixels to a design unit.</summary>
    public float Scale => MathF.Min(Width / Stage.DesignSize.X, Height / Stage.DesignSize.Y);

    /// <summary>From the world, with y up, to pixels, with y down.</summary>
    internal Matrix3x2 Matrix
    {
        get
        {
            Vector2 margin = Vector2.Round((new Vector2(Width, Height) - Stage.DesignSize * Scale) / 2);
            return new Matrix3x2(Scale, 0, 0, -Scale, margin.X, Height - margin.Y);
        }
    }

    public Vector2 ToDesign(Vector2 pixel) => (pixel - Matrix.Translation) / new Vector2(Scale, -Scale);

    public PixelRect ToPixels(Rect rect) => PixelRect.Nearest(rect.Transformed(Matrix));
}
