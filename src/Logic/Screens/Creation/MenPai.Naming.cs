/*
 * Takes the player's name and turns the live record into a character of the chosen sect. NamePage
 * opens the page, where the button and the field's own submit both lead to SubmitName. That method
 * turns down empty, overlong and improper names itself before it asks CheckName, whose success
 * callback runs Create. Create fills the record, closes the screen, starts the game and uploads
 * the record.
 */
using Sect = PlanTable.MenPai;

namespace Lanxiao.Logic.Screens.Creation;

public sealed partial class MenPai
{
    const string MastersVoice = "#c4ae66";

    void NamePage(Sect sect)
    {
        Node page = Node.Child("namePage");
        InputField name = page.Child<InputField>("page/Name");
        page.Child<Label>("page/title/Text").Text = "拜入" + sect.Name;
        page.Child("page/Name/Random").Btn(() => name.Text = UtilsExtend.RandomName(true));
        page.Child("page/No").Btn(() => page.Active = false);
        page.Child("page/Yes").Btn(() => SubmitName(sect, name.Text));
        name.Submitted = () => SubmitName(sect, name.Text);
        page.Active = true;
    }

    void SubmitName(Sect sect, string name)
    {
        DataBase.GetRoleData().RoleUid = ServiceProvider.uidTmp;
        if (name == "")
        {
            ExtentOfTips.Alert("小兄弟名字都不愿意告诉我吗？".ColorText(MastersVoice));
        }
        else if (name.Length > DataBase.RoleData.LongestName)
        {
            ExtentOfTips.Alert("小兄弟，我读书少，你名字这么长？".ColorText(MastersVoice));
        }
        else if (name.MsgIllegal())
        {
            ExtentOfTips.Fly("请文明用语");
        }
        else
        {
            ServiceProvider.CheckName(name, free: () => Create(sect, name), refused: ExtentOfTips.Fly);
        }
    }

    void Create(Sect sect, string name)
    {
        // Should two requests ever be under way at once, only the first to succeed counts.
        if (!Node.Active)
        {
            return;
        }
        DataBase.RoleData role = DataBase.GetRoleData();
        role.JoinSect(sect);
        role.TakeStartingKit(sect);
        (role.RoleName, role.AccountId) = (name, ServiceProvider.uidTmp);
        // Makes the check at the top turn away a second success, which would otherwise hand out
        // the starting kit again.
        Node.Active = false;
        UIManager.instance.StartGame();
        // The game is already running by now, so a failed upload only shows a warning and undoes
        // nothing.
        ServiceProvider.UploadUserData(role, () => ExtentOfTips.Fly("创角成功"), error => ExtentOfTips.Alert(ServiceProvider.SyncWarning(error)));
    }
}
