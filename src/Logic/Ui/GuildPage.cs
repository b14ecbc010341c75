namespace Lanxiao.Logic.Ui;

/// <summary>The window of the guide hints.</summary>
public sealed class GuildPage : Component
{
    public static GuildPage instance { get; private set; } = null!;

    /// <summary>Shows a hint, unless hints are switched off or this one has been shown <paramref name="step"/> times.</summary>
    public void OpenGuild(string text, int guideId, int step)
    {
        DataBase.RoleData role = DataBase.GetRoleData();
        if (role.SkipGuild || (role.GuildMap.TryGetValue(guideId, out int shown) && shown >= step))
        {
            return;
        }
        Node.Child<Label>("Title/Info").Text = text;
        Node.BringToFront();
        Node.Active = true;
        role.GuildMap[guideId] = shown + 1;
    }

    protected override void OnAwake()
    {
        instance = this;
        Node.Child("Close").Btn(() => Node.Active = false);
        Node.Child("Title/Btn").Btn(() =>
        {
            Node.Active = false;
            DataBase.GetRoleData().SkipGuild |= Node.Child<Toggle>("Title/Skip").IsOn;
        });
        Node.Active = false;
    }
}
