namespace Lanxiao.Logic.Ui.Small;

/// <summary>Holds the action for the end of an animation.</summary>
public sealed class AnimationHelper : Component
{
    Action? action;

    public AnimationClip? clips { get; private set; }

    public static AnimationHelper GetInstance(Node obj, AnimationClip clip, Action? action)
    {
        AnimationHelper helper = obj.Add<AnimationHelper>();
        (helper.clips, helper.action) = (clip, action);
        return helper;
    }

    public void SetAction(Action? next) => action = next;

    /// <summary>Runs the action, once.</summary>
    public void Call()
    {
        (Action? due, action) = (action, null);
        due?.Invoke();
    }
}
