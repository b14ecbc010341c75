/*
 * Keeps fixed poses for a painted person as joint positions, from which one is picked and, if need
 * be, given another weapon angle through Aim. Heights are negative because y grows downwards, and
 * larger x lies further forward. The poses are immutable and shared, so a variation has to be a
 * new record. Neck and waist are single points, and each limb adds only its middle joint and its
 * end.
 */
namespace Lanxiao.Content.Art.Figures.People;

/// <summary>Elbow and hand, or knee and foot.</summary>
sealed record Limb(Vec Joint, Vec End);

/// <summary>The joints of a person who faces right, stands on y = 0 and is 150 tall when upright.</summary>
sealed record Stance(Vec Neck, Vec Waist, Limb FrontArm, Limb BackArm, Limb FrontLeg, Limb BackLeg, double WeaponAngle)
{
    /// <summary>
    /// False unless an initializer sets it, since it is not a constructor parameter. Crane and
    /// Cleave set it, and in both the back hand is raised above the neck, at -150 against -122 in
    /// Crane.
    /// </summary>
    public bool WeaponInBackHand { get; init; }

    /// <summary>
    /// In this and the other poses here the neck lies 34 to 36 from the waist, whatever the lean:
    /// (1, -123) to (3, -89) gives about 34, and the deep Lunge about 35.5. Keep to that length
    /// when moving either point, or the trunk will seem to stretch.
    /// </summary>
    public static readonly Stance Calm = new(
        Neck: (1, -123), Waist: (3, -89),
        FrontArm: new((21, -99), (35, -82)), BackArm: new((-19, -100), (-5, -92)),
        FrontLeg: new((10, -43), (12, 0)), BackLeg: new((-6, -42), (-13, 0)), WeaponAngle: 56);

    public static readonly Stance Sentry = new(
        Neck: (0, -123), Waist: (1, -88),
        FrontArm: new((21, -98), (39, -106)), BackArm: new((-17, -96), (3, -103)),
        FrontLeg: new((11, -43), (14, 0)), BackLeg: new((-9, -42), (-16, 0)), WeaponAngle: -86);

    public static readonly Stance Swagger = new(
        Neck: (-2, -119), Waist: (2, -84),
        FrontArm: new((24, -93), (42, -90)), BackArm: new((-31, -98), (-14, -83)),
        FrontLeg: new((19, -41), (23, 0)), BackLeg: new((-14, -40), (-25, 0)), WeaponAngle: -68);

    public static readonly Stance Lunge = new(
        Neck: (13, -98), Waist: (0, -65),
        FrontArm: new((42, -93), (63, -97)), BackArm: new((-20, -96), (-40, -108)),
        FrontLeg: new((32, -40), (33, 0)), BackLeg: new((-27, -27), (-55, 0)), WeaponAngle: -12);

    /// <summary>
    /// Stands on the back foot alone: the front foot hangs at y = -47, so code that places feet
    /// cannot take both to be on the ground.
    /// </summary>
    public static readonly Stance Crane = new(
        Neck: (2, -122), Waist: (0, -88),
        FrontArm: new((31, -112), (52, -116)), BackArm: new((-28, -128), (-25, -150)),
        FrontLeg: new((32, -82), (18, -47)), BackLeg: new((-1, -42), (-5, 0)), WeaponAngle: -12)
    { WeaponInBackHand = true };

    public static readonly Stance Cleave = new(
        Neck: (2, -104), Waist: (0, -69),
        FrontArm: new((27, -84), (43, -97)), BackArm: new((-30, -107), (-27, -129)),
        FrontLeg: new((28, -39), (34, 0)), BackLeg: new((-22, -31), (-44, 0)), WeaponAngle: -28)
    { WeaponInBackHand = true };

    public static readonly Stance Horse = new(
        Neck: (4, -98), Waist: (0, -63),
        FrontArm: new((35, -89), (57, -94)), BackArm: new((-29, -83), (-13, -69)),
        FrontLeg: new((29, -38), (33, 0)), BackLeg: new((-28, -36), (-37, 0)), WeaponAngle: -50);

    public static readonly Stance Guard = new(
        Neck: (6, -104), Waist: (0, -70),
        FrontArm: new((27, -83), (44, -90)), BackArm: new((-23, -84), (-11, -66)),
        FrontLeg: new((27, -40), (36, 0)), BackLeg: new((-19, -31), (-42, 0)), WeaponAngle: -23.5);

    /// <summary>
    /// Neither foot touches y = 0; the lowest point is the back foot at -22, which leaves the
    /// person in the air above the same origin.
    /// </summary>
    public static readonly Stance Leap = new(
        Neck: (18, -116), Waist: (1, -86),
        FrontArm: new((44, -102), (62, -90)), BackArm: new((-12, -124), (-32, -134)),
        FrontLeg: new((28, -60), (3, -36)), BackLeg: new((-27, -49), (-55, -22)), WeaponAngle: 40);

    /// <summary>
    /// The front foot, at -101, is higher than the waist at -85, and the trunk leans back to x =
    /// -14 to balance it.
    /// </summary>
    public static readonly Stance Kick = new(
        Neck: (-14, -117), Waist: (0, -85),
        FrontArm: new((13, -107), (22, -125)), BackArm: new((-43, -99), (-53, -117)),
        FrontLeg: new((37, -86), (74, -101)), BackLeg: new((0, -40), (-7, 0)), WeaponAngle: -60);

    public static readonly Stance Prowl = new(
        Neck: (17, -84), Waist: (-3, -56),
        FrontArm: new((35, -62), (54, -66)), BackArm: new((-14, -88), (-35, -91)),
        FrontLeg: new((28, -37), (24, 0)), BackLeg: new((-23, -19), (-52, 0)), WeaponAngle: -48);

    public static readonly Stance Point = new(
        Neck: (5, -114), Waist: (0, -80),
        FrontArm: new((34, -108), (57, -114)), BackArm: new((-27, -94), (-46, -86)),
        FrontLeg: new((21, -42), (27, 0)), BackLeg: new((-13, -38), (-28, 0)), WeaponAngle: -10);

    public static readonly Stance Push = new(
        Neck: (-5, -106), Waist: (-6, -72),
        FrontArm: new((22, -91), (41, -104)), BackArm: new((-34, -90), (-53, -97)),
        FrontLeg: new((22, -40), (40, 0)), BackLeg: new((-22, -36), (-28, 0)), WeaponAngle: -60);

    /// <summary>The same stance with the weapon at another angle.</summary>
    public Stance Aim(double angle) => this with { WeaponAngle = angle };
}
