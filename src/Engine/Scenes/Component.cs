using System.Collections;
using Lanxiao.Engine.Device;

namespace Lanxiao.Engine.Scenes;

/// <summary>
/// Behaviour attached to a node. Classes of the logic package are made without their constructor,
/// so nothing here may depend on a field initialiser.
/// </summary>
public abstract class Component
{
    Component? host;
    bool switchedOff;
    bool destroyed;
    bool awake;
    bool running;
    bool started;

    public Node Node { get; internal set; } = null!;

    [Stored]
    public bool Enabled
    {
        get => !Self.switchedOff;
        set
        {
            Self.switchedOff = !value;
            Self.Refresh();
        }
    }

    /// <summary>Awake, enabled and on a node that is active in the hierarchy.</summary>
    public bool IsRunning => Self.running;

    public bool IsDestroyed => Self.destroyed;

    /// <summary>The component that stands on the node for this one: itself, unless it was adopted.</summary>
    Component Self => host ?? this;

    /// <inheritdoc cref="FrameTasks.Start"/>
    public FrameTask StartTask(IEnumerator steps) => Stage.Current.Tasks.Start(Node, steps);

    /// <summary>Takes the component off its node at once.</summary>
    public void Destroy()
    {
        Self.End();
        Node.Remove(Self);
    }

    /// <summary>Once, when the node is first active in the hierarchy.</summary>
    protected internal virtual void OnAwake() { }

    protected internal virtual void OnEnable() { }

    /// <summary>Once, at the first frame that finds the component running.</summary>
    protected internal virtual void OnStart() { }

    protected internal virtual void OnDisable() { }

    /// <summary>Only for a component that has been awake.</summary>
    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnQuit() { }

    protected internal virtual void OnFocus(bool focused) { }

    protected internal virtual void OnPause(bool paused) { }

    /// <summary>The node starts being drawn: it was shown, or the window came back.</summary>
    protected internal virtual void OnVisible() { }

    protected internal virtual void OnInvisible() { }

    /// <summary>Lets <paramref name="guest"/> share this component's node and state without being on the node itself.</summary>
    protected void Adopt(Component guest)
    {
        guest.host = this;
        guest.Node = Node;
    }

    /// <summary>Sets a field that shows on screen, and asks for a new frame if it changed.</summary>
    protected bool SetShown<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return false;
        }
        field = value;
        Node?.Invalidate();
        return true;
    }

    /// <summary>Sends whichever of wake-up, enable and disable the node's state calls for.</summary>
    internal void Refresh()
    {
        if (!awake && !destroyed && Node is { ActiveInHierarchy: true })
        {
            awake = true;
            EngineLog.Guard(this, static c => c.OnAwake());
        }

        // Read only now: the wake-up may have hidden the node.
        bool shouldRun = awake && !destroyed && !switchedOff && Node.ActiveInHierarchy;
        if (shouldRun == running)
        {
            return;
        }
        running = shouldRun;
        Stage stage = Stage.Current;
        stage.Invalidate();
        if (shouldRun)
        {
            stage.Enlist(this, needsStart: !started);
            EngineLog.Guard(this, static c => c.OnEnable());
            if (running && stage.IsShown)
            {
                EngineLog.Guard(this, static c => c.OnVisible());
            }
        }
        else
        {
            stage.Delist(this);
            if (stage.IsShown)
            {
                EngineLog.Guard(this, static c => c.OnInvisible());
            }
            EngineLog.Guard(this, static c => c.OnDisable());
        }
    }

    internal void StartIfRunning()
    {
        if (running && !started)
        {
            started = true;
            EngineLog.Guard(this, static c => c.OnStart());
        }
    }

    internal bool IsAwake => awake && !destroyed;

    internal void End()
    {
        if (destroyed)
        {
            return;
        }
        destroyed = true;
        Refresh();
        if (awake)
        {
            EngineLog.Guard(this, static c => c.OnDestroy());
        }
    }
}

/// <summary>A component that works at every frame while it is running.</summary>
public interface IFrameHandler
{
    void OnFrame();
}

/// <summary>A component that works at every fixed step while it is running.</summary>
public interface IFixedStepHandler
{
    void OnFixedStep();
}
