/*
 * Draws pictures onto PNG pages for a person to compare. Write lists and filters them, bakes them
 * in parallel, lets Arrange give each a sheet and a box, and then draws and saves one sheet after
 * another. It is an iterator, so nothing is baked or written until the caller enumerates the
 * result, and a caller that stops early leaves the later sheets unwritten.
 */
namespace Lanxiao.Content.Recipes;

/// <summary>Lays a studio's pictures side by side with their names, to be looked over.</summary>
static class ContactSheet
{
    const int SheetWidth = 1800;
    const int SheetHeight = 1200;
    const int Gap = 10;
    const int CaptionHeight = 18;

    /// <summary>Writes the pictures whose path contains <paramref name="filter"/>, as many sheets as they need.</summary>
    public static IEnumerable<string> Write(Studio studio, string filter, string folder)
    {
        Picture[] pictures = [.. studio.Recipes().SelectMany(PicturesOf).Where(p => p.Path.Contains(filter, StringComparison.Ordinal))];
        // AsOrdered keeps images[i] the bake of pictures[i]; the drawing below uses one index for
        // both.
        SKImage[] images = [.. pictures.AsParallel().AsOrdered().Select(picture => picture.Bake())];
        Directory.CreateDirectory(folder);
        foreach (var sheet in Arrange(pictures).GroupBy(place => place.Sheet))
        {
            using SKImage page = Brushes.Bake(SheetWidth, (int)sheet.Max(place => place.Box.Bottom) + CaptionHeight + Gap, canvas =>
            {
                canvas.Clear(studio.SheetGround);
                foreach (var (index, _, box) in sheet)
                {
                    canvas.DrawImage(images[index], box, Brushes.Sampling);
                    // A narrow box has room for the last part only: "common_p/icons/sword" becomes
                    // "sword" below a width of 150 and "icons/sword" from there on.
                    string caption = string.Join('/', pictures[index].Path.Split('/').TakeLast(box.Width < 150 ? 1 : 2));
                    canvas.Text(caption, (box.MidX, box.Bottom + CaptionHeight / 2), 12, Palette.Ochre, SKTextAlign.Center);
                }
            });
            string file = Path.Combine(folder, $"{Path.GetFileName(studio.Folder).ToLowerInvariant()}-{sheet.Key}.png");
            using SKData png = page.Encode();
            File.WriteAllBytes(file, png.ToArray());
            yield return file;
        }
    }

    /// <summary>
    /// Atlas members get the atlas's path in front, so that the filter and the captions see it.
    /// </summary>
    static IEnumerable<Picture> PicturesOf(Recipe recipe) => recipe switch
    {
        Picture picture => [picture],
        Atlas atlas => atlas.Pictures.Select(picture => picture with { Path = $"{atlas.Path}/{picture.Path}" }),
        _ => [],
    };

    /// <summary>
    /// Fills rows from left to right in the given order, at design size. The sheet number starts at
    /// 1 and never falls.
    /// </summary>
    static IEnumerable<(int Index, int Sheet, SKRect Box)> Arrange(Picture[] pictures)
    {
        (int sheet, int x, int y, int rowHeight) = (1, Gap, Gap, 0);
        foreach (var (index, picture) in pictures.Index())
        {
            // Three pictures of 600 by 100 would start at 10, 620 and 1230. The third would end at
            // 1830, past 1800, so it opens a new row at x = 10, y = 10 + 100 + 18 + 10 = 138.
            if (x + picture.Width > SheetWidth)
            {
                (x, y, rowHeight) = (Gap, y + rowHeight + CaptionHeight + Gap, 0);
            }
            // Comes after the row check, which may have moved y. The caption is not counted: Write
            // adds room for it, so a box that ends at 1200 gives a page 1228 high.
            if (y + picture.Height > SheetHeight)
            {
                (sheet, x, y, rowHeight) = (sheet + 1, Gap, Gap, 0);
            }
            yield return (index, sheet, SKRect.Create(x, y, picture.Width, picture.Height));
            x += picture.Width + Gap;
            rowHeight = Math.Max(rowHeight, picture.Height);
        }
    }
}
