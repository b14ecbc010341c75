namespace Lanxiao.Engine.Drawing;

/// <summary>How the state of a control changes the colours of all that belongs to it.</summary>
enum Shade
{
    None,
    Hovered,
    Pressed,
    Disabled,
}

static class ShadeExtensions
{
    public static Color Apply(this Shade shade, Color color)
    {
        if (shade == Shade.None)
        {
            return color;
        }
        (float gain, float lift, float saturation) = shade switch
        {
            Shade.Hovered => (1.1f, 0.045f, 1),
            Shade.Pressed => (0.8f, 0, 1),
            _ => (0.72f, 0.03f, 0.12f),
        };
        var rgb = new Vector3(color.R, color.G, color.B);
        var grey = new Vector3(Vector3.Dot(rgb, new Vector3(0.3f, 0.59f, 0.11f)));
        rgb = Vector3.Lerp(grey, rgb, saturation) * gain + new Vector3(lift);
        return new Color(rgb.X, rgb.Y, rgb.Z, color.A);
    }

    /// <summary>The same change, after a tint, as the rows of a colour matrix.</summary>
    public static float[] ToMatrix(this Shade shade, Color tint)
    {
        Color lift = shade.Apply(Color.Black);
        (Color r, Color g, Color b) = (shade.Apply(Color.Red * tint), shade.Apply(Color.Green * tint), shade.Apply(Color.Blue * tint));
        return
        [
            r.R - lift.R, g.R - lift.R, b.R - lift.R, 0, lift.R,
            r.G - lift.G, g.G - lift.G, b.G - lift.G, 0, lift.G,
            r.B - lift.B, g.B - lift.B, b.B - lift.B, 0, lift.B,
            0, 0, 0, 1, 0,
        ];
    }
}
