using System.IO.Compression;
using Lanxiao.Host.Foundation;
using BinaryReader = Serializer.BinaryReader;

namespace Lanxiao.Server.Game;

/// <summary>Each account's save, and the names of the characters.</summary>
sealed class Characters(Database database, TimeProvider time)
{
    /// <summary>Whether an account other than $1 uses the name $2 or was last granted it.</summary>
    const string Holders = """
        SELECT 1 FROM characters WHERE name = $2 AND account IS NOT $1
        UNION ALL SELECT 1 FROM accounts WHERE reserved_name = $2 AND id IS NOT $1
        """;

    readonly NameForms names = NameForms.OfCharacters(database);

    // A refusal never sets ClearLocal or BanLogin: either makes the client wipe its character.
    public static ResUploadPlayerData Unknown => new() { ErrorMsg = "服务器无法识别本机的登录信息，存档未能同步。本机存档不受影响。" };

    public static ResUploadPlayerData Busy => new() { ErrorMsg = "服务器正忙，存档未能同步。服务器上原有的存档保持不变。" };

    public ResUploadPlayerData Store(int account, byte[] zipped)
    {
        if (Unpack(zipped) is not var (role, record))
        {
            return new ResUploadPlayerData { ErrorMsg = "上传的存档已损坏或过大，未能同步。服务器上原有的存档保持不变。" };
        }
        string name = role.RoleName ?? "";
        database.Exclusively(() =>
        {
            // A name that another account holds, or that could pass for another, is not this one's to be ranked or
            // reported under, nor is a character whose values no play reaches ranked; the save is kept all the same,
            // for refusing it would cost the player the server's copy.
            string ranked = !SaveBounds.MayBeRanked(role) || Names.CharacterRefusal(name) is not null || IsHeld(account, name) ? "" : Names.Normal(name);
            database.Execute(
                "REPLACE INTO characters (account, role_uid, name, level, power, uploaded_at, save) VALUES ($1, $2, $3, $4, $5, $6, $7)",
                account, role.RoleUid, ranked, role.Level, role.BattleCnt, time.GetUtcNow().ToUnixTimeSeconds(), Compress.CompressData(record));
            return ranked;
        });
        return new ResUploadPlayerData { Succeed = true, ErrorMsg = "" };
    }

    /// <summary>What a login to an account whose stored save was damaged tells the player, who gets in all the same.</summary>
    public const string SetAsideNotice =
        "服务器上的存档已损坏，无法读取，已另行保存。在存有本机存档的设备上进入游戏，存档会重新同步；也可以在这里重新创建角色。";

    /// <summary>
    /// The account's save, or null; <paramref name="setAside"/> tells that it has none because its stored one was
    /// damaged. A damaged save is moved, with its time, to a table of its own, which is never served nor written over,
    /// and the character keeps its row (its name and ranks) until the next upload brings a save again.
    /// </summary>
    public RoleData? Load(int account, out bool setAside)
    {
        setAside = false;
        if (database.Query(row => (byte[])row[0], "SELECT save FROM characters WHERE account = $1", account) is not [var zipped])
        {
            return null;
        }
        try
        {
            setAside = zipped.Length == 0;
            return setAside ? null : VerbatimRole.Open(zipped);
        }
        catch (InvalidDataException)
        {
            setAside = true;
            database.Exclusively(() =>
            {
                // Unless an upload came meanwhile, whose save is not the damaged one.
                if (database.Execute("UPDATE characters SET save = x'' WHERE account = $1 AND save = $2", account, zipped) == 1)
                {
                    database.Execute(
                        "INSERT INTO damaged_saves (account, uploaded_at, set_aside_at, save) SELECT account, uploaded_at, $2, $3 FROM characters WHERE account = $1",
                        account, time.GetUtcNow().ToUnixTimeSeconds(), zipped);
                }
                return true;
            });
            return null;
        }
    }

    public ResCheckNameUsed CheckName(int? account, string name) => new()
    {
        Msg = Names.CharacterRefusal(name)
            ?? (database.Exclusively(() => TryReserve(account, name)) ? "" : "这个名字已经有人用了"),
    };

    /// <summary>
    /// Null unless the upload holds one record within <see cref="SaveBounds"/> and nothing after it: every later login
    /// sends the save back, and bytes after the record, which zip to almost nothing, would make each of those answers
    /// huge. Unpacking stops at the size that the stream's trailer claims, and a claim above the bound is not unpacked;
    /// a list or map over its bound is refused at its count, before its entries are read. The record is packed afresh to be
    /// stored, so that nothing the sender added to the stream (bytes after it, empty blocks, a trailer's size) is kept.
    /// </summary>
    static (RoleData Role, byte[] Record)? Unpack(byte[] zipped)
    {
        try
        {
            byte[] plain = new byte[VerbatimRole.ClaimedSize(zipped, SaveBounds.MostUnpackedBytes)];
            using (GZipStream gzip = VerbatimRole.Unzip(zipped))
            {
                // The library checks the trailer once it reaches it, which a read past the claimed size does.
                if (gzip.ReadAtLeast(plain, plain.Length, throwOnEndOfStream: false) != plain.Length || gzip.ReadByte() != -1)
                {
                    return null;
                }
            }
            var reader = new BinaryReader(plain, ByteOrder.LittleEndian) { Bounds = SaveBounds.Reading };
            RoleData? role = reader.readStruct<RoleData>();
            return reader.Position == plain.Length && role is not null && SaveBounds.Admit(role) ? (role, plain) : null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>
    /// Characters ranked under a name that could pass for another, before such names were refused, are ranked no more;
    /// nor are all but the oldest account's of names ranked in forms that now read as one.
    /// </summary>
    public void UnrankLookAlikes()
    {
        var ranked = database.Query(
            row => (Account: row.GetInt32(0), Name: row.GetString(1)), "SELECT account, name FROM characters WHERE name <> '' ORDER BY account");
        var kept = ranked.Where(row => Names.CharacterRefusal(row.Name) is null)
            .GroupBy(row => Names.Normal(row.Name)).Select(alike => alike.First().Account).ToHashSet();
        foreach (int account in ranked.Select(row => row.Account).Where(account => !kept.Contains(account)))
        {
            database.Execute("UPDATE characters SET name = '' WHERE account = $1", account);
        }
    }

    /// <summary>A new name reaches the server only with the next upload, so the last one granted to an account is held for it.</summary>
    bool TryReserve(int? account, string name)
    {
        if (IsHeld(account, name))
        {
            return false;
        }
        database.Execute("UPDATE accounts SET reserved_name = $2 WHERE id = $1", account, Names.Normal(name));
        return true;
    }

    bool IsHeld(int? account, string name) => names.Of(name).Any(form => database.Any(Holders, account, form));
}
