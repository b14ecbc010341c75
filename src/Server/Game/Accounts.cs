using System.Security.Cryptography;
using System.Text;

namespace Lanxiao.Server.Game;

/// <summary>
/// Registration, login and tokens. A token never expires and a later login leaves it valid,
/// because a client that has a character never shows the login screen again.
/// </summary>
sealed class Accounts(Database database, Characters characters, int passwordIterations)
{
    const int TokenDigits = 64;

    public ResAccountRegister Register(ReqAccountRegister request)
    {
        string refusal = request switch
        {
            not { Account.Length: >= 4 and <= 10 } => "账号须为4到10个字符",
            not { Passwd.Length: >= 4 and <= 20 } => "密码须为4到20个字符",
            _ when !Names.LookAsWritten(request.Account) => "账号不能全是空格，也不能含有控制字符或看不见的字符",
            _ => TryCreate(request.Account, request.Passwd, request.DeviceId ?? "") ? "" : "该账号已被注册",
        };
        return new ResAccountRegister { ErrMsg = refusal, Succeed = refusal == "" };
    }

    public ResLoginToGame Login(ReqLoginToGame request)
    {
        var found = database.Query(
            row => (Id: row.GetInt32(0), Password: new PasswordHash((byte[])row[1], row.GetInt32(2), (byte[])row[3])),
            "SELECT id, salt, iterations, password_hash FROM accounts WHERE name = $1", request.Account);
        if (found is not [var account] || !account.Password.Matches(request.Passwd ?? ""))
        {
            return new ResLoginToGame { ErrMsg = "账号或密码不正确" };
        }
        return new ResLoginToGame { Data = characters.Load(account.Id), Token = IssueToken(account.Id), ErrMsg = "", AccountId = account.Id };
    }

    /// <summary>The account that the token was issued to, if any.</summary>
    public int? Identify(string token) =>
        database.Query<int?>(row => row.GetInt32(0), "SELECT account FROM tokens WHERE hash = $1", HashOf(token)).FirstOrDefault();

    public ResFindUserAccount FindByDevice(string device) => new()
    {
        Beans = database.Query(
            row => new UserAccountBean { Account = row.GetString(0), Pwd = "" },
            "SELECT name FROM accounts WHERE device = $1 AND device <> '' ORDER BY id", device),
    };

    static byte[] HashOf(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));

    bool TryCreate(string account, string password, string device)
    {
        PasswordHash stored = PasswordHash.Of(password, passwordIterations);
        return database.Execute(
            "INSERT INTO accounts (name, salt, iterations, password_hash, device) VALUES ($1, $2, $3, $4, $5) ON CONFLICT DO NOTHING",
            account, stored.Salt, stored.Iterations, stored.Hash, device) == 1;
    }

    string IssueToken(int account)
    {
        string token = RandomNumberGenerator.GetHexString(TokenDigits, lowercase: true);
        database.Execute("INSERT INTO tokens (hash, account) VALUES ($1, $2)", HashOf(token), account);
        return token;
    }
}
