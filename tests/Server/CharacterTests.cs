/*
 * Checks how character saves are uploaded, bounded, stored, loaded, named, ranked and reported.
 * Most tests sign up accounts on the inherited Server, send a marshalled and zipped RoleData, and
 * read the result back through a login or a leaderboard. Several also open the server's database
 * beside it, to see the stored rows or to plant states that an upload could not produce. Accounts
 * are numbered from 1 in the order of signing up, and tests that name an account by number depend
 * on that order. Records are compared by their marshalled bytes, which covers the whole content at
 * once.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using Data;
using Lanxiao.Host.Foundation;
using Lanxiao.Logic.Player;
using Lanxiao.Logic.Wire;
using Lanxiao.Server.Game;
using Lanxiao.Server.Storage;
using PlanTable;
using Serializer;

namespace Lanxiao.Tests.Server;

public class CharacterTests : ServerTest
{
    /// <summary>A sample record under a name that the game gives.</summary>
    static RoleData Playable(int pieces)
    {
        RoleData role = SampleRecords.Role(pieces);
        role.RoleName = "阿青";
        return role;
    }

    /// <summary>
    /// Keys run from 0 to count - 1 and share the one value, which is enough where only the number
    /// of entries matters.
    /// </summary>
    static OrderedMap<int, T> Entries<T>(int count, T value)
    {
        var map = new OrderedMap<int, T>();
        Enumerable.Range(0, count).ToList().ForEach(key => map[key] = value);
        return map;
    }

    [Fact]
    public void AHugeSaveComesBackWholeAfterARestartAndAResetReplacesIt()
    {
        RoleData role = Playable(pieces: 100_000);
        string token = Server.SignUp("alice");
        Assert.True(Server.Upload(token, role).Succeed);
        Restart();
        // Comparing bytes instead of a few fields covers all the pieces of the save.
        Assert.True(Proto.Marshal(role).SequenceEqual(Proto.Marshal(Server.Login("alice").Data)));

        // The token from before the restart is used again, and the far smaller record must replace
        // the old one entirely, not be merged into it.
        Assert.True(Server.Upload(token, new RoleData { RoleName = "重来", Level = 1 }).Succeed);
        Assert.Equal(1, Server.Login("alice").Data!.Level);
    }

    [Fact]
    public void FieldsThatTheServerDoesNotKnowComeBackToo()
    {
        // Level 7, and a 51st field of four bytes.
        byte[] newer = Convert.FromHexString("9180808080808004" + "09000000" + "07000000" + "CAFEF00D");
        Server.Upload(Server.SignUp("alice"), Compress.CompressData(newer));

        using Database database = Database.Open(Server.DataDir);
        // A check of Level alone would still pass if the unknown field were dropped, so the loaded
        // record must marshal to the very bytes that were sent.
        Assert.Equal(newer, Proto.Marshal(new Characters(database, Time).Load(account: 1, out _)));
        Assert.Equal(7, Server.Login("alice").Data!.Level);
    }

    [Fact]
    public void ARefusedUploadWipesNeitherCopy()
    {
        // Level 30 is the mark of the save that has to outlive the refusals below.
        string token = Server.SignUp("alice", new RoleData { RoleName = "阿青", Level = 30 });
        byte[] record = Proto.Marshal(Playable(pieces: 50));
        byte[] good = Compress.CompressData(record);
        // The unaltered upload is accepted for another account, so a refusal below is due to the
        // alteration or the token and not to the sample itself.
        Assert.True(Server.Upload(Server.SignUp("bruce"), good).Succeed);
        // Builds a new role for each call, so that one change does not carry over into the next
        // case.
        byte[] Beyond(Action<RoleData> change)
        {
            RoleData role = Playable(pieces: 50);
            change(role);
            return Compress.CompressData(Proto.Marshal(role));
        }
        // Overwrites the last four bytes, the little-endian unpacked size, with half the true
        // length; a record of 1000 bytes would claim 500. The copy leaves good unchanged for the
        // other cases.
        byte[] SizeUnderstated(byte[] zipped)
        {
            byte[] lying = [.. zipped];
            BinaryPrimitives.WriteUInt32LittleEndian(lying.AsSpan(^4), (uint)record.Length / 2);
            return lying;
        }
        // One character past the bound, the shortest text that must fail; it is tried in a plain
        // field, in a list and as a map key.
        string tooLong = new('字', SaveBounds.LongestText + 1);
        (string Token, byte[] Zipped)[] uploads =
        [
            ("", good),
            ("unknown", good),
            (token, []),
            (token, record),
            (token, good[..^9]),
            (token, Compress.CompressData(record[..^9])),
            (token, Compress.CompressData(Proto.Marshal(null))),
            (token, Compress.CompressData([.. record, .. new byte[SaveBounds.MostUnpackedBytes]])),
            (token, Compress.CompressData([.. record, .. new byte[31 << 20]])),
            (token, Compress.CompressData([.. record, 0])),
            (token, Compress.CompressData(record[..^1])),
            (token, SizeUnderstated(good)),
            (token, Beyond(role => role.RoleName = new('a', SaveBounds.MostUnpackedBytes))),
            (token, Beyond(role => role.RoleName = "一二三四五")),
            (token, Beyond(role => role.AccountName = tooLong)),
            (token, Beyond(role => role.LianDanGive.Add(tooLong))),
            (token, Beyond(role => role.AchievementData[tooLong] = 1)),
            (token, Beyond(role => role.RoleLotteryMap["寻宝"] = new LotteryData { PickedData = Entries(SaveBounds.MostEntries + 1, true) })),
            (token, Beyond(role => role.MapBossKill = Entries(SaveBounds.MostEntries + 1, 1))),
            (token, Beyond(role => role.Package.Values[0].AttributeId.AddRange(new int[100]))),
            (token, Beyond(role => Enumerable.Range(0, SaveBounds.MostPieces).ToList().ForEach(uid => role.Package[uid] = new GameItem()))),
            (token, Compress.CompressData(new byte[SaveBounds.MostUnpackedBytes + 1])),
        ];

        Assert.All(uploads.Select(upload => Server.Upload(upload.Token, upload.Zipped)), answer =>
        {
            // Besides failing, the answer must not tell the client to clear its own save or bar
            // the login: a refusal may cost the player neither copy.
            Assert.Equal((false, false, false), (answer.Succeed, answer.ClearLocal, answer.BanLogin));
            Assert.Contains("存档", answer.ErrorMsg);
        });
        // The server's copy is looked at last, after the whole series of refusals.
        Assert.Equal(30, Server.Login("alice").Data!.Level);
    }

    [Fact]
    public void AListOverItsBoundIsRefusedAtItsCountBeforeItsEntriesAreRead()
    {
        Server.SignUp("mallory");
        // Each unpacks to a few megabytes at most, and claims entries that would take several times that.
        RoleData[] bombs =
        [
            new() { LianDanGive = [.. Enumerable.Repeat("", 1_000_000)] },
            new() { BiaoCheDataList = [.. Enumerable.Range(0, 200_000).Select(_ => new BiaoCheData())] },
            new(),
        ];
        // One piece more than the bound allows.
        Enumerable.Range(0, SaveBounds.MostPieces + 1).ToList().ForEach(uid => bombs[2].Package[uid] = new GameItem());
        using Database database = Database.Open(Server.DataDir);
        // Store is called directly instead of over HTTP, so that its work runs on this thread,
        // where the allocation counter below can see it.
        var characters = new Characters(database, Time);
        Assert.All(bombs, bomb =>
        {
            byte[] record = Proto.Marshal(bomb);
            byte[] zipped = Compress.CompressData(record);
            long before = GC.GetAllocatedBytesForCurrentThread();
            Assert.Contains("存档已损坏或过大", characters.Store(account: 1, zipped).ErrorMsg);
            // The unpacked bytes and the unpacker's buffers, not the entries that they claim.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, record.Length + (1 << 20));
            // The game's own reader, which has no bounds, reads what it reads.
            static int Entries(Data.RoleData role) => role.LianDanGive.Count + role.BiaoCheDataList.Count + role.Package.Count;
            // Shows that the record is well formed and really holds its entries, so that the
            // refusal comes from the bound and not from broken bytes.
            Assert.Equal(Entries(bomb), Entries(Proto.Unmarshal<Data.RoleData>(record)!));
        });
    }

    [Fact]
    public void WhatIsStoredIsTheRecordPackedAfreshWithNothingTheSenderAddedToItsStream()
    {
        string token = Server.SignUp("mallory");
        byte[] record = Proto.Marshal(Playable(pieces: 5));
        byte[] packed = Compress.CompressData(record);
        byte[] junk = new byte[8 << 20];
        // Random bytes cannot be packed smaller, so keeping them would add the full 8 MiB to the
        // row; the fixed seed makes each run alike.
        new Random(30).NextBytes(junk);
        // Repeated after the junk, so that the last four bytes of the upload still state the right
        // size.
        byte[] trailer = packed[^4..];
        // A stored block of no bytes, not the last, is five: its header, with the rest of its byte, its length and the complement.
        byte[] emptyBlocks = [.. Enumerable.Repeat<byte[]>([0, 0, 0, 0xFF, 0xFF], 1_000_000).SelectMany(block => block)];
        // The first upload hides ballast behind the end of the stream, the second inside it, right
        // after the ten-byte header. Both unpack to the same record.
        byte[][] uploads =
        [
            [.. packed, .. junk, .. trailer],
            [.. packed[..10], .. emptyBlocks, .. packed[10..]],
        ];

        Assert.All(uploads, zipped =>
        {
            Assert.True(Server.Upload(token, zipped).Succeed);
            using Database database = Database.Open(Server.DataDir);
            // Equality with the plain packing shows that neither kind of ballast reached the
            // table. The second upload replaces the first one's row, so row 0 is the current save
            // both times.
            Assert.Equal(packed, database.Query(row => (byte[])row[0], "SELECT save FROM characters")[0]);
            Assert.Equal(record, Proto.Marshal(Server.Login("mallory").Data));
        });
    }

    [Fact]
    public async Task TheLoginAnswerIsTheRecordItselfAndASaveStoredWithBytesAfterItsRecordSendsTheRecordAlone()
    {
        byte[] record = Proto.Marshal(Playable(pieces: 2_000));
        Server.SignUp("alice", Playable(pieces: 2_000));
        Server.SignUp("bruce");
        // Bruce, the second account, gets his row written directly: his save has 8 MiB of zeros
        // after the record, which the upload path refuses.
        using (Database database = Database.Open(Server.DataDir))
        {
            // As an upload could be stored before uploads were checked for bytes after the record.
            database.Execute(
                "INSERT INTO characters (account, role_uid, name, level, power, uploaded_at, save) VALUES (2, 2, '', 1, 1, 0, $1)",
                Compress.CompressData([.. record, .. new byte[8 << 20]]));
        }

        foreach (string account in (string[])["alice", "bruce"])
        {
            // Posted by hand, because the checks below need the raw bytes of the answer and not
            // just the record read from them.
            using var form = new FormUrlEncodedContent(new Dictionary<string, string>
            {
                ["data"] = Convert.ToBase64String(Proto.Marshal(new ReqLoginToGame { Account = account, Passwd = TestServer.Password })),
            });
            using HttpResponseMessage reply = await Server.Http.PostAsync($"gameRequest/{(int)Url.LoginToGame}", form);
            byte[] answer = Convert.FromBase64String(await reply.EnsureSuccessStatusCode().Content.ReadAsStringAsync());
            ResLoginToGame login = Proto.Unmarshal<ResLoginToGame>(answer)!;
            Assert.Equal(record, Proto.Marshal(login.Data));
            // The 200 bytes leave room for the token and the other small fields; the zeros after
            // bruce's record would exceed them many times over.
            Assert.InRange(answer.Length, record.Length, record.Length + 200);
            using Database database = Database.Open(Server.DataDir);
            // The expected answer is put together from the loaded record and marshalled as a
            // whole, so the server's answer must match ordinary serialisation byte for byte. The
            // token is taken from the answer, since a login issues a new one.
            var expected = new ResLoginToGame { Data = new Characters(database, Time).Load(login.AccountId, out _), Token = login.Token, ErrMsg = "", AccountId = login.AccountId };
            Assert.Equal(Proto.Marshal(expected), answer);
        }
    }

    [Fact]
    public void TheLargestSavePlayReachesLiesWellInsideTheBounds()
    {
        using var app = new TestApp();
        DataBase.Forget();
        DataBase.RoleData role = DataBase.GetRoleData();
        LateGame.Arrange(role);
        role.RoleName = "阿青";

        // A day of battle without a pause brings about 130 pieces (bench -- soak); this is more than a year of it.
        int[] equipment = [.. DesignTables.Rows<Item>().Where(item => item.ItemType < (int)ItemType.CostItem).Select(item => item.Id)];
        for (int piece = 0; piece < 50_000; piece++)
        {
            // Goes round the equipment ids in turn; at 130 pieces a day, 50,000 make about 384
            // days.
            role.AddItemToPackage(equipment[piece % equipment.Length], 1);
        }
        Assert.True(SaveBounds.Admit(role));
        // Staying below half of each bound leaves as much room again for saves to grow before a
        // real player is refused.
        Assert.InRange(Proto.Marshal(role).Length, 0, SaveBounds.MostUnpackedBytes / 2);
        Assert.InRange(role.Package.Count, 0, SaveBounds.MostPieces / 2);
        Assert.True(Server.Upload(Server.SignUp("alice"), role).Succeed);
    }

    [Fact]
    public async Task UploadsThatUnpackHugeStopEarlyAndTheServerGoesOnAnswering()
    {
        Server.SignUp("alice", new RoleData { RoleName = "阿青", Level = 30 });
        // 32 MiB after a record zip to 32 kB; one trailer tells the size, the other understates it.
        byte[] told = Compress.CompressData([.. Proto.Marshal(new RoleData { Level = 99 }), .. new byte[32 << 20]]);
        // The honest trailer lets the size be judged before unpacking; this one claims 1000 bytes,
        // so the excess shows only while the data unpacks.
        byte[] understated = [.. told];
        BinaryPrimitives.WriteUInt32LittleEndian(understated.AsSpan(^4), 1000);
        // Each account uploads one save at a time: eight accounts send eight each.
        string[] tokens = [.. Enumerable.Range(1, 8).Select(i => Server.SignUp("mallory" + i))];
        // The awaits run one after another, so an account has a single upload under way; the eight
        // accounts run side by side and send 64 in all.
        async Task<ResUploadPlayerData[]> UploadEightAsync(string token) =>
            [await UploadAsync(token, told), await UploadAsync(token, understated), await UploadAsync(token, told), await UploadAsync(token, understated),
                await UploadAsync(token, told), await UploadAsync(token, understated), await UploadAsync(token, told), await UploadAsync(token, understated)];
        async Task<ResUploadPlayerData> UploadAsync(string token, byte[] zipped)
        {
            using var form = new FormUrlEncodedContent(new Dictionary<string, string>
            {
                ["data"] = Convert.ToBase64String(Proto.Marshal(new ReqUploadPlayerData { Token = token, ZipPlayerData = [.. zipped] })),
            });
            using HttpResponseMessage answer = await Server.Http.PostAsync($"gameRequest/{(int)Url.UploadPlayerData}", form);
            return Proto.Unmarshal<ResUploadPlayerData>(Convert.FromBase64String(await answer.EnsureSuccessStatusCode().Content.ReadAsStringAsync()))!;
        }

        // Read after the packing and the sign-ups, so that their work is not counted against the
        // uploads.
        TimeSpan work = Process.GetCurrentProcess().TotalProcessorTime;
        Task<ResUploadPlayerData[]>[] uploads = [.. tokens.Select(UploadEightAsync)];
        List<double> waits = [];
        // Asks for the time again and again, one request at a time, for as long as an upload is
        // unfinished.
        while (!uploads.All(upload => upload.IsCompleted))
        {
            long start = Stopwatch.GetTimestamp();
            await Server.Http.PostAsync($"gameRequest/{(int)Url.ServerTimeNow}", new FormUrlEncodedContent([]));
            // The median of these is judged, not the longest, so that a single slow answer does
            // not fail the test.
            waits.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        Assert.All((await Task.WhenAll(uploads)).SelectMany(answers => answers), answer => Assert.Contains("存档已损坏或过大", answer.ErrorMsg));
        // Unpacked whole and one at a time on blocked threads, they took seven seconds of the processor, and the time
        // waited behind them.
        Assert.InRange(waits.Order().ElementAt(waits.Count / 2), 0, 100);
        Assert.InRange((Process.GetCurrentProcess().TotalProcessorTime - work).TotalSeconds, 0, 3);
        // Alice's save was stored before the flood and must have come through unchanged.
        Assert.Equal(30, Server.Login("alice").Data!.Level);
    }

    [Fact]
    public void ADamagedStoredSaveIsSetAsideAndItsAccountLogsInWithoutIt()
    {
        Server.SignUp("alice", new RoleData { RoleName = "阿青", Level = 30 });
        byte[] stored;
        using (Database database = Database.Open(Server.DataDir))
        {
            stored = database.Query(row => (byte[])row[0], "SELECT save FROM characters")[0];
        }
        // Changes the lowest bit of one byte in a copy; stored stays intact as the source for the
        // next damage.
        byte[] Flipped(int at)
        {
            byte[] damaged = [.. stored];
            damaged[at] ^= 1;
            return damaged;
        }
        List<byte[]> SetAside()
        {
            using Database database = Database.Open(Server.DataDir);
            return database.Query(row => (byte[])row[0], "SELECT save FROM damaged_saves");
        }

        // The last eight bytes are the checksum and then the size, so the two flips hit one each.
        // The third case loses its final byte, and the fourth keeps the header but has zeros for a
        // body.
        byte[][] damages = [Flipped(stored.Length - 8), Flipped(stored.Length - 4), stored[..^1], [.. stored[..10], .. new byte[20]]];
        Assert.All(damages.Select((damaged, index) => (damaged, index)), upload =>
        {
            // The block closes this connection before the logins that must discover the damage.
            using (Database database = Database.Open(Server.DataDir))
            {
                database.Execute("UPDATE characters SET save = $1", upload.damaged);
            }
            // Told at every login until an upload brings a save again; the damaged copy is set aside once.
            ResLoginToGame[] logins = [Server.Login("alice"), Server.Login("alice")];
            // Login still succeeds with a token, but brings no data and says why, so that the
            // player can upload again.
            Assert.All(logins, login =>
                Assert.Equal((true, null, Characters.SetAsideNotice), (login.Token?.Length > 0, login.Data, login.ErrMsg)));
            // Found at its own index only if the two logins of each round added one copy; a second
            // copy would shift the later rounds.
            Assert.Equal(upload.damaged, SetAside()[upload.index]);
            // With the token of this login: an account keeps only its newest tokens.
            Assert.True(Server.Upload(logins[^1].Token!, new RoleData { RoleName = "阿青", Level = 31 + upload.index }).Succeed);
            Assert.Equal((31 + upload.index, ""), (Server.Login("alice").Data!.Level, Server.Login("alice").ErrMsg ?? ""));
        });
        // The copies are kept byte for byte and in the order in which they were found.
        Assert.Equal(damages, SetAside());
    }

    [Fact]
    public void AnUploadThatCannotBeCommittedIsNotConfirmed()
    {
        string token = Server.SignUp("alice", new RoleData { Level = 30 });
        using (Database database = Database.Open(Server.DataDir))
        {
            // The trigger makes the insert fail inside the database, in the way a full disk might,
            // while reading still works.
            database.Execute("CREATE TRIGGER full BEFORE INSERT ON characters BEGIN SELECT RAISE(ABORT, 'disk full'); END");
        }

        // The failure surfaces as an HTTP error, so the client gets no answer that it could take
        // for a confirmation.
        Assert.Throws<HttpRequestException>(() => Server.Upload(token, new RoleData { Level = 31 }));
        // The failure must be logged, but without the token, which would let a reader of the log
        // act as the player.
        Assert.True(Server.Errors.TryDequeue(out string? logged));
        Assert.DoesNotContain(token, logged);
        Assert.Equal(30, Server.Login("alice").Data!.Level);
    }

    [Fact]
    public void ANameBelongsToTheAccountThatUsesItOrWasLastGrantedIt()
    {
        string alice = Server.SignUp("alice", new RoleData { RoleName = "阿青", Level = 1 });
        string bruce = Server.SignUp("bruce");
        // An empty or missing message means that the name is free. Asking has an effect too: a
        // free name is granted to the account that asks.
        bool IsFree(string token, string name) =>
            string.IsNullOrEmpty(Server.Ask<ResCheckNameUsed>(Url.CheckNameUsed, new ReqCheckNameUsed { Name = name }, token).Msg);

        Assert.True(IsFree(alice, "阿青"));
        Assert.True(IsFree(alice, "阿紫"));
        // Both askers must be refused: the first name is in use, the second was granted to alice
        // just above, and the others are empty, blank or too long at 33 characters.
        Assert.All(["阿青", "阿紫", "", " ", new('长', 33)], name => Assert.False(IsFree(bruce, name) || IsFree("unknown", name)));

        Server.Upload(alice, new RoleData { RoleName = "阿紫", Level = 1 });
        // The unknown token asks first and gets a yes, yet bruce can still have the name after it,
        // so asking without an account reserves nothing.
        Assert.True(IsFree("unknown", "阿青"));
        Assert.True(IsFree(bruce, "阿青"));
    }

    [Fact]
    public void ASaveUnderAnotherAccountsNameIsKeptButNeitherRankedNorReported()
    {
        string alice = Server.SignUp("alice", new RoleData { RoleUid = 1, RoleName = "阿青", Level = 5 });
        string bruce = Server.SignUp("bruce");
        // Asking grants the name to alice, so the loop covers both a name she uses and one she
        // merely holds.
        Server.Ask<ResCheckNameUsed>(Url.CheckNameUsed, new ReqCheckNameUsed { Name = "阿紫" }, alice);
        foreach (string name in (string[])["阿青", "阿紫"])
        {
            Assert.True(Server.Upload(bruce, new RoleData { RoleUid = 2, RoleName = name, Level = 99 }).Succeed);
            Assert.Equal((name, 99), (Server.Login("bruce").Data!.RoleName, Server.Login("bruce").Data!.Level));
            // Bruce's level 99 would lead the board; the single row left is alice's, made of id 1,
            // her name and level 5.
            Assert.Equal(["1阿青5"], Server.Ask<ResRankList>(Url.RankList, new ReqRankList { Tp = RankType.Level }).RankBeanList
                .Select(row => $"{row.RoleId}{row.Name}{row.Val}"));
        }
        // Bruce's save bears this name at this point, but the name is alice's, so the report must
        // reach neither of them.
        Server.Ask<ResUploadIllegal>(Url.UploadIllegal, new ReqUploadIllegal { Name = "阿紫" }, Server.SignUp("carol"));

        using Database database = Database.Open(Server.DataDir);
        Assert.Empty(database.Query(row => row.GetString(0), "SELECT name FROM reports"));
    }

    [Fact]
    public void ANameThatCouldPassForAnotherIsRefusedAndASaveUnderItIsKeptButNeitherRankedNorReported()
    {
        // Direction override, zero-width joiner, null, bell, paragraph separator and soft hyphen:
        // characters that show nothing or change how the rest is shown.
        string[] hidden = ["\u202E侠客", "侠\u200D客", "侠客\0", "\u0007侠客", "侠\u2029客", "\u00AD侠客"];
        string[] legal = ["侠客", "Xiak", "xiak", "侠 客", "👍🏽", "侠\u3000客"];
        string alice = Server.SignUp("alice");
        string Check(string name) => Server.Ask<ResCheckNameUsed>(Url.CheckNameUsed, new ReqCheckNameUsed { Name = name }, alice).Msg ?? "";
        Assert.All(hidden, name => Assert.Equal("名字不能含有控制字符或看不见的字符", Check(name)));
        // Tab and newline are control characters too, yet a name of nothing but white space is
        // answered as empty, so that message takes precedence.
        Assert.All(["\u3000", "\t", "\n"], name => Assert.Equal("名字不能为空", Check(name)));
        Assert.All(legal, name => Assert.Equal("", Check(name)));

        string bruce = Server.SignUp("bruce");
        // The upload succeeds, so the player loses no progress, while the board stays empty and
        // the report is answered without being recorded.
        foreach (string name in hidden)
        {
            Assert.True(Server.Upload(bruce, new RoleData { RoleUid = 2, RoleName = name, Level = 99 }).Succeed);
            Assert.Empty(Server.Ask<ResRankList>(Url.RankList, new ReqRankList { Tp = RankType.Level }).RankBeanList);
            Server.Ask<ResUploadIllegal>(Url.UploadIllegal, new ReqUploadIllegal { Name = name }, alice);
        }
        Server.Ask<ResUploadIllegal>(Url.UploadIllegal, new ReqUploadIllegal { Name = "" }, alice);
        using (Database database = Database.Open(Server.DataDir))
        {
            Assert.Empty(database.Query(row => row.GetString(0), "SELECT name FROM reports"));

            // As a name was ranked before such names were refused.
            database.Execute("UPDATE characters SET name = $1 WHERE account = 2", hidden[0]);
        }
        // The forbidden name now stands in the table itself, so the restart checks that the server
        // does not rank what it reads from there.
        Restart();
        Assert.Empty(Server.Ask<ResRankList>(Url.RankList, new ReqRankList { Tp = RankType.Level }).RankBeanList);
        // The update touched the name column and not the save, so the record still carries the
        // name of the last upload.
        Assert.Equal(hidden[^1], Server.Login("bruce").Data!.RoleName);
    }

    [Fact]
    public void EachLeaderboardRanksTheNamedCharactersByItsOwnValue()
    {
        string alice = Server.SignUp("alice", new RoleData { RoleUid = 1, RoleName = "甲", Level = 9, BattleCnt = 100 });
        string bruce = Server.SignUp("bruce", new RoleData { RoleUid = 2, RoleName = "乙", Level = 20, BattleCnt = 50 });
        // 1L << 32 is 4294967296, whose lower 32 bits are zero: a value cut to an int would put
        // carol last instead of first.
        string carol = Server.SignUp("carol", new RoleData { RoleUid = 3, RoleName = "丙", Level = 9, BattleCnt = 1L << 32 });
        // Has the highest level but no name, so it must be missing from the boards below.
        Server.SignUp("nameless", new RoleData { Level = 99 });
        // Carol watches twice and bruce once; the unknown token must count for nobody.
        foreach (string token in (string[])[carol, bruce, carol, "unknown"])
        {
            Server.Ask<ResWatchAdCallBack>(Url.WatchAdCallBack, new ReqWatchAdCallBack { Type = "快速战斗" }, token);
        }

        string Board(RankType type) => string.Join(' ',
            Server.Ask<ResRankList>(Url.RankList, new ReqRankList { Tp = type }).RankBeanList
                .Select(row => $"{row.RoleId}{row.Name}{row.Val}"));
        // Alice and carol are level at 9, and the tie leaves alice, who uploaded first, ahead.
        Assert.Equal("2乙20 1甲9 3丙9", Board(RankType.Level));
        Assert.Equal($"3丙{1L << 32} 1甲100 2乙50", Board(RankType.BattleCnt));
        // Alice has watched nothing and is still listed, with 0.
        Assert.Equal("3丙2 2乙1 1甲0", Board(RankType.AdWatchTimes));
        Assert.False(Server.Ask<ResCheckAdWatched>(Url.CheckAdWatched, token: alice).Watched);
        Assert.True(Server.Ask<ResCheckAdWatched>(Url.CheckAdWatched, token: bruce).Watched);
    }

    [Fact]
    public void APlayerIsReportedOnceByEachOther()
    {
        Server.SignUp("alice", new RoleData { RoleName = "阿青", Level = 1 });
        string bruce = Server.SignUp("bruce");
        // Of these four reports one may count: the second repeats the first, the third names
        // nobody, and the fourth comes without a known account.
        foreach ((string token, string name) in new[] { (bruce, "阿青"), (bruce, "阿青"), (bruce, "无此人"), ("unknown", "阿青") })
        {
            // An answer comes back in each case, whether or not the report was recorded.
            Assert.NotNull(Server.Ask<ResUploadIllegal>(Url.UploadIllegal, new ReqUploadIllegal { Name = name }, token));
        }

        using Database database = Database.Open(Server.DataDir);
        Assert.Equal(["阿青"], database.Query(row => row.GetString(0), "SELECT name FROM reports"));
    }
}
