/*
 * Fixes the binary record format byte by byte and the reader's behaviour on odd, damaged or
 * oversized input. A record starts with a varint mask, whose lowest bit says that it is present
 * and whose next bits stand for its fields in order; then come a four-byte length, which is the
 * body size plus one, and the fields that are set. Most tests go through Proto with hex text
 * turned into bytes, while the number tests use the writer and reader directly. Several measure
 * allocation, so that a false count or length cannot cost memory out of proportion to the input.
 */
using Data;
using Serializer;
using BinaryReader = Serializer.BinaryReader;
using BinaryWriter = Serializer.BinaryWriter;

namespace Lanxiao.Tests.Host.Wire;

public class RecordFormatTests
{
    /// <summary>
    /// Spaces only group the hex for the reader's eye and are dropped before conversion.
    /// </summary>
    static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    static T Read<T>(string hex)
        where T : class, ISerializable, new() => Proto.Unmarshal<T>(Bytes(hex))!;

    [Fact]
    public void RecordsHaveExactlyTheAgreedBytes()
    {
        (ISerializable? Record, string Hex)[] cases =
        [
            (null, "00"),
            (new ReqRankList { Tp = RankType.Level }, "01 01000000"),
            (new ReqRankList { Tp = RankType.BattleCnt }, "03 05000000 01000000"),
            (new ReqCheckNameUsed { Name = "abc" }, "03 05000000 03 616263"),
            (new ReqCheckNameUsed { Name = "中文" }, "03 08000000 06 E4B8AD E69687"),
            (new ReqCheckNameUsed { Name = null }, "03 02000000 00"),
            (new ReqCheckNameUsed { Name = "" }, "01 01000000"),
            (new ReqLoginToGame { Account = "a", Passwd = "b", Version = 123, DeviceId = "c" }, "3F 0C000000 0161 0162 7B000000 0163 00"),
            (new ResRankList { RankBeanList = [new() { RoleId = 7, Name = "ab", HeadImg = "", Val = 100 }] },
                "03 1A000000 01 17 14000000 0700000000000000 026162 6400000000000000"),
            (new ResRankList { RankBeanList = null! }, "01 01000000"),
            (new ResRankList { RankBeanList = [null!] }, "03 03000000 01 00"),
            (new LotteryData { LotteryMap = { [1] = 5, [3] = 2 } }, "03 12000000 02 01000000 05000000 03000000 02000000"),
            (new LotteryData { LotteryMap = null!, PickedData = { [4] = true } }, "05 07000000 01 04000000 01"),
            (new RoleData { RoleName = "", AccountName = "", RoleLotteryMap = { ["abc"] = null! }, FastBattleTime = 2 },
                "8180808080818002 0B000000 01 03616263 00 02000000"),
            (new RareKinds { Signed = { [-1] = 1f }, Unsigned = { [65535] = 1d }, Texts = { [RankType.BattleCnt] = null! } },
                "0F 19000000 01 FFFF 0000803F 01 FFFF 000000000000F03F 01 01000000 00"),
        ];
        Assert.All(cases, c => Assert.Equal(Bytes(c.Hex), Proto.Marshal(c.Record)));
    }

    [Fact]
    public void APlayerRecordHasExactlyTheAgreedBytesBothWays()
    {
        // AccountName is empty and so absent from the bytes. Package holds key 9 before key 4, and
        // the bytes must keep that order instead of sorting.
        RoleData role = new()
        {
            Level = 3,
            RoleName = "侠",
            AccountName = "",
            Package =
            {
                [9] = new() { Uid = 9, ItemId = 2, Star = 2, Count = 1, AttributeId = [3, 5] },
                [4] = new() { Uid = 4, ItemId = 7, ItemType = ItemType.Jewel, Locked = true },
            },
            UsedCode = [1],
        };
        byte[] bytes = Bytes(
            "D1848080808004 61000000 03000000 03E4BEA0 02 " +
            "0900000000000000 AF01 22000000 0900000000000000 02000000 02000000 0100000000000000 02 03000000 05000000 " +
            "0400000000000000 9704 12000000 0400000000000000 07000000 02000000 01 " +
            "01 0100000000000000");
        Assert.Equal(bytes, Proto.Marshal(role));

        // An empty text reads back as null, which would be written as present.
        RoleData read = Proto.Unmarshal<RoleData>(bytes)!;
        Assert.Null(read.AccountName);
        read.AccountName = "";
        Assert.Equal(bytes, Proto.Marshal(read));

        // Twice in a row, as a save is: the second starts with the first one's room.
        Assert.Equal(bytes, Proto.Marshal(role));
    }

