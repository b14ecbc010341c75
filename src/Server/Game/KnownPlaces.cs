using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace Lanxiao.Server.Game;

/// <summary>
/// The places, address groups and devices, that have given an account's right password: the owner's home, the owner's
/// phone. A known place has a few wrong tries of its own, apart from those that strangers share, so that guessers
/// elsewhere cannot keep the owner out. A device id is the peer's to claim, and a guesser in the owner's network shares
/// its address group, so a known place's wrong tries come back only with the right password, never with time: claiming
/// one gives a guesser a few tries for each time the owner logged in from it, no more. An account remembers its last
/// few places. Places are stored as hashes keyed with a secret of the server's, so that the table holds neither
/// addresses nor device ids, none can be found again by hashing every address, and each row is of one size.
/// </summary>
sealed class KnownPlaces
{
    public const int Remembered = 10;

    /// <summary>The file of the key, beside the database.</summary>
    public const string KeyFile = "places.key";

    readonly Database database;
    readonly int wrongTries;
    readonly byte[] key;

    public KnownPlaces(Database database, int wrongTries, byte[] key)
    {
        (this.database, this.wrongTries, this.key) = (database, wrongTries, key);
        // A table of its own, so that the accounts and their rows stay as they were.
        database.Execute("""
            CREATE TABLE IF NOT EXISTS known_places (
                account INTEGER NOT NULL REFERENCES accounts,
                place BLOB NOT NULL,
                wrong_tries INTEGER NOT NULL DEFAULT 0,
                PRIMARY KEY (account, place));
            """);
    }

    /// <summary>
    /// A place as stored, and as rows stored before places were keyed hold it: such a row is known still, and the right
    /// password from it stores it keyed.
    /// </summary>
    public sealed record Place(byte[] Keyed, byte[] Former);

    /// <summary>The places of a peer: its address group, and its device if it names one.</summary>
    public Place[] Of(IPAddress? peer, string? device) => Of(peer, device, key);

    public static Place[] Of(IPAddress? peer, string? device, byte[] key) =>
    [
        .. ((string?[])[peer is null ? null : $"address:{PasswordGate.GroupOf(peer)}", string.IsNullOrEmpty(device) ? null : $"device:{device}"])
            .OfType<string>()
            .Select(Encoding.UTF8.GetBytes)
            .Select(place => new Place(HMACSHA256.HashData(key, place), SHA256.HashData(place))),
    ];

    /// <summary>The first of the places, as stored, that is known to the account and has a wrong try left, which it uses up; else null.</summary>
    public byte[]? TryCharge(int account, Place[] places) => places.SelectMany(place => (byte[][])[place.Keyed, place.Former])
        .FirstOrDefault(place => database.Execute(
            "UPDATE known_places SET wrong_tries = wrong_tries + 1 WHERE account = $1 AND place = $2 AND wrong_tries < $3",
            account, place, wrongTries) == 1);

    /// <summary>Gives back the try of a login that was refused before its password was hashed.</summary>
    public void GiveBack(int account, byte[] place) => database.Execute(
        "UPDATE known_places SET wrong_tries = wrong_tries - 1 WHERE account = $1 AND place = $2 AND wrong_tries > 0", account, place);

    /// <summary>After the right password: the places are known, most recently of all, with all their tries.</summary>
    public void Remember(int account, Place[] places) => database.Exclusively(() =>
    {
        foreach (Place place in places)
        {
            database.Execute("DELETE FROM known_places WHERE account = $1 AND place = $2", account, place.Former);
            database.Execute("REPLACE INTO known_places (account, place) VALUES ($1, $2)", account, place.Keyed);
        }
        return database.Execute(
            """
            DELETE FROM known_places WHERE account = $1 AND rowid NOT IN
                (SELECT rowid FROM known_places WHERE account = $1 ORDER BY rowid DESC LIMIT $2)
            """,
            account, Remembered);
    });
}
