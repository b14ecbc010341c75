/*
 * Pairs an id with a point count, and holds no rules.
 */
namespace Data;

[Record]
public sealed partial class RoleGift
{
    public int Id;
    public int Point;
}
