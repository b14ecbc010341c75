namespace Lanxiao.Content.Art.Figures.Beasts;

enum Tail { Stub, Whip, Tufted, Bushy, Threefold }

[Flags]
enum Trait
{
    None = 0,
    Stripes = 1 << 0,
    Spots = 1 << 1,
    Mane = 1 << 2,
    Hackles = 1 << 3,
    Folds = 1 << 4,
    Tusks = 1 << 5,
    NoseHorn = 1 << 6,
    Horns = 1 << 7,
    PrickEars = 1 << 8,
}

/// <summary>The proportions of a four-legged beast.</summary>
/// <param name="Length">From hip to shoulder.</param>
/// <param name="Height">Of the hip above the ground.</param>
/// <param name="Girth">Half the depth of the chest.</param>
/// <param name="Bulk">From 0, with tucked belly and thin legs, to 1, with hump, paunch and legs like posts.</param>
/// <param name="Carriage">Where the head is held, from the shoulder.</param>
/// <param name="Snout">From the middle of the skull to the nose.</param>
sealed record Physique(double Length, double Height, double Girth, double Bulk, Vec Carriage, double HeadSize, double Snout)
{
    public static readonly Physique Cat = new(66, 56, 20, 0.45, (33, -10), 1.2, 21);
    public static readonly Physique Leopard = new(64, 54, 16, 0.15, (31, -16), 0.98, 20);
    public static readonly Physique Lion = new(60, 58, 21, 0.5, (27, -27), 1.25, 21);
    public static readonly Physique Wolf = new(56, 60, 18, 0.05, (31, -10), 1, 31);
    public static readonly Physique Fox = new(44, 46, 13, 0, (19, -28), 0.85, 29);
    public static readonly Physique Bear = new(56, 56, 28, 0.9, (38, -8), 1.15, 25);
    public static readonly Physique Boar = new(54, 48, 28, 0.65, (30, 2), 1.3, 31);
    public static readonly Physique Rhino = new(64, 54, 30, 1, (36, 2), 1.25, 31);
    public static readonly Physique Ogre = new(54, 56, 25, 0.7, (32, -16), 1.65, 20);
}

sealed record Quadruped(Physique Physique, SKColor Coat, Tail Tail, Trait Traits = Trait.None) : Figure
{
    protected override void Paint(SKCanvas canvas) => new QuadrupedPainter(canvas, this).Paint();
}
