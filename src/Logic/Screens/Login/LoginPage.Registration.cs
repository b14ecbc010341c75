/*
 * Runs the registration form and swaps it with the login form. RegisterPageEvent wires the
 * buttons, and Register checks the typed details before sending them. A success stores them and
 * copies them into the login form, where the player still has to log in.
 */
namespace Lanxiao.Logic.Screens.Login;

public sealed partial class LoginPage
{
    Node RegisterPage => Node.Child("RegisterPage");

    void RegisterPageEvent()
    {
        EnterPage.Child("RegisterBtn").Btn(() => ShowForm(registration: true));
        RegisterPage.Child("BackBtn").Btn(() => ShowForm(registration: false));
        RegisterPage.Child("ConfirmBtn").Btn(Register);
        RegisterPage.Child<InputField>("passwd").Submitted = Register;
    }

    void Register()
    {
        // Read once and carried to the answer, so what is stored is what was sent, even if the
        // fields change meanwhile.
        var typed = LoginDetails.TypedIn(RegisterPage);
        if (typed.Fault is { } fault)
        {
            ExtentOfTips.Fly(fault);
            return;
        }
        ServiceProvider.Ask<ReqAccountRegister, ResAccountRegister>(
            Url.AccountRegister,
            request =>
            {
                (request.Account, request.Passwd, request.Version) = (typed.Account, typed.Password, VersionNumber);
                (request.DeviceId, request.DeviceName, request.DeviceType) = App.Current.Device;
            },
            answer => OnRegisterAnswer(typed, answer));
    }

    void OnRegisterAnswer(LoginDetails typed, ResAccountRegister answer)
    {
        // A message means refusal; the form stays open for another try.
        if (!string.IsNullOrEmpty(answer.ErrMsg))
        {
            ExtentOfTips.Alert(answer.ErrMsg);
            return;
        }
        Remember(typed);
        typed.PutInto(EnterPage);
        ShowForm(registration: false);
        ExtentOfTips.Alert("注册完成");
    }

    void ShowForm(bool registration) => (RegisterPage.Active, EnterPage.Active) = (registration, !registration);
}
