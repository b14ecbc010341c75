namespace Lanxiao.Logic.Ui;

public sealed partial class UIManager
{
    /// <summary>The quit prompt is open, or was answered with yes.</summary>
    bool firstClick;

    /// <summary>Raised before the last upload and again before the last save: settle whatever was paid for and is still under way.</summary>
    public static event Action? Leaving;

    protected override void OnFocus(bool focused)
    {
        if (!focused)
        {
            DataBase.Save();
        }
    }

    protected override void OnQuit()
    {
        EngineLog.Guard(Leaving);
        DataBase.Save();
    }

    void AskToQuit()
    {
        if (!firstClick)
        {
            firstClick = true;
            ExtentOfTips.Confirm("江湖需要你，真的要退隐了吗?", UploadAndQuit, () => firstClick = false);
        }
    }

    void UploadAndQuit()
    {
        // Before the start the record may be a blank one, which must not replace the server's copy.
        if (!HasStarted || ServiceProvider.loginToken == "")
        {
            App.Current.Quit();
            return;
        }
        EngineLog.Guard(Leaving);
        ServiceProvider.UploadUserData(
            DataBase.GetRoleData(), App.Current.Quit, error => ExtentOfTips.Alert(ServiceProvider.SyncWarning(error), App.Current.Quit));
    }
}
