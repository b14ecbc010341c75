using Lanxiao.Engine.Device;
using Lanxiao.Engine.Scenes;

namespace Lanxiao.Engine.Audio;

/// <summary>Plays one clip at a time. Hiding its node stops a loop, but lets a single sound ring out.</summary>
public sealed class AudioSource : Component
{
    Voice? voice;
    TimeSpan endsAt;

    /// <summary>Changing it stops what is playing.</summary>
    [Stored]
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Stop();
            }
        }
    }

    /// <summary>From 0 to 1; it takes effect at once.</summary>
    [Stored]
    public float Volume
    {
        get;
        set
        {
            field = Mixer.ClampVolume(value);
            voice?.Volume = field;
        }
    } = 1;

    [Stored]
    public bool Loop
    {
        get;
        set
        {
            if (IsPlaying)
            {
                voice?.Loop = value;
            }
            else
            {
                Stop();
            }
            field = value;
        }
    }

    [Stored]
    public bool PlayOnAwake { get; set; }

    /// <summary>Follows the game's clock, so it reads the same with and without a sound device.</summary>
    public bool IsPlaying => voice is { IsStopped: false } && (Loop || Clock.RealTime < endsAt);

    /// <summary>Plays the clip from its start. Without a clip nothing plays; a damaged one is logged.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null && !IsDestroyed)
        {
            EngineLog.Guard(Clip, Begin);
        }
    }

    public void Stop()
    {
        voice?.IsStopped = true;
        voice = null;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnDisable()
    {
        if (Loop)
        {
            Stop();
        }
    }

    protected internal override void OnDestroy() => Stop();

    void Begin(AudioClip clip)
    {
        endsAt = Clock.RealTime + clip.Length;
        voice = new Voice(clip, Volume) { Loop = Loop };
        App.Current.Mixer.Add(voice);
    }
}
