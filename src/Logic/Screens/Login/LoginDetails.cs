namespace Lanxiao.Logic.Screens.Login;

/// <summary>The content of the login form or of the registration form. Not a record, whose text would give the password away.</summary>
sealed class LoginDetails(string account, string password)
{
    public string Account => account;

    public string Password => password;

    /// <summary>Why these are not worth sending, or null.</summary>
    public string? Fault => account.Length is < 4 or > 10 ? "账号不正确" : password.Length is < 4 or > 20 ? "密码不正确" : null;

    public static LoginDetails TypedIn(Node form) => new(form.Child<InputField>("account").Text, form.Child<InputField>("passwd").Text);

    public void PutInto(Node form) => (form.Child<InputField>("account").Text, form.Child<InputField>("passwd").Text) = (account, password);
}
