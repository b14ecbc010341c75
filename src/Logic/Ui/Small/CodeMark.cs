namespace Lanxiao.Logic.Ui.Small;

/// <summary>A check that the player is human: a slider moves a piece of a picture, which must be let go over its hole.</summary>
public sealed class CodeMark : Component
{
    const float Tolerance = 5;

    Action? rightAction;

    Node bigImg => Node.Child("bigImg");

    Node piece => bigImg.Child("ShowNode");

    Node emptyMarkNode => bigImg.Child("Empty");

    Slider slider => bigImg.Child<Slider>("Slider");

    Vector2 sizeRect => bigImg.Size - piece.Size;

    public void ChangeImg(Sprite sprite) => bigImg.Require<Image>().Sprite = piece.Child<Image>("bigImg").Sprite = sprite;

    /// <summary>Moves the hole to a new place; every release over it then runs the action.</summary>
    public void Check(Action action, Sprite? sprite = null)
    {
        if (sprite is not null)
        {
            ChangeImg(sprite);
        }
        emptyMarkNode.Child<Image>("color").Color = new Color(Channel(), Channel(), Channel());
        emptyMarkNode.LocalPosition = emptyMarkNode.LocalPosition with { X = sizeRect.X * UtilsExtend.RandomRange(-0.3f, 0.5f) };
        piece.Child("bigImg").LocalPosition = -emptyMarkNode.LocalPosition;
        rightAction = action;

        static float Channel() => UtilsExtend.RandomRange(0f, 1f);
    }

    protected override void OnAwake()
    {
        slider.SetSilently(0);
        slider.Changed = MovePiece;
        MovePiece(0);
        slider.Node.OnEvent(PointerEventKind.Up, _ => Release());
    }

    void MovePiece(float value) => piece.LocalPosition = piece.LocalPosition with { X = (value - 0.5f) * sizeRect.X };

    void Release()
    {
        bool fits = MathF.Abs(emptyMarkNode.LocalPosition.X - piece.LocalPosition.X) <= Tolerance;
        Tween.To(() => slider.Value, value => slider.Value = value, 0, 0.2f).For(slider);
        if (fits)
        {
            rightAction?.Invoke();
        }
    }
}
