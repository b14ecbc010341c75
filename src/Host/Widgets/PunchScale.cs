namespace Lanxiao.Host.Widgets;

/// <summary>Punches its node's scale without end.</summary>
public sealed class PunchScale : Component
{
    /// <summary>Seconds a punch, despite the name.</summary>
    [Stored]
    public float speed { get; set; } = 1;

    protected override void OnAwake() => Node.Punch(new Vector2(0.1f), speed).Looped().Eased(Easing.Linear);
}
