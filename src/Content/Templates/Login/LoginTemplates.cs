/*
 * Builds the login screen: a login form, a registration form in the same place, and three dialogs
 * for reading. LoginScreen stores the registration form hidden, and Reading hides each dialog it
 * makes, so the login form shows first. The privacy and agreement dialogs take their text from
 * Terms and are children of the login form, so they cannot show while it is hidden; the notice
 * hangs from the root and starts with no text.
 */
using Lanxiao.Content.Art.Scenery;
using Lanxiao.Logic.Screens.Login;
using static Lanxiao.Content.Templates.Vocabulary.Words;

namespace Lanxiao.Content.Templates.Login;

sealed class LoginTemplates : Studio
{
    /// <summary>
    /// The column of inputs and buttons in both forms. It ends at 1124, which leaves 36 on either
    /// side within Form.
    /// </summary>
    const float Left = 804, Width = 320;

    static readonly Box Form = (768, 316, 392, 334);
    static readonly Style SmallPrint = Style.Note.Sized(14);

    public override IEnumerable<Recipe> Recipes() => [new Template("LoginPage/LoginPage", LoginScreen)];

    static Node LoginScreen() => Screen("LoginPage", Backdrops.Login).Script<LoginPage>().With(
        RoundButton("NoticeBtn", Box.Around(1226, 52, 72, 72), "公告"),
        LoginForm(),
        RegistrationForm().Hidden(),
        Reading("NoticePage", "江湖公告", "", height: 440));

    /// <summary>
    /// The consent line fills its width exactly: check box to 130, first link to 216, the word
    /// between to 234, second link to 320. A longer caption means moving everything after it.
    /// </summary>
    static Node LoginForm() => Group("EnterPage").With(
        Panel("form", Form).Shadowed(),
        Input("account", (Left, 352, Width, 44), "请输入账号", "账号"),
        Input("passwd", (Left, 408, Width, 44), "请输入密码", "密码").Masked(),
        Button("LoginBtn", (Left, 472, Width, 52), "登\u3000录", Face.Primary),
        Button("RegisterBtn", (Left, 538, 154, 38), "注册账号"),
        Button("Device", (Left + 166, 538, 154, 38), "本机账号"),
        Group("zhengce", (Left, 594, Width, 30)).With(
            CheckBox("Yes", (0, 0, 130, 30), "我已阅读并同意", SmallPrint),
            Link("YonghuBtn", 130, "《用户协议》"),
            Label("and", (216, 0, 18, 30), "和", SmallPrint.Centred),
            Link("YinBtn", 234, "《隐私政策》")),
        Reading("yinsi", "隐私政策", Terms.Privacy, height: 620),
        Reading("yonghu", "用户协议", Terms.Agreement, height: 620));

    // No button lies where a double click on the button that leads here, or back, would land.
    static Node RegistrationForm() => Group("RegisterPage").With(
        Panel("form", Form).Shadowed(),
        Heading((Left, 342, Width, 30), "注册账号"),
        Input("account", (Left, 388, Width, 44), "4至10个字符", "账号"),
        Input("passwd", (Left, 444, Width, 44), "4至20个字符", "密码").Masked(),
        Label("advice", (Left, 502, Width, 60), "密码无法找回，请牢记\n请勿使用其他地方用过的密码", Style.Note.Wrapped.Centred),
        Button("ConfirmBtn", (Left, 576, Width, 46), "注\u3000册", Face.Primary),
        CloseButton("BackBtn").At(Box.Around(Form.X + Form.Width - 8, Form.Y + 8, 52, 52)));

    static Node Link(string name, float x, string caption) =>
        Label(name, (x, 0, 86, 30), caption, SmallPrint.In(Palette.GoldLight).Centred).Tappable();

    /// <summary>
    /// The text takes the height left under the title, less 90 for the footer, so a caller changes
    /// only the dialog's height.
    /// </summary>
    static Node Reading(string name, string title, string text, float height) => Dialog(
            name,
            820,
            height,
            title,
            [
                ScrollText("Content", (48, BelowTitle, 736, height - BelowTitle - 90), text),
                .. Footer(Button("Confirm", (170, 46), "知道了", Face.Primary)),
            ])
        .Hidden();
}
