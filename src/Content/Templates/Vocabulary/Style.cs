using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Templates.Vocabulary;

/// <summary>How text is set. Start from a named style and vary it: <c>Style.Body.Sized(20).Centred</c>.</summary>
sealed record Style(float Size, SKColor Colour)
{
    public static readonly Style Body = new(17, Ivory);

    /// <summary>Descriptions of several lines.</summary>
    public static readonly Style Prose = new Style(17, Ivory.Mix(Muted, 0.4)).Wrapped;

    /// <summary>Hints and units.</summary>
    public static readonly Style Note = new(15, Muted);

    /// <summary>What a field or a figure is called.</summary>
    public static readonly Style Term = new(18, Gold);

    /// <summary>Affixes and other gains.</summary>
    public static readonly Style Bonus = new(17, Jade.Mix(Ivory, 0.55));

    /// <summary>A number in the corner of a picture.</summary>
    public static readonly Style Count = new Style(14, SKColors.White).Right.Outlined(Well);

    public static readonly Style Heading = new Style(21, Gold).Brushed.Centred;

    public static readonly Style Title = new Style(34, GoldLight).Brushed.Centred;

    /// <summary>Dark text for paper cards and landscapes.</summary>
    public static readonly Style OnPaper = new(17, Ink);

    public Alignment Alignment { get; init; } = Alignment.Left;

    public bool IsBrushed { get; init; }

    public bool Wraps { get; init; }

    public float Weight { get; init; } = 0.2f;

    public SKColor? Outline { get; init; }

    public Style Centred => this with { Alignment = Alignment.Center };

    public Style Left => this with { Alignment = Alignment.Left };

    public Style Right => this with { Alignment = Alignment.Right };

    public Style Brushed => this with { IsBrushed = true };

    public Style Bold => this with { Weight = 0.7f };

    /// <summary>Lines broken at the width, from the upper left corner unless an alignment follows.</summary>
    public Style Wrapped => this with { Wraps = true, Alignment = Alignment.TopLeft };

    public Style Sized(float size) => this with { Size = size };

    public Style In(SKColor colour) => this with { Colour = colour };

    /// <summary>For text over a picture: ink around light text, mist around red and blue.</summary>
    public Style Outlined(SKColor? colour = null) => this with { Outline = colour ?? Ink };
}
