using System.Buffers;
using System.Buffers.Text;
using System.IO.Pipelines;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using BinaryReader = Serializer.BinaryReader;
using BinaryWriter = Serializer.BinaryWriter;

namespace Lanxiao.Server.Http;

/// <summary>
/// The form of an upload, read as it arrives, with the same fields and encodings as <see cref="GameForm"/>. The upload's
/// record starts with its token, so that the sender is known from the first bytes of the field "data", and a stranger
/// is answered before the rest, up to sixteen megabytes, is read. The other fields are passed over: an upload needs none.
/// </summary>
sealed class UploadForm
{
    /// <summary>Of the record: its frame and a token, of 64 digits from this server.</summary>
    const int HeadBytes = 1 << 10;

    /// <summary>Base64 letters decoded at a time: a multiple of four, which gives more than the head.</summary>
    const int LetterChunk = 4 << 10;

    /// <summary>
    /// Of the body, what may come before the head is read: the game sends "data" first, and other fields before it
    /// leave room for a few kilobytes, beside the letters of the head, which escapes make at most three times as long.
    /// A form that keeps its token back is refused here, before it can hold a connection for the whole of its length.
    /// </summary>
    const int MostBytesBeforeHead = 16 << 10;

    const int LongestFieldName = 64;

    enum Part { Name, Value, Data }

    readonly PipeReader body;
    readonly CancellationToken cancel;
    readonly ArrayBufferWriter<byte> name = new(LongestFieldName);
    readonly ArrayBufferWriter<byte> letters = new(LetterChunk);
    readonly ArrayBufferWriter<byte> data = new(LetterChunk);
    Part part;
    bool sawData, dataEnded, bodyEnded;

    /// <summary>Where a percent escape stands: 0 outside one, then 1 and 2 for its digits.</summary>
    int escape;

    int escaped;

    long taken;

    UploadForm(HttpContext context) => (body, cancel) = (context.Request.BodyReader, context.RequestAborted);

    /// <summary>The token of the upload's record; null when it cannot be read, which no account's token is.</summary>
    public string? Token { get; private set; }

    /// <summary>Reads up to the token.</summary>
    public static async Task<UploadForm> OpenAsync(HttpContext context, int mostBytes)
    {
        if (context.Request.ContentType?.StartsWith("application/x-www-form-urlencoded", StringComparison.OrdinalIgnoreCase) != true)
        {
            throw Refusal.Malformed();
        }
        context.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = mostBytes;
        var form = new UploadForm(context);
        await form.ReadAsync(() => form.dataEnded || form.data.WrittenCount >= HeadBytes || form.taken >= MostBytesBeforeHead);
        if (!form.dataEnded && form.data.WrittenCount < HeadBytes && !form.bodyEnded)
        {
            throw Refusal.Malformed();
        }
        try
        {
            form.Token = Proto.Unmarshal<UploadHead>(form.data.WrittenSpan.ToArray())?.Token;
        }
        catch (InvalidDataException) when (!form.dataEnded && !form.bodyEnded)
        {
            // A token longer than the head.
        }
        catch (InvalidDataException)
        {
            throw Refusal.Malformed();
        }
        return form;
    }

    /// <summary>Reads the rest of the form, and the whole record.</summary>
    public async Task<T> ReadRecordAsync<T>()
        where T : class, ISerializable, new()
    {
        await ReadAsync(() => false);
        try
        {
            return Proto.Unmarshal<T>(data.WrittenSpan.ToArray()) ?? throw Refusal.Malformed();
        }
        catch (InvalidDataException)
        {
            throw Refusal.Malformed();
        }
    }

    async Task ReadAsync(Func<bool> enough)
    {
        while (!bodyEnded && !enough())
        {
            ReadResult read = await body.ReadAsync(cancel);
            var bytes = new SequenceReader<byte>(read.Buffer);
            while (!enough() && bytes.TryRead(out byte value))
            {
                Take(value);
            }
            body.AdvanceTo(bytes.Position);
            if (read.IsCompleted && bytes.End)
            {
                EndField();
                bodyEnded = true;
            }
        }
    }

    void Take(byte value)
    {
        taken++;
        if (value == '&' && escape == 0)
        {
            EndField();
            return;
        }
        if (value == '=' && part == Part.Name && escape == 0)
        {
            bool isData = name.WrittenSpan.SequenceEqual("data"u8);
            if (isData && sawData)
            {
                throw Refusal.Malformed();
            }
            (part, sawData) = isData ? (Part.Data, true) : (Part.Value, sawData);
            return;
        }
        if (Decoded(value) is not { } character)
        {
            return;
        }
        switch (part)
        {
            case Part.Name when name.WrittenCount < LongestFieldName:
                name.Write([character]);
                break;
            case Part.Name:
                throw Refusal.Malformed();
            case Part.Data:
                TakeLetter(character);
                break;
        }
    }

    /// <summary>The character that the form's encoding gives, once an escape is complete.</summary>
    byte? Decoded(byte value)
    {
        if (escape > 0)
        {
            int digit = HexDigit(value);
            escaped = escaped << 4 | digit;
            escape = escape == 1 ? 2 : 0;
            return escape == 0 ? (byte)escaped : null;
        }
        if (value == '%')
        {
            (escape, escaped) = (1, 0);
            return null;
        }
        return value == '+' ? (byte)' ' : value;
    }

    static int HexDigit(byte value) => value switch
    {
        >= (byte)'0' and <= (byte)'9' => value - '0',
        >= (byte)'a' and <= (byte)'f' => value - 'a' + 10,
        >= (byte)'A' and <= (byte)'F' => value - 'A' + 10,
        _ => throw Refusal.Malformed(),
    };

    /// <summary>Blanks count for nothing, as the Base64 reader of <see cref="GameForm"/> skips them.</summary>
    void TakeLetter(byte letter)
    {
        if (letter is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n')
        {
            return;
        }
        if (letters.WrittenCount == LetterChunk)
        {
            DecodeLetters(isFinal: false);
        }
        letters.Write([letter]);
    }

    /// <summary>Padding is refused in all but the last chunk, since more letters follow it.</summary>
    void DecodeLetters(bool isFinal)
    {
        Span<byte> into = data.GetSpan(Base64.GetMaxDecodedFromUtf8Length(letters.WrittenCount));
        if (Base64.DecodeFromUtf8(letters.WrittenSpan, into, out _, out int written, isFinal) != OperationStatus.Done)
        {
            throw Refusal.Malformed();
        }
        data.Advance(written);
        letters.ResetWrittenCount();
    }

    void EndField()
    {
        if (escape > 0)
        {
            throw Refusal.Malformed();
        }
        if (part == Part.Data)
        {
            DecodeLetters(isFinal: true);
            dataEnded = true;
        }
        part = Part.Name;
        name.ResetWrittenCount();
    }

    /// <summary>The first field of <see cref="Data.ReqUploadPlayerData"/>, read alone from the start of an upload.</summary>
    sealed class UploadHead : ISerializable
    {
        public string? Token;

        public void Deserialize(BinaryReader reader) => Token = reader.ReadString();

        public void Serialize(BinaryWriter writer) => throw new NotSupportedException();

        public void Detect(BinaryWriter writer) => throw new NotSupportedException();
    }
}
