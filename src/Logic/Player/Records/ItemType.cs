namespace Data;

/// <summary>The first three are equipment pieces; the others stack.</summary>
public enum ItemType
{
    Weapon = 0,
    Cloth = 1,
    Jewel = 2,
    CostItem = 3,
    Goods = 4,
}
