/*
 * Tweens the alpha of its node's image to 1 or 0 over 2 seconds, then runs the caller's action.
 */
namespace Lanxiao.Logic.Ui.Small;

/// <summary>A picture that fades over the whole screen.</summary>
public sealed class FadeHelper : Component
{
    static FadeHelper? instance;

    public static FadeHelper? GetInstance() => instance;

    public void FadeOut(Action? action) => Fade(0).OnComplete(() =>
    {
        // Hiding comes before the action, so an action that calls FadeIn leaves the node shown.
        Node.Active = false;
        action?.Invoke();
    });

    public void FadeIn(Action? action)
    {
        Node.Active = true;
        Fade(1).OnComplete(action);
    }

    protected override void OnAwake() => instance = this;

    Tween Fade(float alpha) => Node.Require<Image>().FadeTo(alpha, 2).Eased(Easing.Linear);
}
