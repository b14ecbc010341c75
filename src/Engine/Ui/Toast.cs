/*
 * Builds a framed text box under the persistent node, sizes it to its label, and starts a task on
 * that label which destroys the box after a time that grows with the text.
 */
using System.Collections;
using Lanxiao.Engine.Drawing;
using Lanxiao.Engine.Scenes;

namespace Lanxiao.Engine.Ui;

/// <summary>A short notice near the bottom of the screen, above everything else. A new one replaces the last.</summary>
public static class Toast
{
    const string NodeName = "toast";
    const float Elevation = 110;
    const float WidestText = 900;
    const float ShortestSeconds = 2;
    const float SecondsPerCharacter = 0.1f;

    public static void Show(string text)
    {
        Node above = Stage.Current.Persistent;
        // Removed before the new toast takes the same name, so Find has at most one to meet.
        above.Find(NodeName)?.DestroyNow();

        Node toast = above.AddChild(NodeName);
        toast.AnchorMin = toast.AnchorMax = toast.Pivot = new Vector2(0.5f, 0);
        toast.AnchoredPosition = new Vector2(0, Elevation);
        toast.Add(new Image { Color = Color.FromRgb(0xC4A265), CatchesPointer = false });
        toast.AddChild("ground").Stretch(new Insets(1)).Add(new Image { Color = Color.FromRgb(0x14110F), CatchesPointer = false });

        Node line = toast.AddChild("text");
        line.Size = new Vector2(WidestText, 0);
        Label label = line.Add(new Label { Text = text, RichText = false, Wrap = true, FontSize = 19, Color = Color.FromRgb(0xF2EAD6) });
        // Measured only after the text, font size and wrapping width are set, since the content
        // size follows from them.
        toast.Size = label.ContentSize + new Vector2(48, 20);
        // 35 characters stay 3.5 seconds; 20 or fewer stay 2.
        label.StartTask(Expire(toast, MathF.Max(ShortestSeconds, text.Length * SecondsPerCharacter)));
    }

    static IEnumerator Expire(Node toast, float seconds)
    {
        yield return Wait.Seconds(seconds);
        toast.Destroy();
    }
}
