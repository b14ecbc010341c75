using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace Lanxiao.Server.Game;

/// <summary>
/// Registration, login and tokens. A token never expires and a later login leaves it valid,
/// because a client that has a character never shows the login screen again.
/// </summary>
sealed class Accounts(Database database, Characters characters, int passwordIterations, PasswordGate gate)
{
    const int TokenDigits = 64;
    const string WrongPassword = "账号或密码不正确";

    public async Task<ResAccountRegister> RegisterAsync(ReqAccountRegister request, IPAddress? peer, CancellationToken cancel)
    {
        string refusal = request switch
        {
            not { Account.Length: >= 4 and <= 10 } => "账号须为4到10个字符",
            not { Passwd.Length: >= 4 and <= 20 } => "密码须为4到20个字符",
            _ when !Names.LookAsWritten(request.Account) => "账号不能全是空格，也不能含有控制字符或看不见的字符",
            _ when !gate.Admits(peer, account: null) => PasswordGate.Refusal,
            _ => await gate.HashAsync(() => TryCreate(request.Account, request.Passwd, request.DeviceId ?? ""), cancel) switch
            {
                true => "",
                false => "该账号已被注册",
                null => PasswordGate.Refusal,
            },
        };
        return new ResAccountRegister { ErrMsg = refusal, Succeed = refusal == "" };
    }

    /// <summary>An unknown account costs no password work, but counts against the peer's attempts all the same.</summary>
    public async Task<ResLoginToGame> LoginAsync(ReqLoginToGame request, IPAddress? peer, CancellationToken cancel)
    {
        var found = database.Query(
            row => (Id: row.GetInt32(0), Password: new PasswordHash((byte[])row[1], row.GetInt32(2), (byte[])row[3])),
            "SELECT id, salt, iterations, password_hash FROM accounts WHERE name = $1", request.Account);
        if (found is not [var account])
        {
            return new ResLoginToGame { ErrMsg = gate.Admits(peer, account: null) ? WrongPassword : PasswordGate.Refusal };
        }
        bool? matches = gate.Admits(peer, account.Id) ? await gate.HashAsync(() => account.Password.Matches(request.Passwd ?? ""), cancel) : null;
        if (matches is not true)
        {
            return new ResLoginToGame { ErrMsg = matches is null ? PasswordGate.Refusal : WrongPassword };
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
