namespace Lanxiao.Host.Widgets;

/// <summary>A twinkle that plays again and again, each time at another place on the screen and another speed.</summary>
public sealed class FadeShow : Component
{
    static int RandomSpeed => UtilsExtend.RandomRange(3, 20);

    SrcAnimator anima => Node.TryFindComponent<SrcAnimator>();

    public void SetClips(Sprite[] sprites) => anima.SetClips(sprites, RandomSpeed, loop: true).OnComplete(Jump, delete: false);

    void Jump()
    {
        (int halfWidth, int halfHeight) = ((int)Stage.DesignSize.X / 2, (int)Stage.DesignSize.Y / 2);
        Node.LocalPosition = new Vector2(UtilsExtend.RandomRange(-halfWidth, halfWidth), UtilsExtend.RandomRange(-halfHeight, halfHeight));
        anima.SetSpeed(RandomSpeed);
    }
}
