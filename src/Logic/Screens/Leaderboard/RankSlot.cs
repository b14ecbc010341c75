namespace Lanxiao.Logic.Screens.Leaderboard;

/// <summary>A row of the leaderboard.</summary>
public sealed class RankSlot : Component
{
    const int MedalPlaces = 3;

    /// <summary>The names reported in this run.</summary>
    static readonly HashSet<string> cache = [];

    Label roleName => Node.Child<Label>("name");

    Label roleVal => Node.Child<Label>("val");

    Label rankIndex => Node.Child<Label>("rank");

    Image bg => Node.Require<Image>();

    /// <param name="index">Counted from 0.</param>
    /// <param name="prefix">What the ranked value is called.</param>
    public void Show(RankBean bean, int index, string prefix)
    {
        string name = bean.Name ?? "", place = $"{index + 1}";
        bool hasMedal = index < MedalPlaces;
        roleName.Text = name.ReplaceLineEndings(" ");
        roleVal.Text = $"{prefix}\n{bean.Val.NumShowChinese()}";
        rankIndex.Text = hasMedal ? place : place.ColorText("white");
        Node.Child("medal").Active = hasMedal;
        bg.Color = bean.RoleId == DataBase.GetRoleUID() ? Color.Red : Color.White;
        Node.Child("btn").Btn(() => OfferReport(name));
    }

    static void OfferReport(string name)
    {
        if (cache.Contains(name))
        {
            ExtentOfTips.Fly("已经举报过了");
            return;
        }
        ExtentOfTips.Confirm("确定举报他吗?", () => Report(name));
    }

    // The answer has no fields, so an empty one is as good as any.
    static void Report(string name)
    {
        UtilsExtend.CopyToClibord(name);
        ServiceProvider.SendDataToServer<ReqUploadIllegal, ResUploadIllegal>(
            Url.UploadIllegal,
            request => request.Name = name,
            _ =>
            {
                cache.Add(name);
                ExtentOfTips.Fly("举报成功，感谢您的反馈");
            },
            loading: true);
    }
}
