namespace Lanxiao.Logic.Ui;

/// <summary>How screens find their widgets and bind their buttons.</summary>
public static class Utils
{
    /// <summary>The descendant at a path, which the template must have.</summary>
    public static Node Child(this Node parent, string path) => parent.Find(path) ?? throw new InvalidOperationException(NotFound(parent, path));

    /// <summary>A component of the descendant at a path; the template must have both.</summary>
    public static T Child<T>(this Node parent, string path)
        where T : class =>
        parent.Child(path).Require<T>();

    public static Node? Find(Node parent, string path) => parent.Find(path);

    /// <summary>A component of the descendant at a path; a missing descendant is logged and gives nothing.</summary>
    public static T? Find<T>(this Node parent, string path)
        where T : class
    {
        Node? child = parent.Find(path);
        if (child is null)
        {
            EngineLog.Error(NotFound(parent, path));
        }
        return child?.Get<T>();
    }

    public static T? GetChild<T>(this Node parent, int index)
        where T : class
    {
        Node? child = parent.Children.ElementAtOrDefault(index);
        if (child is null)
        {
            EngineLog.Error($"{index} of parent {parent.Name} is out of range");
        }
        return child?.Get<T>();
    }

    /// <summary>Places a template of "prefab_p" that the game cannot do without.</summary>
    public static Node PlaceTemplate(this Node parent, string path) =>
        ResourcesLoader.LoadPrefab(path)?.Place(parent) ?? throw new InvalidOperationException($"The content has no template \"{path}\".");

    /// <summary>As <see cref="Extend.Btn"/>, but the sound comes from the button's own source and the punch ends at scale 1.</summary>
    public static void AddBtnEvent(this Node obj, Action? action) => obj.BindClick(action, (button, then) =>
    {
        (obj.Get<AudioSource>() ?? obj.Add(new AudioSource { Clip = ResourcesLoader.Load<AudioClip>(Extend.ClickSound), PlayOnAwake = false })).Play();
        button.PunchThen(restScale: Vector2.One, then);
    });

    /// <inheritdoc cref="AddBtnEvent"/>
    public static void ButtonEvent(Node obj, Action? action) => obj.AddBtnEvent(action);

    public static void ButtonUnset(this Node obj) => obj.Get<Button>()?.Destroy();

    /// <summary>Slides a panel in from the right or, with <paramref name="back"/>, out to the left.</summary>
    public static void UIAnimation(Node panel, float duration, bool back, Action? end) =>
        panel.Slide(panel.LocalPosition, Stage.DesignSize with { Y = 0 }, duration, back, Easing.InQuad, end);

    public static void ShowToast(string text, bool isLong = false) => UtilsExtend.ShowToast(text, isLong);

    static string NotFound(Node parent, string path) => $"{path} of parent {parent.Name} not found in root,please check for child Path";
}
