/*
 * Holds the colours that the painters share, and derives others from them: Fade lowers the opacity
 * and Mix blends two colours channel by channel. Both return a new colour, so calls can be chained
 * and the shared values stay as they are.
 */
namespace Lanxiao.Content.Art.Painting;

static class Palette
{
    /// <summary>
    /// The hex digits are alpha, red, green and blue. The leading FF makes a colour opaque.
    /// </summary>
    public static readonly SKColor Paper = new(0xFFE9E1CD);
    public static readonly SKColor Mist = new(0xFFF1EBDB);
    public static readonly SKColor Ink = new(0xFF16171B);
    public static readonly SKColor InkWash = new(0xFF4A5058);
    public static readonly SKColor FarHill = new(0xFF5F7D88);
    public static readonly SKColor NearHill = new(0xFF24403F);
    public static readonly SKColor Skin = new(0xFFEBD2B0);

    public static readonly SKColor Lacquer = new(0xFF14110F);
    public static readonly SKColor LacquerLight = new(0xFF2A221D);
    public static readonly SKColor Well = new(0xFF0B0A09);
    public static readonly SKColor Gold = new(0xFFC4A265);
    public static readonly SKColor GoldLight = new(0xFFF0DCA6);
    public static readonly SKColor GoldDark = new(0xFF65502F);
    public static readonly SKColor Ivory = new(0xFFF2EAD6);
    public static readonly SKColor Muted = new(0xFFA79A83);

    public static readonly SKColor Cinnabar = new(0xFFB5352A);
    public static readonly SKColor Jade = new(0xFF3F8F76);
    public static readonly SKColor Azure = new(0xFF2F6F9F);
    public static readonly SKColor Ochre = new(0xFFB07F3A);
    public static readonly SKColor Amber = new(0xFFDB9A2B);
    public static readonly SKColor Plum = new(0xFF7B4B8F);
    public static readonly SKColor Rose = new(0xFFCB5F73);

    // Text colours that the game fixes.
    public static readonly SKColor Cream = new(0xFFFFF6A7);
    public static readonly SKColor Green = new(0xFF4EFF00);
    /// <summary>
    /// Indexed from 0 to 5. Only the reference is read-only, so callers must not write to the
    /// elements.
    /// </summary>
    public static readonly SKColor[] Stars =
    [
        new(0xFFFBFFFE), new(0xFF4EFF0D), new(0xFF00BDFF), new(0xFFBD12E0), new(0xFFFFA300), new(0xFFEF0C2D),
    ];

    /// <summary>
    /// Scales the alpha that the colour already has, so fading twice multiplies, and an opacity
    /// above 1 changes nothing.
    /// </summary>
    public static SKColor Fade(this SKColor colour, double opacity) =>
        colour.WithAlpha((byte)(colour.Alpha * Math.Clamp(opacity, 0, 1)));

    public static SKColor Mix(this SKColor from, SKColor to, double amount)
    {
        // GoldDark mixed with 0.2 of Cinnabar has a red of 101 + (181 - 101) * 0.2 = 117.
        // Fractions are cut off.
        byte Channel(byte a, byte b) => (byte)(a + (b - a) * Math.Clamp(amount, 0, 1));
        return new SKColor(
            Channel(from.Red, to.Red),
            Channel(from.Green, to.Green),
            Channel(from.Blue, to.Blue),
            Channel(from.Alpha, to.Alpha));
    }
}
