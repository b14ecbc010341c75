namespace Lanxiao.Content.Theme;

/// <summary>The colour of a bar's filling.</summary>
enum Gauge
{
    /// <summary>Experience and progress.</summary>
    Amber,

    /// <summary>The hero's health.</summary>
    Jade,

    /// <summary>An enemy's health.</summary>
    Cinnabar,

    /// <summary>Time that runs out.</summary>
    Azure,

    /// <summary>Pale enough to take a tint.</summary>
    Ivory,
}
