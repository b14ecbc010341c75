namespace Lanxiao.Content.Sound;

/// <summary>How a note is played. Each value is the sign that follows the note in a <see cref="Score"/>.</summary>
enum Technique
{
    Plain = 0,

    /// <summary>揉弦: the pitch wavers as the note fades.</summary>
    Vibrato = '~',

    /// <summary>上滑: the string below is plucked and pressed up to the note.</summary>
    SlideUp = '/',

    /// <summary>下滑: the string is plucked while pressed to the note above, then let down.</summary>
    SlideDown = '\\',

    /// <summary>摇指: the note is held by plucking it again and again.</summary>
    Tremolo = '*',

    /// <summary>花指: the thumb runs down the strings above and lands on the note.</summary>
    Sweep = '^',

    /// <summary>泛音: a harmonic.</summary>
    Harmonic = 'o',
}
