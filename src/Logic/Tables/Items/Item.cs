namespace PlanTable;

/// <summary>Anything the player can own.</summary>
public sealed class Item : ConfigBase
{
    /// <summary>A value of <c>Data.ItemType</c>: 0 to 2 are single pieces of equipment, 3 and 4 stack.</summary>
    public int ItemType;

    /// <summary>0 general, 1 pill, 2 strengthening metal, 3 insight point, 4 alchemy ingredient, 5 currency, 6 special equipment.</summary>
    public int TypeTeam;

    /// <summary>The grade of a stack; a piece of equipment draws its own.</summary>
    public int Stars;

    public string Name = "";

    /// <summary>On a book, "1#" and the skill it teaches.</summary>
    public string Function = "";

    /// <summary>A sprite of "item_p/item".</summary>
    public string Icon = "";

    /// <summary>Cells "item#count": what dismantling one unit yields.</summary>
    public List<string> TakePart = [];

    /// <summary>The progress one unit gives when fed to a skill or a piece of equipment.</summary>
    public int Price;

    public string Explain = "";
    public string ProSkill = "";

    /// <summary>Cells "attribute#value", counted once while worn.</summary>
    public List<string> Attribute = [];

    /// <summary>Cells "skill#bonus": added to that skill's damage growth per level.</summary>
    public List<string> Strengskill = [];

    /// <summary>Cells "attribute#value", counted once per strengthening level.</summary>
    public List<string> AttributeUp = [];

    /// <summary>Cells "skill#extra targets".</summary>
    public List<string> DmgCnt = [];

    /// <summary>The skill a weapon brings along in the main position; 0 for none.</summary>
    public int SkillEffect;

    /// <summary>On a pill, "buff#milliseconds".</summary>
    public string BuffEffect = "";

    /// <summary>The size of a wave of monsters while the pill lasts; 0 keeps the map's.</summary>
    public int Enemy;
}

partial class ConfigData
{
    const int Weapon = (int)ItemType.Weapon;
    const int Cloth = (int)ItemType.Cloth;
    const int Jewel = (int)ItemType.Jewel;
    const int CostItem = (int)ItemType.CostItem;
    const int Goods = (int)ItemType.Goods;

    const int Gold = 3000;
    const int Diamonds = 3001;

    static void Item() => Register(
    [
        .. Books(), .. Weapons(), .. Clothes(), .. Jewels(), .. InsightPoints(), .. Materials(), .. Pills(), .. Sundries(), .. Relics(),
    ]);
}
