/*
 * Checks the icon atlas against the names in the item and sect tables, then bakes each picture to
 * see that it is neither nearly empty nor nearly solid and repeats no other.
 */
using Lanxiao.Content.Art.Icons;
using Lanxiao.Content.Recipes;
using PlanTable;
using SkiaSharp;

namespace Lanxiao.Tests.Content;

public class IconTests
{
    static readonly IReadOnlyList<Picture> Pictures = new IconStudio().Recipes().OfType<Atlas>().Single().Pictures;

    [Fact]
    public void TheAtlasHoldsExactlyWhatTheTablesName()
    {
        IEnumerable<string> named = ConfigManager.GetConfigList<Item>().Select(item => item.Icon)
            .Concat(ConfigManager.GetConfigList<MenPai>().SelectMany(sect => (string[])[sect.Icon, sect.Secret]))
            .Where(name => name != "");

        Assert.Equal(named.Distinct().Order(), Pictures.Select(picture => picture.Path).Order());
    }

    [Fact]
    public void EveryPictureFillsItsPlaceAndIsUnlikeTheOthers()
    {
        var looks = new HashSet<string>();
        Assert.All(Pictures.AsParallel().Select(picture => (picture.Path, Image: picture.Bake())).ToArray(), baked =>
        {
            using SKImage image = baked.Image;
            using var bitmap = SKBitmap.FromImage(image);
            // Mean opacity, where 0 is a fully clear picture and 1 a fully opaque one.
            Assert.InRange(bitmap.Pixels.Average(pixel => pixel.Alpha / 255.0), 0.1, 0.9);
            // Add returns false for bytes already seen, so only pixel-for-pixel copies are caught,
            // not near likenesses.
            Assert.True(looks.Add(Convert.ToBase64String(bitmap.Bytes)), $"{baked.Path} repeats another picture");
        });
    }
}
