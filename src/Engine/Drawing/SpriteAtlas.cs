using Lanxiao.Engine.Packages;

namespace Lanxiao.Engine.Drawing;

/// <summary>Named sprites that are loaded as one asset. A member's path is the atlas's path, "/" and its name.</summary>
public sealed class SpriteAtlas(string path, IReadOnlyList<Sprite> sprites) : Asset(path)
{
    readonly Dictionary<string, Sprite> byName = sprites.ToDictionary(sprite => sprite.Name);

    public IReadOnlyList<Sprite> Sprites { get; } = sprites;

    public Sprite? Find(string name) => byName.GetValueOrDefault(name);
}
