using Lanxiao.Engine.Drawing;
using Lanxiao.Engine.Scenes;

namespace Lanxiao.Engine.Ui;

/// <summary>A sprite, nine-sliced if it has a border and tinted by the colour; without a sprite, the plain colour.</summary>
public sealed class Image : Graphic
{
    Steadiness<Vector2> scale;
    Steadiness<Vector2> stretch;
    Steadiness<Color> tint;

    public Image() => CatchesPointer = true;

    [Stored]
    public Sprite? Sprite { get; set => SetShown(ref field, value); }

    /// <summary>Fit the sprite into the rectangle, centred, instead of stretching it.</summary>
    [Stored]
    public bool PreserveAspect { get; set => SetShown(ref field, value); }

    [Stored]
    public FillMode Fill { get; set => SetShown(ref field, value); }

    /// <summary>The share that shows, from 0 to 1, unless <see cref="Fill"/> is none.</summary>
    [Stored]
    public float FillAmount { get; set => SetShown(ref field, Share.Clamp(value)); } = 1;

    /// <summary>Fill from the right, from the top or anticlockwise.</summary>
    [Stored]
    public bool FillReversed { get; set => SetShown(ref field, value); }

    public void SetNativeSize()
    {
        if (Sprite is not null)
        {
            Node.Size = Sprite.Size;
        }
    }

    internal override void Draw(DrawList list, in DrawContext context, Rect rect)
    {
        var portion = Fill == FillMode.None || FillAmount == 1 ? default : new Portion(Fill, FillAmount, FillReversed);
        if (rect.Size.X <= 0 || rect.Size.Y <= 0 || portion is { Mode: not FillMode.None, Amount: 0 })
        {
            return;
        }
        if (Sprite is not { } sprite)
        {
            list.AddColor(context, rect, Color, portion);
            return;
        }
        if (PreserveAspect)
        {
            Vector2 fitted = sprite.Size * MathF.Min(rect.Size.X / sprite.Size.X, rect.Size.Y / sprite.Size.Y);
            rect = new Rect(rect.Center - fitted / 2, fitted);
        }

        // An animation whose frames differ in size, each shown at its native one, is not being resized.
        Vector2 stretched = rect.Size == sprite.Size ? Vector2.Zero : Node.Size;
        bool resizing = scale.IsChanging(context.Scale, list) | stretch.IsChanging(stretched, list);
        list.AddSprite(context, rect, sprite, Color, portion, resizing, tint.IsChanging(Color.WithAlpha(1), list));
    }
}
