using Lanxiao.Engine.Drawing;
using Lanxiao.Logic.Battle;
using SkiaSharp;

namespace Lanxiao.Tests.Logic.Battle;

public class NamePlaceTests
{
    // The combatant's box is 200 by 180 with its middle 80 above the feet; the name is 22 high and stands 4 over the head.
    [Theory]
    [InlineData(0, 0, 0, 185)] // no picture: over the box
    [InlineData(200, 180, 50, 135)] // a head 120 above the feet
    [InlineData(400, 360, 100, 135)] // the same, painted twice as large and fitted
    [InlineData(200, 90, 30, 110)] // a low beast, fitted to the width and standing in the middle of the box
    [InlineData(200, 180, 180, 5)] // a picture without ink: at the foot of its box
    public void A_name_stands_just_over_the_topmost_ink_of_the_fitted_figure(int width, int height, int blankRows, float expected)
    {
        Sprite? figure = width == 0 ? null : Picture(width, height, blankRows);
        Assert.Equal(expected, Role.NameHeight(new Vector2(0, 80), new Vector2(200, 180), figure, 22), 0.01f);
    }

    static Sprite Picture(int width, int height, int blankRows) => new("figure", new Vector2(width, height), default, () =>
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.ClipRect(SKRect.Create(0, blankRows, width, height - blankRows));
            canvas.Clear(SKColors.Black);
        }
        return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    });
}
