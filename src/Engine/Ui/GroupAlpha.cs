using Lanxiao.Engine.Scenes;

namespace Lanxiao.Engine.Ui;

/// <summary>Fades everything on its node and below it.</summary>
public sealed class GroupAlpha : Component
{
    [Stored]
    public float Alpha { get; set => SetShown(ref field, Share.Clamp(value)); } = 1;

    /// <summary>When false, the pointer passes through the whole group.</summary>
    [Stored]
    public bool CatchesPointer { get; set; } = true;
}
