/*
 * Holds the shared colours of figures and props, some given as numbers and others made by mixing a
 * Palette colour with Black.
 */
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Figures;

/// <summary>Dyes and materials. Cloth is mostly dark, so that a crowd stays calm and its accents tell.</summary>
static class Pigments
{
    /// <summary>
    /// Has to stay above the mixed colours: static fields are initialized in the order they are
    /// written, so a mix placed before this line would read an empty, transparent colour instead of
    /// black.
    /// </summary>
    public static readonly SKColor Black = new(0xFF23262D);
    public static readonly SKColor White = new(0xFFF6F2E6);
    public static readonly SKColor Steel = new(0xFFDDE4E4);
    public static readonly SKColor Wood = new(0xFF5A3A24);
    public static readonly SKColor Stone = new(0xFF858880);
    public static readonly SKColor Bronze = new(0xFFBE8C42);
    public static readonly SKColor Moss = new(0xFF66773C);
    public static readonly SKColor Rust = new(0xFFC2652B);
    public static readonly SKColor Indigo = Azure.Mix(Black, 0.45);
    public static readonly SKColor Pine = Jade.Mix(Black, 0.45);
    public static readonly SKColor Slate = FarHill.Mix(Black, 0.35);
    public static readonly SKColor Umber = Ochre.Mix(Black, 0.45);
    public static readonly SKColor Violet = Plum.Mix(Black, 0.3);
    public static readonly SKColor Crimson = Cinnabar.Mix(Black, 0.2);
    public static readonly SKColor Maroon = Cinnabar.Mix(Black, 0.52);
}
