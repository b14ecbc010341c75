/*
 * Plays clips of one constant level and reads the samples that the mixer puts out, so that a
 * single sample shows the volume or the sum of the voices. Level encodes such a clip, Play starts
 * it on a node of its own, and Mix draws output straight from the mixer without running frames.
 * The first test does the reverse: it runs the app's clock and never asks for samples.
 */
using Lanxiao.Engine.Audio;

namespace Lanxiao.Tests.Engine.Audio;

public sealed class AudioTests : IDisposable
{
    const int ClipRate = 22050;

    readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void WithoutADeviceASoundEndsWithTheClockAndALoopWithItsNode()
    {
        AudioSource sound = Play(Level(0.5f, seconds: 1));
        AudioSource music = Play(Level(0.5f, seconds: 1), loop: true);

        app.Run(0.98);
        Assert.True(sound.IsPlaying);
        // This frame brings the clock from 0.98 to the clip's full second. The sound ends there,
        // while the loop plays on until its node is destroyed.
        app.Step();
        Assert.Equal((false, true), (sound.IsPlaying, music.IsPlaying));

        // Making a sound loop after it has ended must not start it again.
        sound.Loop = true;
        music.Node.DestroyNow();
        Assert.Equal((false, false), (sound.IsPlaying, music.IsPlaying));
    }

    [Fact]
    public void AClipKeepsItsLengthAtTheMixersRateAndBothVolumesApply()
    {
        AudioSource source = Play(Level(0.8f, seconds: 1));
        source.Volume = 0.5f;
        app.App.Mixer.MasterVolume = 0.5f;

        float[] heard = Mix(seconds: 2);

        // 0.8 times the source's 0.5 and the master's 0.5 gives 0.2. Ten samples before the end of
        // its second the clip must still be heard, and from the full second on there is only
        // silence.
        Assert.Equal(0.2f, heard[Mixer.SampleRate - 10], 0.001f);
        Assert.All(heard[Mixer.SampleRate..], sample => Assert.Equal(0, sample));
    }

    [Fact]
    public void ACrowdOfSoundsNeitherClipsNorPushesOutTheMusic()
    {
        AudioSource music = Play(Level(0.25f, seconds: 0.3f), loop: true);
        // Three times as many sounds as there are voices, at full level, would add up to far more
        // than 1.
        for (int i = 0; i < Mixer.MostVoices * 3; i++)
        {
            Play(Level(1, seconds: 0.1f));
        }

        float[] heard = Mix(seconds: 1);
        Assert.InRange(heard.Max(), 0.9f, 0.99f);
        // The short sounds are over after 0.1 seconds. By half a second the music must be back at
        // exactly its own level, neither dropped for want of a voice nor still held down.
        Assert.All(heard[(Mixer.SampleRate / 2)..], sample => Assert.Equal(0.25f, sample, 0.001f));

        music.Stop();
        // Only the last sample is checked, which leaves the music 20 milliseconds to fade out.
        Assert.Equal(0, Mix(seconds: 0.02f)[^1]);
    }

    [Fact]
    public void AMissingClipIsSilentAndADamagedOneIsLogged()
    {
        Assert.False(Play(null).IsPlaying);
        Assert.False(Play(new AudioClip("voice_p/bad", () => new byte[100])).IsPlaying);

        // Two clips fail to play but one error is logged: a missing clip is no error, a damaged
        // one is.
        Assert.Contains("voice_p/bad", Assert.Single(app.Errors));
        Assert.Equal(0, Mix(seconds: 0.1f).Max());
    }

    static AudioClip Level(float level, float seconds) =>
        new("voice_p/level", () => AudioClip.Encode([.. Enumerable.Repeat(level, (int)(ClipRate * seconds))], ClipRate));

    /// <summary>
    /// PlayOnAwake starts the sound as it is added, so no call to play follows.
    /// </summary>
    AudioSource Play(AudioClip? clip, bool loop = false) =>
        app.Stage.Scene.AddChild("source").Add(new AudioSource { Clip = clip, Loop = loop, PlayOnAwake = true });

    float[] Mix(float seconds)
    {
        float[] output = new float[(int)(Mixer.SampleRate * seconds)];
        app.App.Mixer.Mix(output);
        return output;
    }
}
