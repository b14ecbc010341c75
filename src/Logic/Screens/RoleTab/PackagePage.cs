/*
 * Lists the whole inventory and gives the selected entry one action button that suits its kind:
 * dismantle, learn or use. SetEquipSelect picks the action and Offer binds it to the button.
 * Asking wraps learning and pill use in a question, and ShowChange afterwards empties the pane and
 * lists the bag anew.
 */
namespace Lanxiao.Logic.Screens.RoleTab;

/// <summary>The bag: everything the player owns, to lock, dismantle, learn or swallow.</summary>
public sealed class PackagePage : InventoryPage
{
    Node itemInfoBtnNode => Details.itemInfoNode.Child("btn");

    Node lockEquipBtnNode => Details.itemAttributeNode.Child("CommonAttribute/btn");

    public void FlashPackageList() => Grid.Show(Bag.InOrder(_ => true));

    public override void SetEquipSelect(Item cnf, GameItem item)
    {
        Details.Show(cnf, item);
        if (item.ItemType.IsEquip())
        {
            TakePart(item);
            OfferLock(item);
        }
        else if (Bag.SkillOf(cnf) is { } skill)
        {
            // A book whose skill is already owned can only be dismantled; an unknown one offers
            // learning instead.
            OfferBook(cnf, item, known: DataBase.GetRoleData().CheckHaveSkill(skill));
        }
        else
        {
            // An item that is no pill keeps the caption but gets a null action, which disables the
            // button.
            Offer("使用", Bag.IsPill(cnf) ? Asking("服下该丹药？", () => Bag.TakePill(cnf), onServerTime: true) : null);
        }
    }

    /// <summary>Makes the action button dismantle an entry.</summary>
    public void TakePart(GameItem item) => Offer("分解", () => Dismantling.Offer(item, ShowChange));

    protected override void OnEnable()
    {
        Deselect();
        FlashPackageList();
    }

    void OfferBook(Item cnf, GameItem book, bool known)
    {
        if (known)
        {
            TakePart(book);
        }
        else
        {
            Offer("学习", Asking("确定学习该技能吗？", () => Bag.Learn(cnf)));
        }
    }

    void OfferLock(GameItem piece)
    {
        lockEquipBtnNode.Child<Label>("Text").Text = piece.Locked ? "解锁" : "上锁";
        lockEquipBtnNode.Btn(() =>
        {
            // Dismantling.Refusal reads this flag, so a locked piece cannot be taken apart. The
            // recursive call below swaps the caption, and the redraw updates the lock mark in the
            // grid.
            piece.Locked = !piece.Locked;
            OfferLock(piece);
            Grid.Redraw();
        });
    }

    void Offer(string caption, Action? action)
    {
        itemInfoBtnNode.Child<Label>("Text").Text = caption;
        itemInfoBtnNode.Require<Button>().Interactable = action is not null;
        itemInfoBtnNode.Btn(action);
    }

    // A pill is taken on the server's time, so that the device's clock alone starts none ahead or behind.
    Action Asking(string question, Action use, bool onServerTime = false) => () => ExtentOfTips.Confirm(question, () =>
    {
        if (onServerTime)
        {
            ServiceProvider.OnServerTime(Use);
        }
        else
        {
            Use();
        }

        void Use()
        {
            // Bag.Learn and Bag.TakePill check the stock themselves and may do nothing; the page
            // is refreshed in either case.
            use();
            ShowChange();
        }
    });

    void ShowChange()
    {
        SetEquipSelectOff();
        FlashPackageList();
    }
}
