/*
 * Builds short effects from a table whose rows pair a path, length, level and room with an action
 * that plays on a tape. Synthesise runs that action on a fresh tape, then adds the room's echo and
 * scales the result to the level. Gains inside an action therefore set only the balance between
 * its voices. Times are seconds from the start of the tape.
 */
namespace Lanxiao.Content.Sound;

/// <summary>A sound of the controls or of battle. These are heard thousands of times, so they are short, dull-edged and quiet.</summary>
sealed record Cue(string Path, double Length, double Level, Room Room, Action<Tape> Play)
{
    const double Touch = -30;
    const double Blow = -26;

    /// <summary>For the common attack sound, which the game plays at a fifth of full volume.</summary>
    const double TurnedDown = -19;

    /// <summary>
    /// A voice that outruns the row's length is cut and faded by the tape: three chimes 0.11 apart
    /// with ring 0.25 would last 0.22 + 7 × 0.25 = 1.97 seconds, but stop at 1.2.
    /// </summary>
    public static readonly Cue[] All =
    [
        new("etc_p/click", 0.12, Touch, Room.Close, tape => tape.Knock(0, 740)),
        new("etc_p/oneSlot", 0.1, Touch, Room.Close, tape => tape.Chime(0, 1175, 0.02)),
        new("voice_p/被打", 0.22, Blow, Room.Close, tape => tape.Thump(0, 150, 0.035)),
        new("voice_p/拳打", 0.28, TurnedDown, Room.Close, tape => Strike(tape, 0.05, 700, 130, 0.045)),
        new("voice_p/拳击中", 0.34, Blow, Room.Close, tape => Strike(tape, 0.04, 900, 108, 0.06)),
        new("voice_p/脚踢", 0.36, Blow, Room.Close, tape => Strike(tape, 0.13, 1300, 170, 0.03)),
        new("voice_p/脚踢1", 0.42, Blow, Room.Close, tape => Strike(tape, 0.1, 600, 92, 0.07)),
        new("voice_p/掌劈", 0.4, Blow, Room.Close, Palm),
        new("voice_p/武器", 0.5, Blow - 2, Room.Close, tape => Slash(tape, 0, 880, 1)),
        new("voice_p/剑阵", 0.8, Blow - 2, Room.Courtyard, SwordArray),
        new("voice_p/吸", 0.6, Blow, Room.Close, Drain),
        new("voice_p/满天花雨", 0.9, Blow - 2, Room.Courtyard, FallingPetals),
        new("voice_p/大悲千叶", 1.4, Blow, Room.Courtyard, ThousandLeaves),
        new("voice_p/三花聚顶", 1.2, Blow, Room.Courtyard, tape => Chimes(tape, 0.11, 0.25, 440, 587, 880)),
        new("voice_p/受伤超额", 0.55, Blow, Room.Close, Fall),
    ];

    public float[] Synthesise()
    {
        var tape = new Tape(Length);
        Play(tape);
        return tape.AsClip(Room, Level);
    }

    /// <summary>A limb swung for <paramref name="swing"/> seconds before it lands.</summary>
    static void Strike(Tape tape, double swing, double air, double pitch, double ring)
    {
        // The rush of air runs past the blow so that the two overlap: with a swing of 0.13 it
        // lasts 0.169 seconds and peaks at 0.6 of that, about 0.1, just before the thump.
        tape.Whoosh(0, swing * 1.3, air / 2, air, 0.3);
        tape.Thump(swing, pitch, ring);
    }

    /// <summary>
    /// The slap repeats the swing of 0.07 because it must land together with the thump that Strike
    /// places there.
    /// </summary>
    static void Palm(Tape tape)
    {
        Strike(tape, 0.07, 1000, 120, 0.05);
        tape.Slap(0.07, 1300, 0.03, 0.6);
    }

    /// <summary>
    /// The air peaks at 0.6 of 0.12 seconds, so metal and body sound 0.07 after the start, at its
    /// loudest.
    /// </summary>
    static void Slash(Tape tape, double at, double pitch, double gain)
    {
        tape.Whoosh(at, 0.12, 800, 1900, gain * 0.35);
        tape.Clang(at + 0.07, pitch, 0.07, gain * 0.5);
        tape.Thump(at + 0.07, 190, 0.02, gain * 0.5);
    }

    static void SwordArray(Tape tape)
    {
        Slash(tape, 0, 988, 0.8);
        Slash(tape, 0.11, 1175, 0.7);
        Slash(tape, 0.23, 880, 1);
    }

    static void Drain(Tape tape)
    {
        tape.Whoosh(0, 0.4, 1400, 260, crest: 0.8);
        tape.Thump(0.34, 110, 0.05, 0.7);
    }

    static void FallingPetals(Tape tape)
    {
        tape.Whoosh(0, 0.5, 1600, 600, 0.25, crest: 0.25);
        Chimes(tape, 0.055, 0.06, 1760, 1319, 1480, 1175, 1319, 988, 880);
    }

    static void ThousandLeaves(Tape tape)
    {
        tape.Bell(0, 220, 0.45);
        tape.Whoosh(0, 0.8, 700, 1900, 0.2, crest: 0.3);
    }

    static void Fall(Tape tape)
    {
        tape.Thump(0, 120, 0.05);
        tape.Whoosh(0.02, 0.22, 700, 220, 0.25, crest: 0.3);
        tape.Thump(0.17, 78, 0.07, 0.8);
    }

    /// <summary>
    /// Seven pitches with a gap of 0.055 start from 0 to 0.33, each ringing on under the next.
    /// </summary>
    static void Chimes(Tape tape, double gap, double ring, params double[] pitches)
    {
        foreach (var (index, pitch) in pitches.Index())
        {
            tape.Chime(index * gap, pitch, ring, 0.5);
        }
    }
}
