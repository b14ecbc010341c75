using System.Collections.Concurrent;
using Lanxiao.Engine.Device;

namespace Lanxiao.Engine.Scenes;

/// <summary>Everything that is live: the current scene, the nodes that outlive it, and their events.</summary>
public sealed partial class Stage : IDisposable
{
    public static readonly Vector2 DesignSize = new(1280, 720);

    static Stage? current;

    readonly HandlerList<IFixedStepHandler> fixedStepHandlers = new(handler => handler.OnFixedStep());
    readonly HandlerList<IFrameHandler> frameHandlers = new(handler => handler.OnFrame());
    readonly ConcurrentQueue<Action> posted = [];
    readonly Queue<Action> awaitingScreen = [];
    readonly Queue<Component> unstarted = [];
    readonly Queue<Node> doomed = [];

    /// <summary>Makes the stage of this process; there is one at a time.</summary>
    public Stage()
    {
        if (current is not null)
        {
            throw new InvalidOperationException("Another stage is still open.");
        }
        current = this;
        Scene = Node.NewStageRoot("");
    }

    /// <summary>Raised at every frame after the components and tasks have had their turn.</summary>
    public event Action? Animating;

    internal event Action? FixedStepEnded;

    public static Stage Current => current ?? throw new InvalidOperationException("No stage is open.");

    /// <summary>The parent of the scene's root nodes; it bears the scene's name.</summary>
    public Node Scene { get; private set; }

    /// <summary>The parent of the nodes that outlive a scene; they are drawn above it.</summary>
    public Node Persistent { get; } = Node.NewStageRoot("persistent");

    public FrameTasks Tasks { get; } = new();

    /// <summary>False while the window is minimised.</summary>
    public bool IsShown { get; private set; } = true;

    /// <summary>Something has changed since the last drawing, which clears this.</summary>
    public bool NeedsDrawing { get; internal set; } = true;

    public void Invalidate() => NeedsDrawing = layoutsMayBeStale = true;

    /// <summary>Hands an action to the main thread, for the start of the next frame. Any thread may call this.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Runs an action once the next drawing is on the screen, as a window shows it. The main thread only.</summary>
    public void WhenOnScreen(Action action) => awaitingScreen.Enqueue(action);

    /// <summary>The shell has put a drawing on the screen.</summary>
    public void Presented()
    {
        for (int waiting = awaitingScreen.Count; waiting > 0 && awaitingScreen.TryDequeue(out Action? action); waiting--)
        {
            EngineLog.Guard(action);
        }
    }

    public void FixedStep()
    {
        fixedStepHandlers.CallAll();
        FixedStepEnded?.Invoke();
    }

    public void Frame(float deltaTime)
    {
        Clock.DeltaTime = deltaTime;
        Tasks.BeginFrame();
        for (int waiting = posted.Count; waiting > 0 && posted.TryDequeue(out Action? action); waiting--)
        {
            EngineLog.Guard(action);
        }
        while (unstarted.TryDequeue(out Component? component))
        {
            component.StartIfRunning();
        }
        frameHandlers.CallAll();
        Tasks.Resume(endOfFrame: false);
        EngineLog.Guard(Animating);
        Tasks.Resume(endOfFrame: true);
        while (doomed.TryDequeue(out Node? node))
        {
            node.DestroyNow();
        }
        SwitchSceneIfAsked();
        SettleLayouts();
    }

    public void SendFocus(bool focused) => Broadcast(component => component.OnFocus(focused));

    public void SendPause(bool paused) => Broadcast(component => component.OnPause(paused));

    public void SendQuit() => Broadcast(component => component.OnQuit());

    /// <summary>The window was minimised or came back. The game goes on either way.</summary>
    public void SetShown(bool shown)
    {
        if (IsShown == shown)
        {
            return;
        }
        IsShown = shown;
        Invalidate();
        Broadcast(shown ? component => component.OnVisible() : component => component.OnInvisible(), runningOnly: true);
    }

    public void Dispose()
    {
        if (current == this)
        {
            Scene.DestroyNow();
            Persistent.DestroyNow();
            current = null;
        }
    }

    internal void DestroyLater(Node node) => doomed.Enqueue(node);

    internal void Enlist(Component component, bool needsStart)
    {
        if (needsStart)
        {
            unstarted.Enqueue(component);
        }
        if (component is IFixedStepHandler stepped)
        {
            fixedStepHandlers.Add(stepped);
        }
        if (component is IFrameHandler framed)
        {
            frameHandlers.Add(framed);
        }
        if (component is Layout layout)
        {
            layouts.Add(layout);
        }
    }

    internal void Delist(Component component)
    {
        if (component is IFixedStepHandler stepped)
        {
            fixedStepHandlers.Remove(stepped);
        }
        if (component is IFrameHandler framed)
        {
            frameHandlers.Remove(framed);
        }
        if (component is Layout layout)
        {
            layouts.Remove(layout);
        }
    }

    // Application events reach hidden components too: a screen that is out of sight may still have something to settle.
    void Broadcast(Action<Component> send, bool runningOnly = false)
    {
        foreach (Node node in Scene.Subtree().Concat(Persistent.Subtree()))
        {
            foreach (Component component in node.Components)
            {
                if (runningOnly ? component.IsRunning : component.IsAwake)
                {
                    EngineLog.Guard(component, send);
                }
            }
        }
    }
}
