/*
 * Swings the node between its starting position and a partly random end point on the chosen axes.
 * OnStart creates the tweens, and enabling or disabling the component only resumes or pauses them.
 */
namespace Lanxiao.Host.Widgets;

/// <summary>Drifts its node to and fro, a little differently for each instance.</summary>
public sealed class Floating : Component
{
    Tween? ax;
    Tween? ay;

    [Stored]
    public bool x { get; set; }

    [Stored]
    public bool y { get; set; }

    [Stored]
    public int gap { get; set; } = 10;

    /// <summary>Seconds each way, before the random addition.</summary>
    [Stored]
    public float time { get; set; } = 1;

    protected override void OnStart()
    {
        // A gap of 10 and a draw of 4 end 14 units away.
        Vector2 end = Node.LocalPosition + new Vector2(gap + UtilsExtend.RandomRange(0, 10));
        float seconds = time + UtilsExtend.RandomRange(0f, 2f);
        ax = x ? Swinging(Node.MoveLocalXTo(end.X, seconds)) : null;
        ay = y ? Swinging(Node.MoveLocalYTo(end.Y, seconds)) : null;
    }

    /// <summary>
    /// The tweens are null before OnStart, and stay so for an axis that is switched off.
    /// </summary>
    protected override void OnEnable()
    {
        ax?.Resume();
        ay?.Resume();
    }

    protected override void OnDisable()
    {
        ax?.Pause();
        ay?.Pause();
    }

    static Tween Swinging(Tween move) => move.Looped(kind: LoopKind.BackAndForth).Eased(Easing.InOutSine);
}
