using static Lanxiao.Content.Art.Painting.Ornaments;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Records;

/// <summary>The grounds of list rows.</summary>
static class Woodwork
{
    static readonly SKColor Rosewood = GoldDark.Mix(Cinnabar, 0.2);

    /// <summary>Eight niches over a board, which is dark enough for names in every grade's colour.</summary>
    public static Picture Shelf => Piece("shelf", 704, 102, (canvas, box) =>
    {
        const int Niche = 88;
        SKRect back = box with { Bottom = 76 }, board = box with { Top = back.Bottom };
        canvas.Fill(Notched(back, 0), back.Downwards(Well, Lacquer.Mix(Rosewood, 0.2)));
        for (float x = 0; x <= box.Right; x += Niche)
        {
            var post = new SKRect(x - 3, 0, x + 3, back.Bottom);
            canvas.Fill(Notched(post, 0), post.Downwards(Lacquer.Mix(Rosewood, 0.2), Rosewood.Mix(Lacquer, 0.25)));
        }
        canvas.Lacquered(Notched(board, 0), Rosewood.Mix(Well, 0.72), Rosewood.Mix(Well, 0.9));
        canvas.Fill(Notched(board with { Bottom = board.Top + 2 }, 0), Rosewood.Mix(Gold, 0.35));
        canvas.Fill(Notched(board with { Top = board.Bottom - 1 }, 0), Rosewood);
    });

    /// <summary>A name board. It is lighter than a card, so that it still shows when it is tinted red.</summary>
    public static Picture Plaque => Piece("plaque", 600, 58, (canvas, box) =>
    {
        canvas.Fill(Notched(box, 6), Brushes.Gradient((0, 0), (box.Right, 0), Rosewood, Rosewood.Mix(Lacquer, 0.45), Rosewood.Mix(Lacquer, 0.6)));
        canvas.Mottle(Lacquer, (0.004, 0.14), 0.6f);
        canvas.Hairline(box, 0, 6, Gold.Fade(0.6));
    });

    static Picture Piece(string name, int width, int height, Action<SKCanvas, SKRect> paint) =>
        new($"etc_p/records/{name}", width, height, canvas => paint(canvas, SKRect.Create(width, height))) { Lossy = true };
}
