/*
 * Turns the painters in Houses and Grounds into picture recipes, one for each building, and adds
 * the servant. Building moves the origin to the foot point, runs the painter, then adds mottling
 * and a shadow. Recipes returns them all in one list.
 */
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Estate;

/// <summary>Paints the twelve buildings of the estate, and the servant who stands by those that are staffed.</summary>
sealed class EstateStudio : Studio
{
    /// <summary>With <see cref="FootY"/>, the point of a building's picture on which it stands.</summary>
    public const int FootX = 100;

    /// <summary>
    /// A building's picture is 14 taller than this, which leaves room below the ground line for
    /// what stands in front.
    /// </summary>
    public const int FootY = 134;

    /// <summary>In the order of their types.</summary>
    public static Picture[] Buildings =>
    [
        Building("gatehouse", Houses.Gatehouse),
        Building("counting-house", Houses.CountingHouse),
        Building("storehouse", Houses.Storehouse),
        Building("farmland", Grounds.Farmland),
        Building("back-hill", Grounds.BackHill),
        Building("herb-garden", Grounds.HerbGarden),
        Building("ore-yard", Grounds.OreYard),
        Building("lumber-yard", Grounds.LumberYard),
        Building("smelter", Houses.Smelter),
        Building("apothecary", Houses.Apothecary),
        Building("hunting-office", Houses.HuntingOffice),
        Building("workshop", Houses.Workshop),
    ];

    public static Picture Servant => new("etc_p/estate/servant", 32, 44, canvas => canvas.At((16, 41), canvas.Porter)) { Density = 3 };

    public override IEnumerable<string> BorrowedFolders => ["Art/Scenery"];

    public override SKColor SheetGround => Paper;

    public override IEnumerable<Recipe> Recipes() => [.. Buildings, Servant];

    static Picture Building(string name, Action<SKCanvas> paint) => new($"etc_p/estate/{name}", 2 * FootX, FootY + 14, canvas =>
    {
        canvas.Rough(1.1f, 0.18f, () => canvas.At((FootX, FootY), () => paint(canvas)));
        canvas.Mottle(Paper, (0.035, 0.05), 0.7f);
        // DstOver puts the layer behind what is already there, so the shadow can come last,
        // untouched by the mottling, and still lie under the building. The blend happens at
        // Restore.
        using var beneath = new SKPaint { BlendMode = SKBlendMode.DstOver };
        canvas.SaveLayer(beneath);
        canvas.Fill(Brushes.Oval((FootX, FootY - 4), 84, 8), NearHill.Fade(0.3), blur: 4);
        canvas.Restore();
    })
    { Lossy = true, Density = 2 };
}
