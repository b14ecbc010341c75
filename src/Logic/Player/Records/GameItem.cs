namespace Data;

/// <summary>A stack or an equipment piece.</summary>
[Record]
public sealed partial class GameItem
{
    /// <summary>The item id for a stack, a random positive number for an equipment piece.</summary>
    public long Uid;

    public int ItemId;
    public int Star;
    public ItemType ItemType;
    public long Count;
    public int StrengthLevel;

    /// <summary>One affix a star.</summary>
    public List<int> AttributeId = [];

    /// <summary>Upgrade experience inside the current level.</summary>
    public int CurExp;

    public bool Locked;
}
