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
    const string Taken = "该账号已被注册";

    readonly NameForms names = NameForms.OfAccounts(database);
    readonly KnownPlaces places = new(database, gate.Limits.PerKnownPlace);

    /// <summary>
    /// A name already taken costs no password work. An address makes a few accounts a day, each of which may come to
    /// hold a large save; the peer's places become the account's first known places.
    /// </summary>
    public async Task<ResAccountRegister> RegisterAsync(ReqAccountRegister request, IPAddress? peer, CancellationToken cancel)
    {
        int? created = null;
        string refusal = request switch
        {
            not { Account.Length: >= 4 and <= 10 } => "账号须为4到10个字符",
            not { Passwd.Length: >= 4 and <= 20 } => "密码须为4到20个字符",
            _ when Names.AccountRefusal(request.Account) is { } fault => fault,
            _ when !gate.Admits(peer) => PasswordGate.Refusal,
            _ when Find(request.Account) is not null => Taken,
            _ when !gate.AdmitsRegistration(peer) => PasswordGate.TooManyRegistrations,
            _ => await gate.HashAsync(() => (created = TryCreate(request.Account, request.Passwd, request.DeviceId ?? "")) is not null, known: false, cancel) switch
            {
                true => "",
                false => Taken,
                null => PasswordGate.Refusal,
            },
        };
        if (created is { } account)
        {
            places.Remember(account, KnownPlaces.Of(peer, request.DeviceId));
        }
        return new ResAccountRegister { ErrMsg = refusal, Succeed = refusal == "" };
    }

    /// <summary>
    /// An unknown account costs no password work, but counts against the peer's attempts all the same. A place that has
    /// given the account's password before is tried on its own allowance, and hashed in its own lane.
    /// </summary>
    public async Task<ResLoginToGame> LoginAsync(ReqLoginToGame request, IPAddress? peer, CancellationToken cancel)
    {
        if (Find(request.Account ?? "") is not ({ } id, { } password))
        {
            return new ResLoginToGame { ErrMsg = gate.Admits(peer) ? WrongPassword : PasswordGate.Refusal };
        }
        byte[][] here = KnownPlaces.Of(peer, request.DeviceId);
        bool Matches() => password.Matches(request.Passwd ?? "");
        bool? matches = !gate.Admits(peer) ? null
            : places.TryCharge(id, here) ? await gate.HashAsync(Matches, known: true, cancel)
            : gate.AdmitsStranger(id) ? await gate.HashAsync(Matches, known: false, cancel)
            : null;
        if (matches is not true)
        {
            return new ResLoginToGame { ErrMsg = matches is null ? PasswordGate.Refusal : WrongPassword };
        }
        places.Remember(id, here);
        RoleData? save = characters.Load(id, out bool setAside);
        return new ResLoginToGame { Data = save, Token = IssueToken(id), ErrMsg = setAside ? Characters.SetAsideNotice : "", AccountId = id };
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

    /// <summary>The account found by its name as written, else by any form that reads the same.</summary>
    (int Id, PasswordHash Password)? Find(string name) => names.Of(name)
        .Select(form => database.Query(
            row => (Id: row.GetInt32(0), Password: new PasswordHash((byte[])row[1], row.GetInt32(2), (byte[])row[3])),
            "SELECT id, salt, iterations, password_hash FROM accounts WHERE name = $1", form))
        .FirstOrDefault(found => found.Count == 1) is [var account] ? account : null;

    /// <summary>The new account, stored under the name in NFC; null when a name that reads the same is taken.</summary>
    int? TryCreate(string account, string password, string device)
    {
        PasswordHash stored = PasswordHash.Of(password, passwordIterations);
        return database.Exclusively(() => Find(account) is null
            ? database.Query<int?>(
                row => row.GetInt32(0),
                "INSERT INTO accounts (name, salt, iterations, password_hash, device) VALUES ($1, $2, $3, $4, $5) ON CONFLICT DO NOTHING RETURNING id",
                Names.Normal(account), stored.Salt, stored.Iterations, stored.Hash, device).FirstOrDefault()
            : null);
    }

    string IssueToken(int account)
    {
        string token = RandomNumberGenerator.GetHexString(TokenDigits, lowercase: true);
        database.Execute("INSERT INTO tokens (hash, account) VALUES ($1, $2)", HashOf(token), account);
        return token;
    }
}
