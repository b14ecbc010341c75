/*
 * Takes the player from an account and password to a running game. OnAwake wires the notice, the
 * login form and the registration form, and fills in the details stored earlier. LogIn sends the
 * typed details, OnLoginAnswer judges the reply by its token, and onLogin keeps the session and
 * chooses between the game and character creation. The page's own active state tells a later
 * answer that a login has already succeeded.
 */
namespace Lanxiao.Logic.Screens.Login;

/// <summary>The account screen, shown when the save holds no character. It leads into the game or to character creation.</summary>
public sealed partial class LoginPage : Component
{
    const string AccountKey = "localAccount";
    const string PasswordKey = "localPasswd";
    const string AgreementKey = "同意协议";

    Node EnterPage => Node.Child("EnterPage");

    Node NoticePage => Node.Child("NoticePage");

    Toggle Agreement => EnterPage.Child<Toggle>("zhengce/Yes");

    static int VersionNumber => UtilsExtend.FindDigit(App.Current.Settings.Version);

    protected override void OnAwake()
    {
        Node.Child("NoticeBtn").Btn(FetchNotice);
        BindClosing(NoticePage);
        LoginPageEvent();
        RegisterPageEvent();
    }

    /// <summary>
    /// The panel needs the children "bg" and "page/Confirm"; the notice and both terms panels have
    /// them.
    /// </summary>
    static void BindClosing(Node panel)
    {
        panel.Child("bg").Btn(() => panel.Active = false, needAnimation: false);
        panel.Child("page/Confirm").Btn(() => panel.Active = false);
    }

    static void Remember(LoginDetails typed)
    {
        PlayerCache.StoreInPrefs(AccountKey, typed.Account);
        PlayerCache.StoreSecret(PasswordKey, typed.Password);
    }

    void LoginPageEvent()
    {
        new LoginDetails(PlayerCache.RestoreInPrefs<string>(AccountKey) ?? "", PlayerCache.RestoreSecret(PasswordKey)).PutInto(EnterPage);
        EnterPage.Child("LoginBtn").Btn(LogIn);
        EnterPage.Child<InputField>("passwd").Submitted = LogIn;
        EnterPage.Child("Device").Btn(() => ExtentOfTips.Confirm("是否查找在本设备上注册过的账号？", FindDeviceAccounts));

        // Restored before the handler is attached, so that restoring stores nothing: the mere
        // presence of the key decides below whether the privacy text opens by itself.
        Agreement.SetSilently(PlayerCache.RestoreInPrefs<bool>(AgreementKey));
        Agreement.Changed = accepted => PlayerCache.StoreInPrefs(AgreementKey, accepted);
        foreach (var (link, terms) in new[] { ("YinBtn", EnterPage.Child("yinsi")), ("YonghuBtn", EnterPage.Child("yonghu")) })
        {
            EnterPage.Child("zhengce/" + link).Btn(() => terms.Active = true);
            BindClosing(terms);
        }
        // Tests that a choice was stored, not which one. A player who ticked the box and then
        // cleared it is not shown the text again on the next start.
        EnterPage.Child("yinsi").Active = !PlayerCache.HasKey(AgreementKey);
    }

    void LogIn()
    {
        var typed = LoginDetails.TypedIn(EnterPage);
        // The agreement comes first: with the box clear and a three-letter account, the player
        // hears only of the agreement. Nothing is sent while either check fails.
        if ((Agreement.IsOn ? typed.Fault : "请先阅读并勾选同意协议") is { } fault)
        {
            ExtentOfTips.Fly(fault);
            return;
        }
        ServiceProvider.Ask<ReqLoginToGame, ResLoginToGame>(
            Url.LoginToGame,
            request =>
            {
                (request.Account, request.Passwd) = (typed.Account, typed.Password);
                (request.Version, request.DeviceId) = (VersionNumber, App.Current.Device.Id);
            },
            answer => OnLoginAnswer(typed, answer));
    }

    void OnLoginAnswer(LoginDetails typed, ResLoginToGame answer)
    {
        // Should two requests ever be under way at once, only the first to succeed counts.
        if (!Node.Active)
        {
            return;
        }
        Remember(typed);
        // The token decides. A message without a token is a refusal, neither of them is a failure,
        // and a token logs in even when a message comes with it.
        if (string.IsNullOrEmpty(answer.Token) && !string.IsNullOrEmpty(answer.ErrMsg))
        {
            ExtentOfTips.Alert(answer.ErrMsg);
        }
        else if (string.IsNullOrEmpty(answer.Token))
        {
            // Without a token nothing would ever be uploaded, and the player would not be told.
            ServiceProvider.FlyFailure("The login was neither granted a token nor refused with a reason.");
        }
        else
        {
            onLogin(answer);
            ExtentOfTips.Fly("登陆成功");
            if (!string.IsNullOrEmpty(answer.ErrMsg))
            {
                // Granted all the same, as when the server's copy of the character could not be read.
                ExtentOfTips.Alert(answer.ErrMsg);
            }
        }
    }

    void onLogin(ResLoginToGame res)
    {
        ServiceProvider.loginToken = res.Token!;
        // Hiding the page also makes OnLoginAnswer drop any answer that arrives later.
        Node.Active = false;
        ServiceProvider.uidTmp = res.AccountId;
        // A character counts only with a level other than 0 and a name that is not empty. A null
        // record, or one at level 1 without a name, leads to character creation.
        if (res.Data is { Level: not 0, RoleName.Length: > 0 })
        {
            DataBase.SetRoleData(res.Data);
            UIManager.instance.StartGame();
        }
        else
        {
            // After a reset that the server ordered, the nameless record already holds a starting kit.
            DataBase.SetRoleData(null);
            UIManager.instance.root.PlaceTemplate("createRole/createRole");
        }
    }

    void FetchNotice() => ServiceProvider.Ask<ReqServerNotice, ResServerNotice>(Url.ServerNotice, null, answer =>
    {
        NoticePage.Child<Label>("page/Content/Viewport/Content/Text").Text = answer.Notice ?? "";
        NoticePage.Active = true;
    });

    void FindDeviceAccounts() => ServiceProvider.Ask<ReqFindUserAccount, ResFindUserAccount>(Url.FindUserAccount, null, answer =>
    {
        // Entries that are null or lack an account are left out, so the count, the first account
        // and the copied text all agree.
        List<string> accounts = [.. answer.Beans.Select(bean => bean?.Account).OfType<string>()];
        if (accounts.Count == 0)
        {
            ExtentOfTips.Fly("本设备没有注册账号");
            return;
        }
        ExtentOfTips.Alert($"找到{accounts.Count}个账号\n第一个已填入登录框，全部账号已复制到剪贴板");
        // The empty password clears the field, which may hold one that belongs to another account.
        new LoginDetails(accounts[0], "").PutInto(EnterPage);
        UtilsExtend.CopyToClibord(string.Concat(accounts.Select(account => $" 账号: {account}\n")));
    });
}
