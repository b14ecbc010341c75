/*
 * Shows a text that rises and fades, then returns its label to a static queue for reuse by any
 * instance. TextFly takes a label from GetHitText, starts its tweens and hands it back through
 * PutHitText when the move ends.
 */
namespace Lanxiao.Host.Widgets;

/// <summary>Lets texts rise from its node and fade. All instances share one pool.</summary>
public sealed class FlyText : Component
{
    const float Seconds = 0.8f;

    static readonly Queue<Label> textPool = [];
    static readonly Vector2 textPunchScale = new(0.012f);

    [Stored]
    public Node? TextTemplate { get; set; }

    /// <summary>Where the texts are placed.</summary>
    [Stored]
    public Node? parent { get; set; }

    public Label? GetHitText()
    {
        if (parent is null)
        {
            return null;
        }
        Label? text;
        while (textPool.TryDequeue(out text) && text.IsDestroyed)
        {
            // It went with its scene.
        }
        text ??= TextTemplate?.Place(parent).Get<Label>();
        // A pooled label may come from another instance, so it is moved under this one's parent.
        text?.Node.SetParent(parent);
        text?.Node.Active = true;
        return text;
    }

    public void PutHitText(Label text)
    {
        text.Node.Active = false;
        textPool.Enqueue(text);
    }

    public void TextFly(string line, Color color)
    {
        if (GetHitText() is not { } text)
        {
            return;
        }
        (text.Text, text.Color, text.Node.LocalPosition) = (line, color, Node.LocalPosition + new Vector2(0, 10));
        // Punch and fade take 0.24 and 0.48 seconds, 0.72 together, so the fade is over before the
        // move ends at 0.8 and the label is pooled.
        text.Node.Punch(textPunchScale, Seconds * 0.3f).OnComplete(() => text.FadeTo(0.001f, Seconds * 0.6f));
        text.Node.MoveLocalTo(text.Node.LocalPosition + new Vector2(20, 40), Seconds).OnComplete(() => PutHitText(text));
    }
}
