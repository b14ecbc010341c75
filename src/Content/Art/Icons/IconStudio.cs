namespace Lanxiao.Content.Art.Icons;

/// <summary>Paints the item atlas: item icons and the manuals of the sects.</summary>
sealed class IconStudio : Studio
{
    // Item cells show an icon at its own size.
    const int IconSize = 56;
    const int SectIconSize = 96;
    const int ManualSize = 280;

    /// <summary>Sheet pixels to a design unit. Roughening leaves steps, which reducing the sheet smooths away.</summary>
    const int Oversampling = 4;

    public override IEnumerable<Recipe> Recipes() =>
    [
        new Atlas("item_p/item",
        [
            .. Catalogue.Items.Select(item => Finished(item.Name, IconSize, item.Paint) with { Density = 2 }),
            .. Catalogue.Sects.Select(sect => Finished(sect.Icon, SectIconSize, canvas => canvas.SectBook(sect))),
            .. Catalogue.Sects.Select(sect => Finished(sect.Secret, ManualSize, canvas => canvas.SectManual(sect)) with { Lossy = true }),
        ]),
    ];

    static Picture Finished(string name, int size, Action<SKCanvas> sketch) => new(name, size, size, canvas =>
    {
        int pixels = size * Oversampling;
        using SKImage sheet = Brushes.Bake(pixels, pixels, paper =>
        {
            paper.Rough(2.6f, 0.07f, () => paper.At(default, () => sketch(paper), scale: (double)pixels / Sketch.Grid));
            paper.Mottle(Palette.Ink, (0.03, 0.045), 0.4f);
        });
        SKRect place = SKRect.Create(size, size).Inset(size / 56f);
        canvas.At((0.5, 1), () => canvas.Silhouette(sheet, place, SKColors.Black.Fade(0.6), blur: 0.8f));
        canvas.DrawImage(sheet, place, Brushes.Sampling);
    });
}
