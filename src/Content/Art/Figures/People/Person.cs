/*
 * Describes a drawn person as data: a stance plus the clothes, weapon, colours and extras put on
 * it. Painting hands the whole record to a new PersonPainter, which reads these choices to decide
 * what to draw.
 */
namespace Lanxiao.Content.Art.Figures.People;

enum Garment { Robe, Tunic, Vest, Armour }

enum Headwear { Knot, Ponytail, Buns, Coronet, Wild, Bald, BambooHat, Helmet, Horns, Headband, Hood, Cap, Official, Cowl, Ram }

enum Weapon { Fists, Claws, Sword, Sabre, Dagger, Axe, Staff, RingStaff, Bamboo, Spear, Glaive, Fan, Brush, Whisk, Wheel, Bow, Crossbow }

/// <summary>
/// Each extra has its own bit, so one person can carry several: Cape | Beard is 3. A new extra
/// needs the next free bit, 1 &lt;&lt; 10.
/// </summary>
[Flags]
enum Extra
{
    None = 0,
    Cape = 1 << 0,
    Beard = 1 << 1,
    Beads = 1 << 2,
    Streamer = 1 << 3,
    Gourd = 1 << 4,
    Veil = 1 << 5,
    WhiteHair = 1 << 6,
    Patches = 1 << 7,
    Kasaya = 1 << 8,
    SkullMask = 1 << 9,
}

/// <summary>A stance, dressed in one cloth tone and one accent colour.</summary>
/// <param name="Build">Body width: 0.8 is slender, 1.5 is stout.</param>
sealed record Person(
    Stance Stance, Garment Garment, Headwear Headwear, Weapon Weapon, SKColor Cloth, SKColor Accent,
    double Build = 1, Extra Extras = Extra.None) : Figure
{
    public SKColor Complexion { get; init; } = Palette.Skin;

    protected override void Paint(SKCanvas canvas) => new PersonPainter(canvas, this).Paint();
}
