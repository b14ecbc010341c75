namespace Lanxiao.Host.Widgets;

/// <summary>Fades an image out and in without end.</summary>
public sealed class Shrink : Component, IFrameHandler
{
    bool revert;

    [Stored]
    public Image? img { get; set; }

    /// <summary>The change of alpha in a fiftieth of a second.</summary>
    [Stored]
    public float perUpdateAlpha { get; set; } = 0.01f;

    void IFrameHandler.OnFrame()
    {
        if (img is { Color.A: float alpha })
        {
            revert = alpha >= 1 || (revert && alpha > 0);
            img.Color = img.Color.WithAlpha(alpha + (revert ? -1 : 1) * perUpdateAlpha * 50 * Clock.DeltaTime);
        }
    }
}
