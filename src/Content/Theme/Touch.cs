namespace Lanxiao.Content.Theme;

/// <summary>The states in which a control is painted.</summary>
enum Touch
{
    Resting,
    Hovered,
    Pressed,
    Disabled,
}
