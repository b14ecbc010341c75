/*
 * Holds the fixed colours that the drawing classes beside it bring into scope with a static using,
 * so a change here recolours the icons that name the pigment. Those classes import Palette in the
 * same way, and a name present in both would be ambiguous where it is used.
 */
namespace Lanxiao.Content.Art.Icons;

/// <summary>The materials of items, lighter than the game's palette because they are seen on dark lacquer.</summary>
static class Pigments
{
    /// <summary>
    /// Values are alpha, red, green and blue: 0xFFB4C4CC is opaque, with red 180, green 196 and
    /// blue 204. Translucency is added where a colour is used, through Fade.
    /// </summary>
    public static readonly SKColor Steel = new(0xFFB4C4CC);
    public static readonly SKColor Iron = new(0xFF707C8A);
    public static readonly SKColor Silver = new(0xFFD8DCE0);
    public static readonly SKColor Gilt = new(0xFFE2AE42);
    public static readonly SKColor Copper = new(0xFFC4763F);
    public static readonly SKColor Bronze = new(0xFF5E9A86);

    public static readonly SKColor Wood = new(0xFFA9733F);
    public static readonly SKColor Rosewood = new(0xFF84412F);
    public static readonly SKColor Straw = new(0xFFD3B36A);
    public static readonly SKColor Hemp = new(0xFFAE9972);
    public static readonly SKColor Bone = new(0xFFE6D9B8);
    public static readonly SKColor Porcelain = new(0xFFE4E9E4);
    public static readonly SKColor Stone = new(0xFF8F8A80);

    public static readonly SKColor Red = new(0xFFCC3D2F);
    public static readonly SKColor Flame = new(0xFFEE7F2C);
    public static readonly SKColor Leaf = new(0xFF6A9F48);
    public static readonly SKColor Celadon = new(0xFF5DB894);
    public static readonly SKColor Ice = new(0xFF8FD0E8);
    public static readonly SKColor Blue = new(0xFF3F7DB8);
    public static readonly SKColor Violet = new(0xFF9460B8);
    public static readonly SKColor Pink = new(0xFFE2808F);
    public static readonly SKColor Night = new(0xFF474C68);
}
