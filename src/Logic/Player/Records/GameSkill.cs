namespace Data;

[Record]
public sealed partial class GameSkill
{
    public int SkillId;
    public int Level;

    /// <summary>Experience inside the current level.</summary>
    public long Exp;
}