    [Theory]
    [InlineData(ByteOrder.LittleEndian, "03 0A000000 02 01000000 FEFFFFFF")]
    [InlineData(ByteOrder.BigEndian, "03 0000000A 02 00000001 FFFFFFFE")]
    public void ListsOfNumbersFollowTheByteOrder(ByteOrder order, string hex)
    {
        using var writer = new BinaryWriter(order);
        // The empty containers are set on purpose, because the constructor's own entries would
        // otherwise be written too. The mask and the count are varints and stay the same in both
        // byte orders; only the length and the numbers turn round.
        writer.writeStruct(new Prefilled { Numbers = [1, -2], Borrowed = [], Counts = [], Texts = [] });
        Assert.Equal(Bytes(hex), writer.ToBytes());
        Assert.Equal([1, -2], new BinaryReader(Bytes(hex), order).readStruct<Prefilled>()!.Numbers);
    }

    /// <summary>
    /// Each byte carries seven bits, lowest first, with the top bit set when more follow: 300 is 44
    /// + 2 × 128, written AC 02. Eight bytes hold 56 bits, so 1 &lt;&lt; 56 loses its only bit and
    /// reads back as 0.
    /// </summary>
    [Theory]
    [InlineData(0, "00", 0)]
    [InlineData(127, "7F", 127)]
    [InlineData(128, "8001", 128)]
    [InlineData(300, "AC02", 300)]
    [InlineData(16384, "808001", 16384)]
    [InlineData((1ul << 56) - 1, "FFFFFFFFFFFFFF7F", (1ul << 56) - 1)]
    [InlineData(1ul << 56, "8080808080808080", 0)]
    public void VarintsHoldAtMostEightBytes(ulong value, string hex, ulong readBack)
    {
        using var writer = new BinaryWriter(ByteOrder.LittleEndian);
        writer.writeLength(value);
        Assert.Equal(Bytes(hex), writer.ToBytes());
        // The added 01 must stay unread. After eight bytes that all ask for more, a reader without
        // the limit would take it as a ninth.
        Assert.Equal(readBack, new BinaryReader(Bytes(hex + "01"), ByteOrder.LittleEndian).readLength());
    }

    [Theory]
    [InlineData(ByteOrder.LittleEndian, "0201 04030201 0807060504030201")]
    [InlineData(ByteOrder.BigEndian, "0102 01020304 0102030405060708")]
    public void FixedWidthValuesFollowTheByteOrder(ByteOrder order, string hex)
    {
        using var writer = new BinaryWriter(order);
        writer.PutUint16(0x0102);
        writer.PutUint32(0x01020304);
        writer.PutUint64(0x0102030405060708);
        Assert.Equal(Bytes(hex), writer.ToBytes());

        var reader = new BinaryReader(Bytes(hex), order);
        Assert.Equal(((ushort)0x0102, 0x01020304u, 0x0102030405060708ul), (reader.GetUint16(), reader.GetUint32(), reader.GetUint64()));
    }

    [Fact]
    public void MissingAndEmptyTextsSwapWhileContainersReadBackEmpty()
    {
        // MailId is null, so it is written with length 0 and reads back empty; Msg is empty, so it
        // is left out and reads back null. List elements have no mask bit, so both kinds become a
        // length of 0 and read back empty.
        Mail mail = Proto.CloneObject(new Mail { MailId = null, Msg = "", ItemList = [null!, ""] })!;
        Assert.Equal(("", null), (mail.MailId, mail.Msg));
        Assert.Equal(["", ""], mail.ItemList);

        // A null container is left out like an empty one and comes back empty, while a null record
        // keeps its own 00 byte inside a map and stays null.
        RoleData role = Proto.CloneObject(new RoleData { UsedCode = null!, PassMap = null!, Package = { [1] = null! } })!;
        Assert.Empty(role.UsedCode);
        Assert.Empty(role.PassMap);
        Assert.Null(role.Package[1]);
        Assert.Null(role.DrugBuff);
    }

    [Fact]
    public void ReadingIsLenientWhereTheFormatSaysSo()
    {
        Assert.Null(Read<Mail>("00"));
        // The two bytes after the end of the record are ignored.
        Assert.Null(Read<Mail>("01 01000000 FFFF").MailId);
        // The length FFFFFFFF does not fit the input, yet the field behind it is read.
        Assert.Equal(9, Read<RoleGift>("03 FFFFFFFF 09000000").Id);
        Assert.True(Read<ResCheckAdWatched>("03 02000000 02").Watched);
        // Key 7 comes twice; the later value wins and the map has one entry.
        Assert.Equal([new(7, 2)], Read<LotteryData>("03 12000000 02 07000000 01000000 07000000 02000000").LotteryMap.ToArray());
    }

