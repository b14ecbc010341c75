namespace Lanxiao.Logic.Player;

public sealed partial class DataBase
{
    public sealed partial class RoleData
    {
        /// <summary>The metal in which dismantling pays back a piece's upgrades, at ten experience apiece.</summary>
        public const int takePartTen = 1335;

        /// <param name="show">Flies the items' icons to the HUD.</param>
        public void AddItemToPackage(List<GameItem>? items, bool show = false) => readItemList(items ?? [], show);

        public void AddItemToPackage(bool show, params GameItem[]? items) => readItemList(items ?? [], show);

        public void AddItemToPackage(int id, long count, bool show = false) => AddItemToPackage(NewGameItem(id, count), show);

        public void AddItemToPackage(string cell, bool show = false) => AddItemToPackage(cell.GetItemBean(), show);

        /// <summary>Adds items; an item that starts an entry becomes that entry itself.</summary>
        public void readItemList(IEnumerable<GameItem> items, bool show)
        {
            foreach (GameItem item in items)
            {
                CompleteAchievement(AchievenmentType.GainItem, item.Count, $"{item.ItemId}");
                if (show)
                {
                    TopUI.instance?.GoodsAnimation(item.ItemId, item.Count);
                }
                Store(item);
            }
        }

        public List<GameItem> GetItemByItemId(int id) => [.. EntriesOf(id)];

        public bool HaveItemByItemId(int id) => EntriesOf(id).Any();

        /// <summary>0 for gold and diamonds, which are counters and not entries.</summary>
        public long GetItemCountByItemId(int id) => EntriesOf(id).Sum(item => item.Count);

        /// <summary>Changes the gold by an amount, negative to pay.</summary>
        public void SetGoldCnt(long change)
        {
            GoldCnt += change;
            CostGold += Math.Max(change, 0);
            TopUI.instance?.Show();
        }

        /// <summary>Changes the diamonds by an amount, negative to pay.</summary>
        public void SetDiamondCnt(long change)
        {
            DiamondCnt += change;
            CostDiamond += Math.Max(change, 0);
            TopUI.instance?.Show();
        }

        public bool IsWorn(GameItem piece) => OnPosWeapon.ContainsValue(piece.Uid);

        /// <summary>Wears a piece. Two pieces of the same item are never worn together: the other comes off.</summary>
        public void SetEquipOnPos(int position, GameItem piece)
        {
            foreach (var (other, uid) in OnPosWeapon)
            {
                if (Package.GetValue(uid) is not { } worn || worn.ItemId == piece.ItemId)
                {
                    OnPosWeapon.Remove(other);
                }
            }
            OnPosWeapon[position] = piece.Uid;
            LoadoutChanged?.Invoke();
        }

        public void RemoveEquipOnPos(int position)
        {
            OnPosWeapon.Remove(position);
            LoadoutChanged?.Invoke();
        }

        /// <summary>Upgrades a piece; at the highest level the experience is not taken.</summary>
        public void AddWeaponExp(long uid, long exp)
        {
            if (Package.GetValue(uid) is not { } piece || NextUpgrade(piece) is null)
            {
                return;
            }
            long rest = piece.CurExp + exp;
            for (; NextUpgrade(piece) is { } next && rest >= next.UpNeed; piece.StrengthLevel++)
            {
                rest -= next.UpNeed;
            }
            piece.CurExp = int.CreateSaturating(rest);
        }

        /// <summary>The cost of a piece's next level; null at the highest.</summary>
        public static WeaponUpNeed? NextUpgrade(GameItem piece) => (piece.StrengthLevel + 1).GetConfigById<WeaponUpNeed>();

        /// <summary>What dismantling pays back for a piece's upgrades; null when it has none.</summary>
        public static List<GameItem>? TakePartItem(GameItem piece) => piece.StrengthLevel <= 0 ? null : NewGameItem(
            takePartTen,
            ConfigManager.GetConfigList<WeaponUpNeed>().Where(row => row.Id <= piece.StrengthLevel).Sum(row => (long)row.UpNeed) / 10);

        IEnumerable<GameItem> EntriesOf(int id) => Package.Select(entry => entry.Value).Where(item => item.ItemId == id);

        void Store(GameItem item)
        {
            if (item.ItemId == goldId)
            {
                SetGoldCnt(item.Count);
            }
            else if (item.ItemId == diamondId)
            {
                SetDiamondCnt(item.Count);
            }
            else if (item.ItemId.GetConfigById<Item>() is null)
            {
                return;
            }
            else if (Package.GetValue(item.Uid) is { } entry)
            {
                entry.Count += item.Count;
            }
            else
            {
                Package[item.Uid] = item;
            }
        }
    }
}
