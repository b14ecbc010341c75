using Lanxiao.Content.Art.Scenery;

namespace Lanxiao.Content.Templates.Vocabulary;

static partial class Words
{
    /// <summary>Where the content of a window with a title begins.</summary>
    public const float BelowTitle = 84;

    /// <summary>The whole screen, over a landscape.</summary>
    public static Node Screen(string name, Picture backdrop) => Group(name).With(Image("backdrop", backdrop).Solid());

    /// <summary>The screen of a main tab. Its children use screen coordinates, and stay within <see cref="Box.Field"/>.</summary>
    public static Node Page(string name, Picture? backdrop = null) =>
        Group(name).With(Ground("backdrop", Box.Field, backdrop ?? Backdrops.Page));

    /// <summary>A cover "bg" and on it the <see cref="Window"/> "page", which holds the content.</summary>
    public static Node Dialog(string name, float width, float height, string title, params IEnumerable<Node> content) =>
        Group(name).With(Cover(), Window("page", width, height, title).With(content));

    /// <summary>Dims and blocks all beneath. It is larger than the screen, so that no edge shows when it is punched as a button.</summary>
    public static Node Cover(string name = "bg") => Patch(name, default, Palette.Well.Fade(0.68)).Filling(-100).Tappable();

    /// <summary>A panel in the middle of its parent, headed by "title/Text" unless the title is empty.</summary>
    public static Node Window(string name, float width, float height, string title = "")
    {
        Node window = Panel(name, default).Pinned(Alignment.Center, 0, 0, width, height).Shadowed();
        float titleWidth = MathF.Max(220, title.Length * 32 + 72);
        return title == "" ? window : window.With(Title("title", Box.Around(width / 2, 46, titleWidth, 54), title));
    }

    /// <summary>A medallion on its parent's upper right corner.</summary>
    public static Node CloseButton(string name = "close") =>
        RoundButton(name, (52, 52), Symbol.Close, Face.Primary).Pinned(Alignment.TopRight, -8, 8, 52, 52);

    /// <summary>Centres buttons along the foot of their window, without a node between them and it.</summary>
    public static Node[] Footer(params Node[] buttons)
    {
        const float Gap = 24, Margin = 28;
        float x = -(buttons.Sum(button => button.Size.X + Gap) - Gap) / 2;
        foreach (Node button in buttons)
        {
            (float width, float height) = (button.Size.X, button.Size.Y);
            button.Pinned(Alignment.Bottom, x + width / 2, -Margin - height / 2, width, height);
            x += width + Gap;
        }
        return buttons;
    }
}
