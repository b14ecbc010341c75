/*
 * Computes the hero's combat attributes from the saved fields. GetRoleAttribute calls the From
 * methods one by one, keeps each partial result in its Old property, sums them, applies the
 * percentages and caps, and stores the result in OldAttribute. GetRoleBattleCnt then rates that
 * stored total, so a change to the saved fields reaches the battle power only after
 * GetRoleAttribute has run again. FromEquipment also rebuilds specialAttribute on the way.
 */
namespace Lanxiao.Logic.Player;

public sealed partial class DataBase
{
    /// <summary>The live record: the saved fields, the rules that change them, and the totals last computed from them.</summary>
    public sealed partial class RoleData : Data.RoleData
    {
        /// <summary>Below this percentage a speed rate would stop the hero, or turn its interval negative.</summary>
        public const int LowestSpeedRate = -50;

        /// <summary>
        /// The interval at a speed rate of 0; Interval shortens or stretches it.
        /// </summary>
        const int BaseAttackMills = 1500;
        const int BaseMoveMills = 300;
        /// <summary>
        /// Caps the total alone; a single source's Old property may hold more.
        /// </summary>
        const int MostCriticalRate = 80;

        /// <summary>The special effects of the worn pieces' affixes.</summary>
        public List<string> specialAttribute { get; private set; } = [];

        // The total and its sources: null until the first GetRoleAttribute, and new objects after each.
        public Attribute? OldLianGongAttribute { get; private set; }
        public Attribute? OldSkillAttribute { get; private set; }
        public Attribute? OldEquipAttribute { get; private set; }
        /// <summary>
        /// Differs from the plain sum of the sources, because ApplyRates has already worked on it.
        /// </summary>
        public Attribute? OldAttribute { get; private set; }
        /// <summary>
        /// Already contains OldLianGongAttribute; adding both to a sum would count practice twice.
        /// </summary>
        public Attribute? OldBaseAttribute { get; private set; }
        public Attribute? OldPulseAttribute { get; private set; }
        public Attribute? OldMapAttribute { get; private set; }
        public Attribute? OldAchievementAttribute { get; private set; }
        public Attribute? OldBoxEquipAttribute { get; private set; }

        /// <summary>Computes the total anew from all its sources.</summary>
        public Attribute GetRoleAttribute()
        {
            // Comes first because the next line folds it into the base. Practice is thereby grown
            // by the percentages, unlike skills or equipment, and is left out of the sum below.
            OldLianGongAttribute = FromPractice();
            OldBaseAttribute = FromLevelAndSect().Add(OldLianGongAttribute);
            OldSkillAttribute = FromSkills();
            OldEquipAttribute = FromEquipment();
            OldPulseAttribute = FromMeridians();
            OldMapAttribute = FromAtlas();
            OldAchievementAttribute = FromAchievements();
            OldBoxEquipAttribute = FromPavilion();

            // Add changes the object it is called on. Starting from an empty one keeps
            // OldBaseAttribute as it is, which ApplyRates still needs as the basis.
            Attribute total = new Attribute().Add(OldBaseAttribute).Add(OldSkillAttribute).Add(OldEquipAttribute)
                .Add(OldPulseAttribute).Add(OldMapAttribute).Add(OldAchievementAttribute).Add(OldBoxEquipAttribute);
            // Runs after the sum, so that percentages from skills, equipment and the other sources
            // are in the total when it is read for rates.
            ApplyRates(total, OldBaseAttribute);
            // Stored before the HUD is refreshed: should the refresh ask for the battle power,
            // GetRoleBattleCnt finds a total here instead of starting the computation again.
            OldAttribute = total;
            TopUI.instance?.FlashBattleCount();
            return total;
        }

        /// <summary>Battle power of the total last computed.</summary>
        public long GetRoleBattleCnt()
        {
            BattleCnt = Extend.BattleCnt(OldAttribute ?? GetRoleAttribute());
            // The counter only rises, so it keeps the best power reached even when BattleCnt
            // falls, as after taking off a piece.
            CompleteAchievementSetVal(AchievenmentType.BattleCnt, BattleCnt);
            return BattleCnt;
        }

        /// <summary>What a piece gives at its upgrade level, without its affixes.</summary>
        public static Attribute GetPieceAttribute(GameItem piece, Item row) =>
            new Attribute().Add(row.Attribute).Add(row.AttributeUp, Math.Max(piece.StrengthLevel, 0));

        /// <summary>The bonus that a practice level gives in a practice slot.</summary>
        public static List<string>? GetLianGongLevelAttribute(int slot, Practice row) => slot switch
        {
            1 => row.Attribute1,
            2 => row.Attribute2,
            3 => row.Attribute3,
            4 => row.Attribute4,
            5 => row.Attribute5,
            6 => row.Attribute6,
            7 => row.Attribute7,
            8 => row.Attribute8,
            9 => row.Attribute9,
            10 => row.Attribute10,
            11 => row.Attribute11,
            12 => row.Attribute12,
            13 => row.Attribute13,
            14 => row.Attribute14,
            15 => row.Attribute15,
            _ => null,
        };

        /// <summary>The bonus that an item gives in its place in the treasure pavilion.</summary>
        public static List<string>? GetPavilionAttribute(GameItem item, EquipShow row) => (item.ItemType.IsEquip() ? item.Star : 0) switch
        {
            0 => row.Reward0,
            1 => row.Reward1,
            2 => row.Reward2,
            3 => row.Reward3,
            4 => row.Reward4,
            5 => row.Reward5,
            _ => null,
        };

