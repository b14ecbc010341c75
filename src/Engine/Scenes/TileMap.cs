namespace Lanxiao.Engine.Scenes;

/// <summary>A grid of equal cells, with the corner of cell (0, 0) on its node's pivot.</summary>
public sealed class TileMap : Component
{
    [Stored]
    public Vector2 CellSize { get; set; } = Vector2.One;

    public Vector2 CellCenter(int x, int y) => Node.ToWorld(new Vector2(x + 0.5f, y + 0.5f) * CellSize);
}
