using System.Numerics;
using Lanxiao.Engine.Drawing;

namespace Lanxiao.Content.Recipes;

/// <summary>How to make one asset. Recipes are cheap to list; the work is in their delegates, which may run on any thread.</summary>
/// <param name="Path">The resource path, beginning with the package's name.</param>
abstract record Recipe(string Path);

/// <summary>A sprite. <paramref name="Paint"/> gets a clear canvas in design units, with y down from the upper left corner.</summary>
sealed record Picture(string Path, int Width, int Height, Action<SKCanvas> Paint) : Recipe(Path)
{
    /// <summary>Pixels to a design unit; the default is sharp at 1920×1080.</summary>
    public float Density { get; init; } = 1.5f;

    /// <summary>The margins that do not stretch.</summary>
    public Insets Border { get; init; }

    /// <summary>Stored with some loss, which suits large or soft pictures.</summary>
    public bool Lossy { get; init; }

    /// <summary>How faithfully a <see cref="Lossy"/> picture is stored, up to 100.</summary>
    public int Quality { get; init; } = 90;

    public Vector2 Size => new(Width, Height);

    public SKImage Bake()
    {
        var pixels = new SKSizeI((int)MathF.Ceiling(Width * Density), (int)MathF.Ceiling(Height * Density));
        return Brushes.Bake(pixels.Width, pixels.Height, canvas =>
        {
            canvas.Scale((float)pixels.Width / Width, (float)pixels.Height / Height);
            Paint(canvas);
        });
    }
}

/// <summary>
/// Members of a sprite atlas. A picture's own path is just its name in the atlas. Several recipes may add to one atlas,
/// and a <see cref="Picture.Paint"/> delegate that several pictures share is painted and stored once.
/// </summary>
sealed record Atlas(string Path, IReadOnlyList<Picture> Pictures) : Recipe(Path);

/// <summary>An audio clip: mono samples between -1 and 1.</summary>
sealed record Recording(string Path, int SampleRate, Func<float[]> Synthesise) : Recipe(Path);

/// <summary>A text asset.</summary>
sealed record Document(string Path, Func<byte[]> Read) : Recipe(Path);

/// <summary>A TrueType font.</summary>
sealed record Typeface(string Path, Func<byte[]> Read) : Recipe(Path);

/// <summary>A stored tree of nodes. <paramref name="Name"/> is its path inside the template package.</summary>
sealed record Template(string Name, Func<Node> Build) : Recipe($"prefab_p/{Name}")
{
    /// <summary>Stands for the sprite or atlas member at a resource path, which is looked up when the template is read.</summary>
    public static Sprite SpriteAt(string path) =>
        new(path, default, default, () => throw new InvalidOperationException($"\"{path}\" has no picture before its template is packed."));
}