        // Percentages grow the base alone, not what skills and equipment add to it.
        static void ApplyRates(Attribute total, Attribute basis)
        {
            total.Grow(basis, rates: total);
            // Both intervals are assigned, not added to, so anything that the sources summed into
            // these two fields is replaced.
            total.AtkSpeedVal = Interval(BaseAttackMills, total.AtkSpeedRateUp);
            total.MoveSpeedVal = Interval(BaseMoveMills, total.MoveSpeedRateUp);
            total.CriticalRate = Math.Min(total.CriticalRate, MostCriticalRate);
        }

        /// <summary>
        /// A rate of 100 gives 100 / 200 * 1500 = 750 for the attack; a rate of -80 is raised to
        /// -50 and gives 100 / 50 * 1500 = 3000. The float 100f matters: whole-number division
        /// would yield 0 for any rate above 0. The cast drops the fraction.
        /// </summary>
        static long Interval(int mills, long speedRate) => (long)(100f / (Math.Max(speedRate, LowestSpeedRate) + 100) * mills);

        /// <summary>
        /// The level gives the values and the sect a percentage for each of them except Mp.
        /// LevelRow throws when the level has no row, while a missing sect leaves the level's
        /// values unscaled.
        /// </summary>
        Attribute FromLevelAndSect()
        {
            LevelHP level = LevelRow;
            MenPai? sect = MenPaiId.GetConfigById<MenPai>();
            return new Attribute
            {
                Hp = Scaled(level.HP, sect?.HP),
                Mp = level.MP,
                Atk = Scaled(level.Atk, sect?.Atk),
                Def = Scaled(level.Armor, sect?.Armor),
                NeiGong = Scaled(level.Spell, sect?.Spell),
                NDef = Scaled(level.Defense, sect?.Defense),
                Magic = Scaled(level.Mental, sect?.Mental),
                MDef = Scaled(level.Mental2, sect?.Mental2),
            };

            // Multiplies before dividing, so that only the last fraction is lost: 33 at 110
            // percent is 3630 / 100 = 36. A scaled result is held within the range of int.
            static long Scaled(long value, long? percent) => percent is null ? value : int.CreateSaturating(value * percent.Value / 100);
        }

        Attribute FromPractice()
        {
            var sum = new Attribute();
            foreach (var (_, info) in KongFuLevel)
            {
                // The level picks the row and the slot picks the column in it. A level without a
                // row adds nothing.
                if (info.Level.GetConfigById<Practice>() is { } row)
                {
                    sum.Add(GetLianGongLevelAttribute(info.CnfId, row));
                }
            }
            return sum;
        }

        Attribute FromSkills()
        {
            var sum = new Attribute();
            foreach (var (_, id) in PosSkillList)
            {
                // Only skills in a slot count, and only if they are also learnt; the level is read
                // from RoleSkills.
                if (RoleSkills.GetValue(id) is { } skill && id.GetConfigById<Skill>() is { } row)
                {
                    sum.Add(row.Attribute).Add(row.AttributeUp, skill.Level);
                }
            }
            return sum;
        }

        Attribute FromEquipment()
        {
            var sum = new Attribute();
            // A new list for each computation; adding to the old one would repeat the effects
            // every time.
            specialAttribute = [];
            foreach (var (_, uid) in OnPosWeapon)
            {
                // A position may still name a uid that has left the inventory. It is skipped here,
                // and SetEquipOnPos clears it at the next change.
                if (Package.GetValue(uid) is not { } piece || piece.ItemId.GetConfigById<Item>() is not { } row)
                {
                    continue;
                }
                sum.Add(GetPieceAttribute(piece, row));
                // Affix ids without a row are dropped by OfType; an id that occurs twice counts
                // twice.
                foreach (EquipSuper affix in piece.AttributeId.Select(ConfigManager.GetConfigById<EquipSuper>).OfType<EquipSuper>())
                {
                    sum.Add(affix.Entry);
                    if (affix.Value != "")
                    {
                        specialAttribute.Add(affix.Value);
                    }
                }
            }
            return sum;
        }

        /// <summary>
        /// The key finds the meridian point's row and the value is its level, with a negative level
        /// taken as 0.
        /// </summary>
        Attribute FromMeridians() => PulseLevelMap
            .Aggregate(new Attribute(), (sum, point) => sum.Add(point.Key.GetConfigById<Pulse>()?.Attribute, Math.Max(point.Value, 0)));

        Attribute FromAtlas()
        {
            // The result is dropped: the call only has to come before the static mapCnfListDic is
            // read, as in AddMapPoint.
            ConfigManager.GetInstance();
            // Tiers add up instead of replacing each other: with tiers at 50, 100 and 200, a map
            // with 120 points gives the rewards of the first two.
            return MapRecordDic
                .SelectMany(map => ConfigManager.mapCnfListDic.GetValue(map.Key)?.Where(tier => tier.AtlasIntegral <= map.Value) ?? [])
                .Aggregate(new Attribute(), (sum, tier) => sum.Add(tier.RewardAttribute));
        }

        /// <summary>
        /// Reads the claimed rewards, not the counters: an achievement reached but not yet claimed
        /// gives nothing. The key alone decides, not the bool.
        /// </summary>
        Attribute FromAchievements() => AchievementTake
            .Aggregate(new Attribute(), (sum, claimed) => sum.Add(claimed.Key.GetConfigById<Success>()?.RewardAttribute));

        /// <summary>
        /// The deposit's key finds the row and the deposited item picks the reward: a piece with
        /// three stars gives Reward3, a stack gives Reward0.
        /// </summary>
        Attribute FromPavilion() => BoxEquipCollection.Aggregate(
            new Attribute(),
            (sum, deposit) => deposit.Key.GetConfigById<EquipShow>() is { } row ? sum.Add(GetPavilionAttribute(deposit.Value, row)) : sum);
    }
}
