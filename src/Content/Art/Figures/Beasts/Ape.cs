/*
 * Paints an ape back to front, with the ground at y = 0 and height as negative y. Paint lays down
 * the darkened far leg and raised arm, then the trunk with the near leg, then the near arm and the
 * head. Later shapes cover what they overlap, so the order of calls is the order of depth.
 * PaintFurred gives trunk, limbs and skull the same coat.
 */
using static Lanxiao.Content.Art.Painting.Curve;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Figures.Beasts;

/// <summary>A great ape that leans on one fist and raises the other.</summary>
sealed record Ape(SKColor Coat, SKColor Face) : Figure
{
    protected override void Paint(SKCanvas canvas)
    {
        canvas.Wake((-10, -40), 74, width: 30);
        SKColor far = Coat.Mix(Ink, 0.4);
        PaintFurred(canvas, Anatomy.Limb([26, 20, 12], [(-20, -46), (4, -30), (-6, -4)]), far);
        canvas.Hide(Brushes.Oval((0, -3.5), 13, 4), Coat.Mix(Ink, 0.4));
        PaintArm(canvas, [(20, -94), (54, -92), (66, -124)], far);
        // Trunk, back fur and near leg are united first, so Hide draws one contour around them and
        // no seam shows at the hip.
        PaintFurred(canvas, Anatomy.Join(
            Shape([(-46, -46), (-34, -78), (-12, -108), (14, -118), (32, -98), (28, -70), (6, -44), (-24, -32)]),
            Anatomy.Locks([(4, -113), (-14, -102), (-30, -78), (-40, -52)], (-13, -1), 11),
            Anatomy.Limb([30, 22, 13], [(-30, -48), (-22, -26), (-44, -4)])), Coat);
        canvas.Fill(Shape([(26, -90), (25, -70), (8, -50), (6, -70)]), Face.Mix(Coat, 0.5), blur: 3);
        canvas.Hide(Brushes.Oval((-39, -3.5), 14, 4.4), Face.Mix(Coat, 0.7));
        PaintArm(canvas, [(0, -92), (4, -50), (32, -9)], Coat);
        canvas.At((28, -110), () => PaintHead(canvas), angle: 4, scale: 1.1);
    }

    /// <summary>
    /// Fur scatters hairs over the whole bounding rectangle; only because it runs as Hide's
    /// markings are they clipped to the shape.
    /// </summary>
    static void PaintFurred(SKCanvas canvas, SKPath shape, SKColor coat) =>
        canvas.Hide(shape, coat, () => canvas.Fur(shape.Bounds, (-4, 7)));

    /// <summary>
    /// Needs three joints in the order shoulder, elbow, fist: the fringe hangs from the forearm and
    /// the fist sits on joints[2].
    /// </summary>
    void PaintArm(SKCanvas canvas, Vec[] joints, SKColor coat)
    {
        SKPath fringe = Anatomy.Locks([joints[1], joints[1].Toward(joints[2], 0.7)], (-13, 11), 5, width: 9);
        PaintFurred(canvas, Anatomy.Join(Anatomy.Limb([28, 21, 20, 13], joints), fringe), coat);
        // Takes the Coat property, not the coat parameter, so both fists match although the far
        // arm is darker.
        canvas.Hide(Brushes.Oval(joints[2], 10, 8.5), Face.Mix(Coat, 0.7));
        for (int finger = -1; finger <= 1; finger++)
        {
            canvas.Line(joints[2] + (finger * 4 + 1, -1), joints[2] + (finger * 4 + 2, 7));
        }
    }

    void PaintHead(SKCanvas canvas)
    {
        PaintFurred(canvas, Anatomy.Join(Brushes.Oval((-2, 0), 15, 16),
            Anatomy.Locks([(4, -13), (-8, -9), (-11, 4), (-4, 13)], (-11, -2), 8)), Coat);
        canvas.Hide(Shape([(0, -7), (8, -10), (15, -7), (14, -2), (20, 3), (20, 12), (15, 19), (5, 17), (1, 7)]), Face);
        canvas.Inked(Shape([(7, 9), (13, 6.6), (20, 6.6), (20, 6.6), (17, 14), (11, 14)]), Anatomy.Maw);
        canvas.Spike((17, 6.6), (-0.4, 5), 1.8);
        canvas.Spike((11, 7.4), (0, 4.6), 1.8);
        canvas.Dot((16, 2), 1, Ink);
        canvas.Eye((8.5, -3.4), Amber);
        canvas.Inked(Brushes.Oval((-5, 0), 2.6, 3.8), Face);
    }
}
