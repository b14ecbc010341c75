using Lanxiao.Engine.Drawing;
using Lanxiao.Engine.Scenes;

namespace Lanxiao.Engine.Ui;

/// <summary>Draws the stage, letterboxed, into a buffer of pixels that keeps its content from one frame to the next.</summary>
public sealed class Renderer(Stage stage) : IDisposable
{
    // A node this far out of view is taken to be parked, together with whatever hangs on it.
    const float ParkingDistance = 1500;

    readonly DrawList list = new();
    readonly Compositor compositor = new();

    /// <summary>The memory held by pictures that were prepared for the device, in bytes.</summary>
    public long CachedBytes => compositor.CachedBytes;

    /// <summary>Brings the buffer, of 32-bit pixels in the order blue, green, red, alpha, up to date.</summary>
    /// <returns>The parts that changed; the list is good until the next call.</returns>
    public IReadOnlyList<PixelRect> Draw(nint pixels, int width, int height, int stride)
    {
        bool isNewSurface = compositor.Attach(pixels, width, height, stride);
        if (!isNewSurface && !stage.NeedsDrawing)
        {
            return [];
        }
        stage.SettleLayouts();
        var letterbox = new Letterbox(width, height);
        list.Begin(letterbox, afresh: isNewSurface);
        var context = new DrawContext(letterbox.Matrix, letterbox.ToPixels(stage.Scene.Rect), Alpha: 1, Shade.None);
        Collect(stage.Scene, context);
        Collect(stage.Persistent, context);
        stage.NeedsDrawing = list.HasDrafts;
        return compositor.Paint(list);
    }

    /// <summary>The buffer has lost its content: the next drawing paints all of it.</summary>
    public void Forget()
    {
        compositor.Detach();
        stage.Invalidate();
    }

    /// <summary>The stage as it is now, as a PNG file.</summary>
    public static byte[] Screenshot(Stage stage, int width, int height)
    {
        using var renderer = new Renderer(stage);
        byte[] file = Compositor.EncodePng(width, height, (pixels, stride) => renderer.Draw(pixels, width, height, stride));
        stage.Invalidate();
        return file;
    }

    public void Dispose() => compositor.Dispose();

    void Collect(Node node, in DrawContext outer)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }
        DrawContext context = outer with { Matrix = node.LocalMatrix * outer.Matrix };
        Rect rect = node.Rect;
        if (!context.IsNear(rect, ParkingDistance * list.Letterbox.Scale))
        {
            return;
        }
        foreach (Component component in node.Components)
        {
            context = component switch
            {
                GroupAlpha { IsRunning: true } group => context with { Alpha = context.Alpha * group.Alpha },
                Control { Shade: not Shade.None and var shade } when context.Shade != Shade.Disabled => context with { Shade = shade },
                Clip { IsRunning: true } => context.ClippedTo(rect),
                _ => context,
            };
        }
        if (context.Alpha <= 0 || context.Clip.IsEmpty)
        {
            return;
        }
        foreach (Component component in node.Components)
        {
            if (component is Graphic { IsRunning: true } graphic)
            {
                graphic.Draw(list, context, rect);
            }
        }
        for (int i = 0; i < node.Children.Count; i++)
        {
            Collect(node.Children[i], context);
        }
    }
}
