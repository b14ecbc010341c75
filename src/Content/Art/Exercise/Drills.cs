/*
 * Builds the practice pictures: an atlas with one tile for each entry in Kinds, and a separate
 * star. Each entry pairs a stance with an optional target, and its position decides both the
 * tile's name and its accent colour. Stances that are not ready in Stance are defined here, either
 * as variants of existing ones or in full.
 */
using Lanxiao.Content.Art.Figures;
using Lanxiao.Content.Art.Figures.People;
using Lanxiao.Content.Art.Figures.Props;
using Lanxiao.Logic.Screens.Exercise;
using static Lanxiao.Content.Art.Figures.People.Stance;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Exercise;

/// <summary>A leaf from a boxing manual for each kind of practice.</summary>
static class Drills
{
    const int Side = 68;
    /// <summary>
    /// Fifteen kinds in fives use up exactly the three group colours; a sixteenth would need a
    /// fourth colour.
    /// </summary>
    const int KindsAGroup = 5;

    static readonly SKColor[] GroupColours = [Cinnabar, Azure, Jade];

    /// <summary>
    /// These variants replace only the arms and keep the rest of the base stance. They must stand
    /// above Kinds, because static fields are initialised in textual order and Kinds copies their
    /// values.
    /// </summary>
    static readonly Stance Lift = Horse with { FrontArm = new((31, -110), (30, -134)), BackArm = new((-27, -110), (-26, -134)) };
    static readonly Stance Elbow = Lunge with { FrontArm = new((48, -96), (27, -104)), BackArm = new((-16, -78), (4, -84)) };
    static readonly Stance Knee = Crane with { FrontArm = new((26, -104), (40, -120)), BackArm = new((-24, -98), (-40, -82)) };

    static readonly Stance Sweep = new(
        Neck: (-22, -66), Waist: (-14, -32),
        FrontArm: new((8, -66), (30, -76)), BackArm: new((-46, -42), (-54, -18)),
        FrontLeg: new((26, -17), (66, 0)), BackLeg: new((-40, -26), (-22, 0)), WeaponAngle: 0);

    static readonly Stance Run = new(
        Neck: (16, -112), Waist: (2, -79),
        FrontArm: new((36, -88), (54, -102)), BackArm: new((-20, -98), (-24, -76)),
        FrontLeg: new((34, -50), (30, 0)), BackLeg: new((-20, -42), (-58, -46)), WeaponAngle: 0);

    // In the order of the table.
    static readonly (Stance Stance, Figure? Target)[] Kinds =
    [
        (Lunge, null), (Cleave, null), (Lift, null), (Elbow, null), (Point, null),
        (Kick, null), (Knee, null), (Sweep, null), (Prowl, null), (Leap, null),
        (Horse, null), (Crane, null), (Guard, new Sandbag()), (Push, new WoodenStake()), (Run, null),
    ];

    /// <summary>
    /// Tiles are named from 1 in list order, so inserting or moving an entry renames those after
    /// it.
    /// </summary>
    public static Atlas Atlas => new(StrengthBody.DrillAtlas, [.. Kinds.Select((kind, index) => Leaf(index, kind.Stance, kind.Target))]);

    /// <summary>Marks twenty levels.</summary>
    public static Picture Star => new("prefab_p/exercise/grade", 18, 18, canvas =>
    {
        // Ten points 36 degrees apart alternate between radius 8.5 and 4, and -90 turns the first
        // tip upwards. The lower tips reach only 6.9 below the centre, so it sits at 9.6 instead
        // of 9 to balance the margins.
        SKPath star = Curve.Polygon(Enumerable.Range(0, 10).Select(tip => Vec.Polar(tip * 36 - 90, tip % 2 == 0 ? 8.5 : 4) + (9, 9.6)));
        canvas.Inked(star, star.Bounds.Downwards(Cream, Amber));
    })
    { Density = 3 };

    static Picture Leaf(int index, Stance stance, Figure? target) => new($"{index + 1}", Side, Side, canvas =>
    {
        // Integer division: index 7 gives group 1, which is Azure.
        SKColor accent = GroupColours[index / KindsAGroup];
        SKPath leaf = Ornaments.Notched(new SKRect(0.5f, 0.5f, Side - 0.5f, Side - 0.5f), 5);
        canvas.Fill(leaf, leaf.Bounds.Downwards(Paper, Paper.Mix(Gold, 0.55)));
        canvas.Mottle(Ochre, (0.05, 0.07), 0.5f);
        canvas.Dot((Side / 2, 30), 23, accent.Fade(0.22));
        canvas.Within(leaf, () =>
        {
            // With no target nothing is drawn here, and the pupil stands nearer the middle, at 33
            // instead of 24.
            canvas.At((52, 62), () => target?.Stand(canvas, detail: 2), scale: 0.36);
            var pupil = new Person(stance, Garment.Tunic, Headwear.Knot, Weapon.Fists, Pigments.Black, accent, 1.15);
            canvas.At((target is null ? 33 : 24, 62), () => pupil.Stand(canvas, detail: 2), scale: 0.38);
        });
        // Outlined after the clipped part, so that the figures can't paint over the border.
        canvas.Outline(leaf, GoldDark);
    })
    { Density = 2.5f, Lossy = true };
}
