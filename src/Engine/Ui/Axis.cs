using Lanxiao.Engine.Scenes;

namespace Lanxiao.Engine.Ui;

/// <summary>Indexes of a vector's two parts, for code that works the same along either.</summary>
static class Axis
{
    public const int X = 0;
    public const int Y = 1;

    public static void AnchorAlong(this Node node, int axis, float from, float to)
    {
        node.AnchorMin = node.AnchorMin.WithElement(axis, from);
        node.AnchorMax = node.AnchorMax.WithElement(axis, to);
    }
}
