namespace Lanxiao.Content.Theme;

/// <summary>The colour of a button: lacquer, or cinnabar for a screen's main action.</summary>
enum Face
{
    Plain,
    Primary,
}
