/*
 * Gives the package code one way to read bytes by absolute offset, whether they lie in a file or
 * in an array. Reads keep no shared position, so they do not disturb one another. Whoever holds
 * the source disposes it, which closes the file's handle and does nothing for an array.
 */
using System.IO.MemoryMappedFiles;
using Microsoft.Win32.SafeHandles;
using SkiaSharp;

namespace Lanxiao.Engine.Packages;

/// <summary>The bytes of a package, read piece by piece from any thread.</summary>
abstract class PackageSource : IDisposable
{
    public abstract long Length { get; }

    /// <summary>The file stays readable when it is replaced or deleted meanwhile.</summary>
    public static PackageSource OfFile(string path) => new InFile(File.OpenHandle(path, share: FileShare.Read | FileShare.Delete));

    public static PackageSource OfBytes(byte[] bytes) => new InMemory(bytes);

    public byte[] Read(long offset, int length)
    {
        // The array need not be cleared, because the other overload either fills all of it or
        // throws.
        byte[] bytes = GC.AllocateUninitializedArray<byte>(length);
        Read(offset, bytes);
        return bytes;
    }

    public abstract void Read(long offset, Span<byte> into);

    /// <summary>A large piece for Skia, without a copy where that is possible.</summary>
    public abstract SKData Map(long offset, int length);

    public virtual void Dispose() { }

    sealed class InMemory(byte[] bytes) : PackageSource
    {
        public override long Length => bytes.Length;

        public override void Read(long offset, Span<byte> into) => bytes.AsSpan((int)offset, into.Length).CopyTo(into);

        public override SKData Map(long offset, int length) => SKData.CreateCopy(bytes.AsSpan((int)offset, length));
    }

    sealed class InFile(SafeFileHandle file) : PackageSource
    {
        public override long Length { get; } = RandomAccess.GetLength(file);

        public override void Read(long offset, Span<byte> into)
        {
            while (!into.IsEmpty)
            {
                // One read may return fewer bytes than asked for, so the loop goes on from where
                // it stopped. A count of 0 means the end of the file.
                int count = RandomAccess.Read(file, into, offset);
                into = count > 0 ? into[count..] : throw new EndOfStreamException();
                offset += count;
            }
        }

        public override SKData Map(long offset, int length)
        {
            // The map can go at the end of this method, since the view keeps the mapping alive;
            // leaveOpen keeps the file's handle usable for later reads.
            using var map = MemoryMappedFile.CreateFromFile(
                file, null, 0, MemoryMappedFileAccess.Read, HandleInheritability.None, leaveOpen: true);
            MemoryMappedViewAccessor view = map.CreateViewAccessor(offset, length, MemoryMappedFileAccess.Read);
            // A view starts at a system boundary at or before the offset, and PointerOffset is the
            // difference. With boundaries every 65,536 bytes, offset 70,000 gives 4,464. The view
            // is released only when Skia lets go of the data.
            nint start = view.SafeMemoryMappedViewHandle.DangerousGetHandle() + (nint)view.PointerOffset;
            return SKData.Create(start, length, (_, _) => view.Dispose());
        }

        public override void Dispose() => file.Dispose();
    }
}
