namespace Lanxiao.Logic.Ui.Small;

/// <summary>A debugging aid: logs the collisions of its node's <see cref="Collider"/>.</summary>
public sealed class TestClioder : Component
{
    protected override void OnAwake() => Node.TryFindComponent<Collider>().Touched += (phase, other) => EngineLog.Error(phase switch
    {
        TouchPhase.Begins => $"enter{other.Node}",
        TouchPhase.Lasts => $"stay{other.Node}",
        _ => "leave",
    });
}
