namespace Lanxiao.Host.Widgets;

/// <summary>Turns its node for as long as it is enabled. A turn about x or y shows as the flat picture's foreshortening.</summary>
public sealed class Rolling : Component, IFrameHandler
{
    float tilt;

    /// <summary>1 is 100 degrees a second, anticlockwise.</summary>
    [Stored]
    public float perAngle { get; set; }

    [Stored]
    public bool x { get; set; }

    [Stored]
    public bool y { get; set; }

    [Stored]
    public bool z { get; set; }

    void IFrameHandler.OnFrame()
    {
        float turn = perAngle * 100 * Clock.DeltaTime;
        if (z)
        {
            Node.Rotation = (Node.Rotation + turn) % 360;
        }
        if (x || y)
        {
            tilt = (tilt + turn) % 360;
            float seen = MathF.Cos(float.DegreesToRadians(tilt));
            Node.Scale = new Vector2(y ? seen : 1, x ? seen : 1);
        }
    }
}
