/*
 * Finds the point at a share of a path's length by searching the running lengths that the
 * constructor sums once.
 */
namespace Lanxiao.Engine.Tweens;

/// <summary>Points joined by straight lines.</summary>
sealed class Polyline
{
    readonly Vector2[] points;
    readonly float[] distances;

    public Polyline(Vector2[] points)
    {
        this.points = points;
        distances = new float[points.Length];
        for (int i = 1; i < points.Length; i++)
        {
            distances[i] = distances[i - 1] + Vector2.Distance(points[i - 1], points[i]);
        }
    }

    /// <summary>The point at a share of the whole length.</summary>
    public Vector2 At(float share)
    {
        float distance = Math.Clamp(share, 0, 1) * distances[^1];
        int found = Array.BinarySearch(distances, distance);
        if (found >= 0)
        {
            return points[found];
        }
        // ~found is the first stop farther on, so the divisor is above zero: with distances 0, 3
        // and 4, share 0.5 gives 2, two thirds along the first line.
        int next = ~found;
        return Vector2.Lerp(points[next - 1], points[next], (distance - distances[next - 1]) / (distances[next] - distances[next - 1]));
    }
}
