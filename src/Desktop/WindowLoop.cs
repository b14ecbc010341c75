using Lanxiao.Engine.Ui;

namespace Lanxiao.Desktop;

/// <summary>Sleeps until there is an event or a step is due, and draws only what has changed, at most once a step.</summary>
sealed unsafe class WindowLoop(App app, Window window, QuitSignals signals) : IDisposable
{
    // While nothing is seen, steps are run a few at a time, which wakes the processor less often.
    static readonly TimeSpan HiddenSlack = Clock.FixedStep * 3;

    readonly Renderer renderer = new(app.Stage);
    readonly WindowInput input = new(window, app.Input);
    TimeSpan nextDrawingAt;
    bool focused = true;
    bool keepingAwake;

    public void Run()
    {
        while (!app.HasQuit)
        {
            for (int signal = signals.Take(); signal > 0; signal--)
            {
                app.Insist();
            }
            TimeSpan due = app.NextStepAt;
            HandleEventsUntil(app.Stage.IsShown ? due : due + HiddenSlack);
            app.Advance();
            input.Follow();
            KeepAwakeIfWanted();
            DrawIfDue();
        }
    }

    public void Dispose() => renderer.Dispose();

    // At least one look at the queue, so that a machine that cannot keep up still hears its player.
    void HandleEventsUntil(TimeSpan end)
    {
        SDL_Event e;
        do
        {
            int wait = (int)Math.Max(0, Math.Ceiling((end - Clock.RealTime).TotalMilliseconds));
            for (bool any = SDL_WaitEventTimeout(&e, wait); any && !app.HasQuit; any = SDL_PollEvent(&e))
            {
                Handle(e);
            }
        }
        while (Clock.RealTime < end && !app.HasQuit);
    }

    void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                app.Insist();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                SetFocused(e.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED or SDL_EventType.SDL_EVENT_WINDOW_HIDDEN or SDL_EventType.SDL_EVENT_WINDOW_OCCLUDED:
                SetShown(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED
                or SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                SetShown((SDL_GetWindowFlags(window.Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) == 0);
                renderer.Forget();
                break;
            default:
                input.Handle(e);
                input.Follow();
                break;
        }
    }

    void SetFocused(bool value)
    {
        if (focused != value)
        {
            focused = value;
            if (!focused)
            {
                app.Input.ReleaseAll();
            }
            app.Stage.SendFocus(focused);
        }
    }

    void SetShown(bool shown)
    {
        if (app.Stage.IsShown != shown)
        {
            app.Stage.SetShown(shown);
            app.Stage.SendPause(!shown);
        }
    }

    // A game left running behind other windows must not keep the screen from locking.
    void KeepAwakeIfWanted()
    {
        if (keepingAwake != (app.KeepScreenAwake && focused))
        {
            keepingAwake = !keepingAwake;
            _ = keepingAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        }
    }

    void DrawIfDue()
    {
        TimeSpan now = Clock.RealTime;
        if (app.Stage is not { IsShown: true, NeedsDrawing: true } || now < nextDrawingAt)
        {
            return;
        }

        // Counted from when the drawing was due, within one step: the average then meets a cap that is no multiple of the step.
        TimeSpan from = nextDrawingAt > now - Clock.FixedStep ? nextDrawingAt : now;
        nextDrawingAt = app.FrameCap is > 0 and int cap ? from + TimeSpan.FromSeconds(1.0 / cap) : now;
        if (window.Present(renderer))
        {
            app.Stage.Presented();
        }
    }
}
