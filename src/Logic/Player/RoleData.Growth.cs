namespace Lanxiao.Logic.Player;

public sealed partial class DataBase
{
    public sealed partial class RoleData
    {
        /// <summary>In UTF-16 code units.</summary>
        public const int LongestName = 4;

        const int GiftLevel = 35;
        const string GiftSkillName = "葵花宝典";

        /// <summary>A skill slot or an equipment position changed; the hero takes its new values and keeps its life.</summary>
        public static event Action? LoadoutChanged;

        /// <summary>Raised once a call, however many levels were gained; the hero takes its new values at full life.</summary>
        public static event Action? LevelledUp;

        public LevelHP LevelRow => Level.GetConfigById<LevelHP>() ?? throw new InvalidOperationException($"There is no level {Level}.");

        public void AddExp(long exp)
        {
            int oldLevel = Level;
            CurExp += exp;
            while (CurExp >= LevelRow.upNeed)
            {
                CurExp -= LevelRow.upNeed;
                if ((Level + 1).GetConfigById<LevelHP>() is null)
                {
                    break;
                }
                Level++;
            }
            TopUI.instance?.LevelShow();
            if (Level == oldLevel)
            {
                return;
            }
            LevelledUp?.Invoke();
            if (Level == GiftLevel)
            {
                ExtentOfTips.Confirm("亲爱的玩家，欢迎来游玩我们的其他游戏，确定将赠送您一本葵花宝典", TakeGift);
            }
            CompleteAchievementSetVal(AchievenmentType.Level, Level);
            TopUI.instance?.Show();
        }

        /// <summary>Enters a sect: its skills are learnt and fill the slots in order.</summary>
        public void JoinSect(MenPai sect)
        {
            MenPaiId = sect.Id;
            foreach (var (index, id) in sect.Skill.Index())
            {
                AddSkill(id);
                PosSkillList[index + 1] = id;
            }
        }

        /// <summary>Receives the items with which a sect sends out a new disciple.</summary>
        public void TakeStartingKit(MenPai sect) => AddItemToPackage(sect.Item.GetItemList(), show: true);

        public bool CheckHaveSkill(int id) => RoleSkills.ContainsKey(id);

        public void AddSkill(int id)
        {
            if (id.GetConfigById<Skill>() is not null && !CheckHaveSkill(id))
            {
                RoleSkills[id] = new GameSkill { SkillId = id, Level = 1 };
            }
        }

        public void AddSkillProgress(int id, long progress)
        {
            if (RoleSkills.GetValue(id) is not { } skill)
            {
                return;
            }
            skill.Exp += progress;
            while (skill.Level.GetConfigById<SkillUpNeed>() is { } row && skill.Exp >= row.UpNeed)
            {
                skill.Exp -= row.UpNeed;
                if ((skill.Level + 1).GetConfigById<SkillUpNeed>() is null)
                {
                    break;
                }
                skill.Level++;
            }
        }

        /// <summary>Puts a skill into a slot, taking it out of the one it was in.</summary>
        public void SetSkillOnPos(int slot, int id)
        {
            if (PosSkillList.ContainsValue(id))
            {
                PosSkillList.Remove(PosSkillList.First(held => held.Value == id).Key);
            }
            PosSkillList[slot] = id;
            LoadoutChanged?.Invoke();
        }

        public void RemoveSkillOnPos(int slot)
        {
            PosSkillList.Remove(slot);
            LoadoutChanged?.Invoke();
        }

        static void TakeGift()
        {
            if (ConfigManager.GetInstance().GetSkillByName(GiftSkillName) is { } skill)
            {
                GetRoleData().AddSkill(skill.Id);
            }
            Save();
            if (App.Current.Settings.StorePage is not "" and var page)
            {
                App.Current.OpenPage(page);
            }
        }
    }
}
