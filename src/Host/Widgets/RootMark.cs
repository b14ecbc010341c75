namespace Lanxiao.Host.Widgets;

/// <summary>A line between two points of its parent, in a space of 100 units to one; its first child stays upright.</summary>
public sealed class RootMark : Component
{
    Vector2 startPoint;
    Vector2 endPoint;

    public void SetStartPoint(Vector2 point) => startPoint = point;

    public void SetEndPoint(Vector2 point) => endPoint = point;

    public void FlashPosition()
    {
        Node.Size = new Vector2(100 * Vector2.Distance(startPoint, endPoint), 12);
        Node.LocalPosition = (startPoint + endPoint) / 2;
        Node.Rotation = UtilsExtend.AngleByVector(startPoint, endPoint);
        Node.Children.FirstOrDefault()?.Rotation = -Node.Rotation;
    }
}
