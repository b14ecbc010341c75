namespace Lanxiao.Logic.Extensions;

public static partial class Extend
{
    public const string ClickSound = "etc_p/click";

    const float PunchSeconds = 0.05f;

    static readonly Vector2 clickPunchScale = new(0.1f);

    // Binding a button anew enables it, so being disabled is not enough to keep a second click out of the punch.
    static readonly HashSet<Button> punching = [];

    /// <summary>Makes a node a button with this one action, after the click sound; without an action the button is disabled.</summary>
    /// <param name="needAnimation">Punch the button first; it takes no further click until the action has run.</param>
    public static void Btn(this Node obj, Action? action, bool needAnimation = true) => obj.BindClick(action, (button, then) =>
    {
        PlaySound(ClickSound);
        if (needAnimation)
        {
            button.PunchThen(restScale: obj.Scale, then);
        }
        else
        {
            then();
        }
    });

    /// <inheritdoc cref="Btn"/>
    public static void AddBtnEvent(Node obj, Action? action, bool needAnimation) => obj.Btn(action, needAnimation);

    /// <inheritdoc cref="Btn"/>
    public static void ButtonEvent(Node obj, Action? action, bool needAnimation) => obj.Btn(action, needAnimation);

    /// <summary>Repeats an action every <paramref name="gap"/> milliseconds while the node is held.</summary>
    public static BtnPress OnPress(this Node obj, Action action, int gap)
    {
        BtnPress press = obj.TryFindComponent<BtnPress>();
        press.OnPressStart(action, gap);
        return press;
    }

    /// <summary>Plays a clip once, on one of the shared sources.</summary>
    public static void PlaySound(string path, float volume = 1)
    {
        if (ResourcesLoader.Load<AudioClip>(path) is { } clip)
        {
            AudioSource source = UIManager.GetAudioSource();
            (source.Clip, source.Volume) = (clip, volume);
            source.Play();
        }
    }

    internal static void BindClick(this Node obj, Action? action, Action<Button, Action> onClick)
    {
        Button button = obj.TryFindComponent<Button>();
        button.Clicked = action is null ? null : () => onClick(button, action);
        button.Enabled = action is not null && !punching.Contains(button);
    }

    /// <summary>The action is dropped if the button was unbound or hidden during the punch, as by a click on its neighbour.</summary>
    internal static void PunchThen(this Button button, Vector2 restScale, Action action)
    {
        button.Enabled = false;
        punching.Add(button);
        button.Node.Punch(clickPunchScale, PunchSeconds).For(punching).OnComplete(() =>
        {
            punching.Remove(button);
            button.Node.Scale = restScale;
            button.Enabled = button.Clicked is not null;
            if (button.IsRunning)
            {
                action();
            }
        });
    }
}