    [Fact]
    public void FieldsOfANewerWriterAreSkipped()
    {
        // The first cart has a third field, the text "x".
        RoleData role = Read<RoleData>("818080808010 16000000 02 0B 07000000 05000000 0178 03 05000000 06000000");
        Assert.Equal([5, 6], role.BiaoCheDataList.Select(cart => cart.CnfId));
    }

    /// <summary>
    /// In order: no mask; a length cut short; a float with three of its four bytes; a count of 2^56
    /// - 1; a text of three bytes with two present; and a null record as a map key.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("03 0500")]
    [InlineData("03 05000000 01 FFFF 000080")]
    [InlineData("03 05000000 FFFFFFFFFFFFFF7F 0000")]
    [InlineData("09 05000000 01 01000000 03 6162")]
    [InlineData("11 04000000 01 00 01")]
    public void BadBytesFailAndLeaveTheTargetAlone(string hex)
    {
        var before = new RareKinds();
        RareKinds? target = before;
        // The target is passed by reference, and a failed read must not replace it with a
        // half-filled record.
        Assert.Throws<InvalidDataException>(() => Proto.Unmarshal(Bytes(hex), ref target));
        Assert.Same(before, target);
    }

    [Fact]
    public void FramesCannotMakeTheSameBytesBeReadOverAndOver()
    {
        // Each row claims an empty body, yet has a name, whose length is the next row's mask: 16,261 bytes.
        byte[] row = Bytes("857F 01000000");
        // The count 904E is 10,000 rows. If the reader went back to each row's claimed end, it
        // would build 10,000 names of 16,261 bytes, some 160 MB, from an input of 120 KB.
        byte[] input = [.. Bytes("03 01000000 904E"), .. Enumerable.Repeat(row, 20_000).SelectMany(bytes => bytes)];

        long allocated = AllocatedBy(() => Assert.Throws<InvalidDataException>(() => Proto.Unmarshal<ResRankList>(input)));
        Assert.InRange(allocated, 0, 10 * input.Length);
    }

    [Fact]
    public void AMapOfRepeatedKeysTakesNoRoomForTheCountItClaims()
    {
        // 200,000 pairs of the key 0, which make a map of one entry.
        const int Pairs = 200_000;
        byte[] count = Bytes("C09A0C");
        // A pair is a four-byte key and a one-byte bool, all zero here, and mask 05 marks the
        // second field, PickedData.
        byte[] input = [0x05, .. BitConverter.GetBytes(1 + count.Length + 5 * Pairs), .. count, .. new byte[5 * Pairs]];

        LotteryData? read = null;
        long allocated = AllocatedBy(() => read = Proto.Unmarshal<LotteryData>(input));
        Assert.Equal([(0, false)], read!.PickedData.Select(pair => (pair.Key, pair.Value)));
        // Room for 200,000 pairs would take at least their five bytes each, about the whole input,
        // so half of it shows that the count was not believed.
        Assert.InRange(allocated, 0, input.Length / 2);
    }

    [Fact]
    public void ACountBeyondTheBytesFailsBeforeTakingRoomForIt()
    {
        // 100,000 elements claimed, and as many bytes after the count, which would hold them at one byte each.
        const int Claimed = 100_000;
        (string Container, byte[] Input)[] cases =
        [
            // 268,435,455 elements claimed, one present.
            ("a map", Bytes("03 0D000000 FFFFFF7F 01000000 05000000")),
            ("a list", Bytes("8101 0D000000 FFFFFF7F 03000000 05000000")),

            // The map takes room for its count once sixteen pairs have shown distinct keys.
            ("a map", Frame(0x03, Claimed, writer => Enumerable.Range(0, Claimed / 8).ToList().ForEach(key =>
            {
                writer.writeInt32(key);
                writer.writeInt32(1);
            }))),
            ("a list", Frame(0x81, Claimed, writer => Enumerable.Range(0, Claimed / 4).ToList().ForEach(writer.writeInt32))),
        ];
        Assert.All(cases, c =>
        {
            long allocated = AllocatedBy(() => Assert.Throws<InvalidDataException>(() =>
                c.Container == "a map" ? Proto.Unmarshal<LotteryData>(c.Input) : Proto.Unmarshal<GameItem>(c.Input)));
            Assert.InRange(allocated, 0, 10_000);
        });
    }

    /// <summary>A record frame of the given mask around a count and the elements written after it.</summary>
    static byte[] Frame(ulong mask, int count, Action<BinaryWriter> elements)
    {
        // The body is written first, because the head needs its size. The mask goes out as a
        // varint, so 0x81 becomes the bytes 81 01.
        using var body = new BinaryWriter(ByteOrder.LittleEndian);
        body.writeLength((ulong)count);
        elements(body);
        using var head = new BinaryWriter(ByteOrder.LittleEndian);
        head.writeLength(mask);
        head.writeInt32(body.ToBytes().Length + 1);
        return [.. head.ToBytes(), .. body.ToBytes()];
    }

