using System.Buffers.Binary;
using System.Buffers.Text;
using System.Security.Cryptography;
using Lanxiao.Server.Game;
using Microsoft.AspNetCore.Http;

namespace Lanxiao.Server.Http;

/// <summary>
/// Writes an answer record as its Base64 text, a chunk at a time. A login answer that carries a save unpacks the save
/// straight into the text, so that neither the record nor its text is ever held whole: forty players logging in to
/// large saves at once would otherwise take gigabytes.
/// </summary>
sealed class AnswerText
{
    // A multiple of three, so that each full chunk is text of its own; both buffers stay off the large object heap.
    const int ChunkBytes = 3 << 13;

    readonly Stream output;
    readonly byte[] plain = new byte[ChunkBytes];
    readonly byte[] text = new byte[ChunkBytes / 3 * 4];
    int filled;

    AnswerText(Stream output) => this.output = output;

    public static async Task WriteAsync(HttpResponse response, ISerializable answer, CancellationToken cancel)
    {
        response.ContentType = "text/plain";
        var writer = new AnswerText(response.Body);
        if (answer is ResLoginToGame { Data: VerbatimRole role } login)
        {
            (byte[] frame, int at, int standIn) = Frame(login, role);
            response.ContentLength = TextLength((long)frame.Length - standIn + role.BodyBytes);
            await writer.WriteAsync(frame.AsMemory(0, at), cancel);
            await using (Stream body = role.OpenBody())
            {
                await writer.CopyAsync(body, role.BodyBytes, cancel);
            }
            await writer.WriteAsync(frame.AsMemory(at + standIn), cancel);
        }
        else
        {
            byte[] frame = Proto.Marshal(answer);
            response.ContentLength = TextLength(frame.Length);
            await writer.WriteAsync(frame, cancel);
        }
        await writer.FlushAsync(isFinal: true, cancel);
    }

    static long TextLength(long bytes) => (bytes + 2) / 3 * 4;

    /// <summary>
    /// The answer with a marker where the body of the save goes, and the lengths of both frames around it set for the
    /// real body: the save is a field of the answer itself, so no other frame encloses it.
    /// </summary>
    static (byte[] Frame, int At, int StandIn) Frame(ResLoginToGame login, VerbatimRole role)
    {
        byte[] marker = RandomNumberGenerator.GetBytes(16);
        login.Data = role.WithStandIn(marker);
        byte[] frame;
        try
        {
            frame = Proto.Marshal(login);
        }
        finally
        {
            login.Data = role;
        }
        int at = frame.AsSpan().IndexOf(marker);
        int growth = role.BodyBytes - marker.Length;
        Span<byte> roleLength = frame.AsSpan(at - sizeof(uint), sizeof(uint));
        BinaryPrimitives.WriteUInt32LittleEndian(roleLength, (uint)(BinaryPrimitives.ReadUInt32LittleEndian(roleLength) + growth));
        Span<byte> answerLength = frame.AsSpan(VarintBytes(frame), sizeof(uint));
        BinaryPrimitives.WriteUInt32LittleEndian(answerLength, (uint)(BinaryPrimitives.ReadUInt32LittleEndian(answerLength) + growth));
        return (frame, at, marker.Length);
    }

    static int VarintBytes(ReadOnlySpan<byte> bytes) => bytes.IndexOfAnyInRange((byte)0, (byte)0x7F) + 1;

    async Task WriteAsync(ReadOnlyMemory<byte> bytes, CancellationToken cancel)
    {
        while (!bytes.IsEmpty)
        {
            int taken = Math.Min(bytes.Length, plain.Length - filled);
            bytes[..taken].CopyTo(plain.AsMemory(filled));
            (filled, bytes) = (filled + taken, bytes[taken..]);
            if (filled == plain.Length)
            {
                await FlushAsync(isFinal: false, cancel);
            }
        }
    }

    async Task CopyAsync(Stream source, int count, CancellationToken cancel)
    {
        while (count > 0)
        {
            int read = source.Read(plain, filled, Math.Min(count, plain.Length - filled));
            if (read == 0)
            {
                throw new InvalidDataException("The save ends inside its record.");
            }
            (filled, count) = (filled + read, count - read);
            if (filled == plain.Length)
            {
                await FlushAsync(isFinal: false, cancel);
            }
        }
    }

    async Task FlushAsync(bool isFinal, CancellationToken cancel)
    {
        Base64.EncodeToUtf8(plain.AsSpan(0, filled), text, out int consumed, out int written, isFinal);
        await output.WriteAsync(text.AsMemory(0, written), cancel);
        plain.AsSpan(consumed, filled - consumed).CopyTo(plain);
        filled -= consumed;
    }
}
