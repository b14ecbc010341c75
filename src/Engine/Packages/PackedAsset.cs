using Lanxiao.Engine.Drawing;

namespace Lanxiao.Engine.Packages;

public enum AssetKind : byte
{
    Text,
    Sprite,

    /// <summary>A sprite whose path, without the last segment, names its atlas.</summary>
    AtlasMember,
    Audio,
    Template,
    Font,
}

/// <summary>What a package's index says of one asset.</summary>
public sealed record AssetInfo(AssetKind Kind, string Path)
{
    /// <summary>Of a sprite, in design units.</summary>
    public Vector2 Size { get; init; }

    public Insets Border { get; init; }

    /// <summary>The path under which the package lists it: an atlas member is reached through its atlas.</summary>
    public string ListedPath => Kind == AssetKind.AtlasMember ? Path[..Math.Max(0, Path.LastIndexOf('/'))] : Path;
}

/// <summary>An asset in the form in which it is stored.</summary>
public sealed record PackedAsset(AssetInfo Info, byte[] Data);