    [Fact]
    public void AMapOfDistinctKeysTakesRoomInProportionToItsPairs()
    {
        const int Pairs = 100_000;
        var lottery = new LotteryData();
        for (int key = 0; key < Pairs; key++)
        {
            lottery.LotteryMap[key] = 1;
        }
        byte[] input = Proto.Marshal(lottery);

        LotteryData? read = null;
        long allocated = AllocatedBy(() => read = Proto.Unmarshal<LotteryData>(input));
        Assert.Equal(Enumerable.Range(0, Pairs), read!.LotteryMap.Keys);
        // Each pair takes eight bytes of input, so the limit allows about 32 bytes of memory per
        // pair, with any growth on the way included.
        Assert.InRange(allocated, 0, 4 * input.Length);
    }

    [Fact]
    public void NothingTheConstructorPutsIntoAListOrMapSurvivesARead()
    {
        // Numbers are read in one copy over whatever the list held, texts one by one after it.
        Prefilled read = Read<Prefilled>("17 0E000000 01 01000000 01 02000000 01 0161");
        Assert.Equal([1], read.Numbers);
        Assert.Equal([2], read.Borrowed);
        Assert.Empty(read.Counts);
        Assert.Equal(["a"], read.Texts);
        // Borrowed starts out as this very list, so clearing or filling it in place would change
        // it for every other record.
        Assert.Equal([4], Prefilled.Shared);
    }

    [Fact]
    public void AMutatedPlayerRecordIsReadOrRefusedWithinBoundedMemory()
    {
        byte[] whole = Proto.Marshal(SampleRecords.Role(pieces: 20));
        var random = new Random(1);
        int refused = 0;
        for (int round = 0; round < 10_000; round++)
        {
            // The range makes a copy, so the damage never reaches the whole record. Every fifth
            // round is also cut short, to at least one byte so that there is something to damage.
            byte[] input = whole[..(round % 5 == 0 ? random.Next(1, whole.Length) : whole.Length)];
            for (int damage = random.Next(1, 4); damage > 0; damage--)
            {
                int at = random.Next(input.Length);
                // One to three runs of up to five bytes are overwritten with zeros, FF or one
                // random byte, which hits masks, counts and lengths with extreme values.
                input.AsSpan(at, Math.Min(random.Next(1, 6), input.Length - at)).Fill((byte)random.GetItems([0, 0xFF, random.Next()], 1)[0]);
            }
            Exception? error = null;
            Assert.InRange(AllocatedBy(() => error = Record.Exception(() => Proto.Unmarshal<RoleData>(input))), 0, 100 * whole.Length);
            // InvalidDataException is the one failure allowed; an index, cast or memory error
            // reaching the caller fails the test with its round number.
            Assert.True(error is null or InvalidDataException, $"Round {round}: {error}");
            refused += error is null ? 0 : 1;
        }
        // Both outcomes must be common, or the damage would be testing only the refusal or only
        // the reading.
        Assert.InRange(refused, 2_000, 9_000);
    }

    /// <summary>
    /// Counts what the current thread allocates, exceptions included, so the action must do its
    /// work on the calling thread.
    /// </summary>
    static long AllocatedBy(Action action)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}

/// <summary>A record whose constructor fills its containers, one of them shared with every other.</summary>
[Record]
public sealed partial class Prefilled
{
    public static readonly List<int> Shared = [4];

    /// <summary>
    /// The order of these fields sets their mask bits: Numbers has bit 1, Borrowed 2, Counts 3 and
    /// Texts 4.
    /// </summary>
    public List<int> Numbers = [];
    public List<int> Borrowed = Shared;
    public OrderedMap<int, int> Counts = [];
    public List<string> Texts = [];

    public Prefilled()
    {
        // The nines are markers: one that turns up after a read was left over from the
        // constructor.
        Numbers.Add(9);
        Counts[9] = 9;
        Texts.Add("9");
    }
}

/// <summary>Kinds of key and value that no record of the game uses.</summary>
[Record]
public sealed partial class RareKinds
{
    public OrderedMap<short, float> Signed = [];
    public OrderedMap<ushort, double> Unsigned = [];
    public OrderedMap<RankType, string> Texts = [];
    /// <summary>
    /// A record as key can be null in the bytes, which the reader has to refuse.
    /// </summary>
    public OrderedMap<RoleGift, byte> ByRecord = [];
}
