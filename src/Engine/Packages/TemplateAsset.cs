using Lanxiao.Engine.Scenes;

namespace Lanxiao.Engine.Packages;

/// <summary>A stored tree of nodes. It is never live itself: <see cref="Node.Place"/> puts a copy on the stage.</summary>
public sealed class TemplateAsset(string path, Node root) : Asset(path)
{
    public Node Root { get; } = root;
}
