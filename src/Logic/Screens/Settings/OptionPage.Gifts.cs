/*
 * Sends the typed gift code to the server and gives the reward it answers with, once for each Uid
 * noted in UsedCode.
 */
namespace Lanxiao.Logic.Screens.Settings;

public sealed partial class OptionPage
{
    static void ReceiveGift(ResGiftCodeReward gift)
    {
        // Read when the answer arrives, so the Uid is noted in the record that is live then.
        DataBase.RoleData role = DataBase.GetRoleData();
        if (gift.Uid == 0)
        {
            ExtentOfTips.Fly("激活码无效");
        }
        else if (role.UsedCode.Contains(gift.Uid))
        {
            ExtentOfTips.Fly("礼包码已使用");
        }
        else
        {
            role.UsedCode.Add(gift.Uid);
            Rewards.Give(gift.Reward.GetItemList());
        }
    }

    void SendGiftCode()
    {
        string code = Node.Child<InputField>("input").Text;
        if (code == "")
        {
            ExtentOfTips.Fly("请先输入激活码");
            return;
        }
        ServiceProvider.GetGiftCode(code, ReceiveGift);
    }
}
