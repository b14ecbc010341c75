using Lanxiao.Engine.Device;

namespace Lanxiao.Engine.Scenes;

/// <summary>The clock of a particle effect, which plays while its node is shown.</summary>
public sealed class ParticleEffect : Component, IFrameHandler
{
    /// <summary>Seconds played.</summary>
    public float PlayPosition { get; set; }

    public void OnFrame() => PlayPosition += Clock.DeltaTime;
}
