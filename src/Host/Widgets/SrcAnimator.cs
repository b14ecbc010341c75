using ScriptAdapter;

namespace Lanxiao.Host.Widgets;

/// <summary>
/// Plays a sequence of sprites on its node's image, and runs actions when chosen frames show. It advances at the fixed step,
/// at most one frame a step, and stands still while its node is hidden.
/// </summary>
public sealed class SrcAnimator : Component, IFixedStepHandler
{
    readonly Dictionary<int, EventFrame> keyFramePool = [];
    Image? image;
    Sprite[] clips = [];
    bool loop = true;
    int curFrame;
    TimeSpan? lastTime;

    // Counts the calls of SetClips, so that a step notices when its event has started another sequence.
    int sequence;

    /// <summary>Seconds a frame.</summary>
    public float speedTime { get; set; }

    /// <summary>The resource path of an atlas that loops, twice a second, from the moment the animator starts.</summary>
    [Stored]
    public string path { get; set; } = "";

    public int clipsCount => clips.Length;

    /// <summary>Starts a sequence, and drops the events of the last one.</summary>
    /// <param name="speed">Frames a second; 0 plays the whole sequence in one second.</param>
    public SrcAnimator SetClips(IEnumerable<Sprite>? sprites, int speed, bool loop)
    {
        Image target = Begin();
        clips = sprites as Sprite[] ?? [.. sprites ?? []];
        keyFramePool.Clear();
        sequence++;
        if (clips.Length > 0)
        {
            target.Sprite = clips[0];
            (speedTime, this.loop, curFrame) = (1f / (speed == 0 ? clips.Length : speed), loop, 0);
        }
        return this;
    }

    /// <summary>Runs an action whenever a frame shows. An earlier event of that frame runs now and is dropped.</summary>
    /// <param name="delete">Run it only once.</param>
    public void OnEvent(int frame, Action? action, bool delete)
    {
        if (clips.Length == 0)
        {
            EngineLog.Warning("frame img length is 0,so this event is happened now");
            action?.Invoke();
            return;
        }
        if (keyFramePool.Remove(frame, out EventFrame? earlier))
        {
            earlier.Invoke();
        }
        keyFramePool[frame] = EventFrame.Get(action, delete);
    }

    /// <summary>As <see cref="OnEvent"/>, for the last frame.</summary>
    public void OnComplete(Action? action, bool delete) => OnEvent(clips.Length - 1, action, delete);

    /// <param name="secFrame">Frames a second, despite the name.</param>
    public SrcAnimator SetSpeed(float secFrame)
    {
        speedTime = 1 / secFrame;
        return this;
    }

    public void Loop(bool loop) => this.loop = loop;

    public SrcAnimator SetPath(string path)
    {
        this.path = path;
        return this;
    }

    /// <summary>Gives the node its current sprite's native size, and a scale.</summary>
    public SrcAnimator setNativeSize(Vector2 scale)
    {
        Begin().SetNativeSize();
        Node.Scale = scale;
        return this;
    }

    /// <inheritdoc cref="setNativeSize(Vector2)"/>
    public SrcAnimator setNativeSize(int r = 1) => setNativeSize(new Vector2(r));

    void IFixedStepHandler.OnFixedStep()
    {
        // Rounded to ticks, or the float nearest to 0.1 would be just too long for five steps.
        if (clips.Length == 0 || Clock.RealTime - lastTime < TimeSpan.FromMilliseconds(MathF.Round(speedTime * 1000, 2)))
        {
            return;
        }
        lastTime = Clock.RealTime;
        image!.Sprite = clips[curFrame];
        (int shown, int playing) = (curFrame, sequence);
        curFrame = curFrame < clips.Length - 1 ? curFrame + 1 : loop ? 0 : curFrame;
        if (keyFramePool.Remove(shown, out EventFrame? due) && !due.Invoke() && playing == sequence)
        {
            keyFramePool.TryAdd(shown, due);
        }
    }

    protected override void OnAwake() => Begin();

    protected override void OnDestroy() => keyFramePool.Clear();

    Image Begin()
    {
        if (image is null)
        {
            image = Node.Get<Image>() ?? Node.Add(new Image { CatchesPointer = false });
            if (path != "" && ScriptHost.Invoke<Sprite[]>("ResourcesLoader", "LoadAtlas", instance: null, [path, null]) is { } frames)
            {
                SetClips(frames, frames.Length * 2, loop: true);
            }
        }
        return image;
    }
}

/// <summary>An action that a frame of a <see cref="SrcAnimator"/> runs.</summary>
public sealed record EventFrame(Action? a, bool invokeDel)
{
    public static EventFrame Get(Action? a, bool invokeDel) => new(a, invokeDel);

    /// <returns>Whether the event is done with.</returns>
    public bool Invoke()
    {
        if (a is null)
        {
            EngineLog.Error("empty");
            return true;
        }
        a();
        return invokeDel;
    }
}
