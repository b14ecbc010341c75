namespace Lanxiao.Engine.Scenes;

/// <summary>The timeline of an animation: its length in seconds, and the functions it calls on the way.</summary>
public sealed record AnimationClip(float Length)
{
    public List<ClipEvent> Events { get; } = [];
}

public sealed record ClipEvent(float Time, string FunctionName);
