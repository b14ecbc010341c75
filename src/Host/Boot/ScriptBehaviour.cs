using System.Reflection;

namespace ScriptAdapter;

/// <summary>
/// Stands on a node for one object of the logic class that it names, and forwards twelve events to that object's
/// methods of the same names. Frames and fixed steps are not among them.
/// </summary>
public sealed class ScriptBehaviour() : Component, IDragListener
{
    readonly Dictionary<string, MethodInfo> handlers = [];
    bool awaked;

    public ScriptBehaviour(LogicDomain domain, object instance)
        : this() => Bind(domain, instance);

    /// <summary>The logic class's full name.</summary>
    [Stored]
    public string Name { get; set; } = "";

    public object? Instance { get; private set; }

    public LogicDomain? Domain { get; private set; }

    /// <summary>The logic object is bound, and its wake-up ran to the end.</summary>
    internal bool HasWoken { get; private set; }

    public void OnBeginDrag(PointerEvent pointer) => Call(nameof(OnBeginDrag), pointer);

    public void OnEndDrag(PointerEvent pointer) => Call(nameof(OnEndDrag), pointer);

    public override string ToString() => Instance?.ToString() ?? Name;

    internal void Bind(LogicDomain domain, object instance)
    {
        (Domain, Instance, Name) = (domain, instance, instance.GetType().FullName!);
        if (instance is Component guest)
        {
            Adopt(guest);
        }
    }

    /// <summary>Runs once, whether the node's first activation or a look-up of the logic object asks first.</summary>
    internal void Wake()
    {
        if (awaked)
        {
            return;
        }
        awaked = true;
        object instance = Instance
            ?? Activator.CreateInstance(ScriptHost.GetType(Name) ?? throw new KeyNotFoundException(Name), nonPublic: true)!;
        Bind(Domain ?? ScriptHost.Domain!, instance);
        Call(nameof(OnAwake));
        HasWoken = true;
    }

    protected override void OnAwake() => Wake();

    protected override void OnEnable() => Call(nameof(OnEnable));

    protected override void OnStart() => Call(nameof(OnStart));

    protected override void OnDisable() => Call(nameof(OnDisable));

    protected override void OnDestroy() => Call(nameof(OnDestroy));

    protected override void OnQuit() => Call(nameof(OnQuit));

    protected override void OnFocus(bool focused) => Call(nameof(OnFocus), focused);

    protected override void OnPause(bool paused) => Call(nameof(OnPause), paused);

    protected override void OnVisible() => Call(nameof(OnVisible));

    protected override void OnInvisible() => Call(nameof(OnInvisible));

    void Call(string name, params object?[] arguments)
    {
        if (Instance is null)
        {
            return;
        }
        if (!handlers.TryGetValue(name, out MethodInfo? handler)
            && (handler = LogicDomain.FindMethod(Instance.GetType(), name, arguments.Length)) is not null)
        {
            handlers[name] = handler;
        }
        ScriptHost.Invoke(handler, Instance, arguments);
    }
}
