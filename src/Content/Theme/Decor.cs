using Lanxiao.Engine.Drawing;

namespace Lanxiao.Content.Theme;

/// <summary>The theme's sprites. Those with a border stretch to any size; white ones are meant to be tinted.</summary>
static partial class Decor
{
    // Hairlines and small marks are cheap to store, and show softness first on a dense screen.
    const float FineDensity = 3;

    public static IEnumerable<Picture> All() =>
    [
        .. typeof(Decor).GetProperties().Select(property => (Picture)property.GetValue(null)!),
        .. Enum.GetValues<Face>().Select(Button),
        .. Enum.GetValues<Face>().Select(Medallion),
        .. Enum.GetValues<Gauge>().Select(BarFill),
        .. Enum.GetValues<Gauge>().Select(BarFinial),
        .. Enum.GetValues<Symbol>().Select(Of),
    ];

    /// <summary>A sprite whose painter is given its bounds.</summary>
    static Picture Fitting(string name, int width, int height, Action<SKCanvas, SKRect> paint, float border = 0) =>
        new($"prefab_p/theme/{name.ToLowerInvariant()}", width, height, canvas => paint(canvas, new SKRect(0, 0, width, height)))
        {
            Border = new Insets(border),
            Density = Math.Max(width, height) <= 200 ? FineDensity : 2,
        };
}
