using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace Lanxiao.Server.Game;

/// <summary>
/// Registration, login and tokens. A token never expires and a later login leaves it valid, because a client that has a
/// character never shows the login screen again; only the account's last few are kept.
/// </summary>
/// <param name="placeKey">The secret that known places are hashed with.</param>
sealed class Accounts(Database database, Characters characters, int passwordIterations, PasswordGate gate, byte[] placeKey)
{
    const int TokenDigits = 64;

    /// <summary>
    /// Tokens kept for each account, the newest: one for each device that the player uses, with room for reinstalls.
    /// An older one no longer identifies its client, which then asks for the password again.
    /// </summary>
    public const int TokensKept = 10;

    const string WrongPassword = "账号或密码不正确";
    const string Taken = "该账号已被注册";

    readonly NameForms names = NameForms.OfAccounts(database);
    readonly KnownPlaces places = new(database, gate.Limits.PerKnownPlace, placeKey);

    /// <summary>
    /// A name already taken costs no password work. An address makes a few accounts a day, each of which may come to
    /// hold a large save; the peer's places become the account's first known places.
    /// </summary>
    public async Task<ResAccountRegister> RegisterAsync(ReqAccountRegister request, IPAddress? peer, CancellationToken cancel)
    {
        int? created = null;
        string name = request.Account ?? "";
        string refusal = request switch
        {
            _ when Names.AccountRefusal(name) is { } fault => fault,
            not { Passwd.Length: >= 4 and <= 20 } => "密码须为4到20个字符",
            _ when !gate.Admits(peer) => PasswordGate.Refusal,
            _ when Find(name) is not [] => Taken,
            _ when !gate.AdmitsRegistration(peer) => PasswordGate.TooManyRegistrations,
            _ => await gate.HashAsync(() => (created = TryCreate(name, request.Passwd, request.DeviceId ?? "")) is not null, cancel) switch
            {
                true => "",
                false => Taken,
                null => PasswordGate.Refusal,
            },
        };
        if (created is { } account)
        {
            places.Remember(account, places.Of(peer, request.DeviceId));
        }
        return new ResAccountRegister { ErrMsg = refusal, Succeed = refusal == "" };
    }

    /// <summary>
    /// A name longer than any account's costs nothing. An unknown account costs no password work, but counts against the
    /// peer's attempts all the same. A place that has given the account's password before is tried on its own
    /// allowance, and hashed in its own lane. Accounts registered under forms that have come to read as one each keep
    /// their password: the one stored as written is tried first.
    /// </summary>
    public async Task<ResLoginToGame> LoginAsync(ReqLoginToGame request, IPAddress? peer, CancellationToken cancel)
    {
        if (request.Account is not { Length: <= Names.LongestAccount } name)
        {
            return new ResLoginToGame { ErrMsg = WrongPassword };
        }
        if (Find(name) is not [(int first, _), ..] found)
        {
            return new ResLoginToGame { ErrMsg = gate.Admits(peer) ? WrongPassword : PasswordGate.Refusal };
        }
        KnownPlaces.Place[] here = places.Of(peer, request.DeviceId);
        int? matched = null;
        bool Matches()
        {
            matched = found.Where(account => account.Password.Matches(request.Passwd ?? "")).Select(account => (int?)account.Id).FirstOrDefault();
            return matched is not null;
        }
        bool? matches = !gate.Admits(peer) ? null
            : places.TryCharge(first, here) is { } place ? await AtKnownPlaceAsync(first, place, Matches, cancel)
            : gate.AdmitsStranger(first) ? await gate.HashAsync(Matches, cancel)
            : null;
        if (matches is not true || matched is not { } id)
        {
            return new ResLoginToGame { ErrMsg = matches is null ? PasswordGate.Refusal : WrongPassword };
        }
        places.Remember(id, here);
        RoleData? save = characters.Load(id, out bool setAside);
        return new ResLoginToGame { Data = save, Token = IssueToken(id), ErrMsg = setAside ? Characters.SetAsideNotice : "", AccountId = id };
    }

    /// <summary>A known place's try is spent only on a password that was hashed.</summary>
    async Task<bool?> AtKnownPlaceAsync(int account, byte[] place, Func<bool> matches, CancellationToken cancel)
    {
        bool? hashed = null;
        try
        {
            return hashed = await gate.HashKnownAsync(account, matches, cancel);
        }
        finally
        {
            if (hashed is null)
            {
                places.GiveBack(account, place);
            }
        }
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

    /// <summary>
    /// The accounts stored under the name as written, then under every form that reads the same. Only rows stored before
    /// names were compared so can make more than one; none is stored so since.
    /// </summary>
    List<(int Id, PasswordHash Password)> Find(string name) => [.. names.Of(name)
        .SelectMany(form => database.Query(
            row => (Id: row.GetInt32(0), Password: new PasswordHash((byte[])row[1], row.GetInt32(2), (byte[])row[3])),
            "SELECT id, salt, iterations, password_hash FROM accounts WHERE name = $1", form))
        .DistinctBy(account => account.Id)];

    /// <summary>The new account, stored under the name in NFC; null when a name that reads the same is taken.</summary>
    int? TryCreate(string account, string password, string device)
    {
        PasswordHash stored = PasswordHash.Of(password, passwordIterations);
        return database.Exclusively(() => Find(account) is []
            ? database.Query<int?>(
                row => row.GetInt32(0),
                "INSERT INTO accounts (name, salt, iterations, password_hash, device) VALUES ($1, $2, $3, $4, $5) ON CONFLICT DO NOTHING RETURNING id",
                Names.Normal(account), stored.Salt, stored.Iterations, stored.Hash, device).FirstOrDefault()
            : null);
    }

    string IssueToken(int account)
    {
        string token = RandomNumberGenerator.GetHexString(TokenDigits, lowercase: true);
        database.Exclusively(() =>
        {
            database.Execute("INSERT INTO tokens (hash, account) VALUES ($1, $2)", HashOf(token), account);
            return database.Execute(
                """
                DELETE FROM tokens WHERE account = $1 AND rowid NOT IN
                    (SELECT rowid FROM tokens WHERE account = $1 ORDER BY rowid DESC LIMIT $2)
                """,
                account, TokensKept);
        });
        return token;
    }
}
