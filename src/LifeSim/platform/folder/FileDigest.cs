using System.Buffers;
using System.Buffers.Binary;
using System.Security.Cryptography;

namespace LifeSim.Platform;

/// <summary>
/// Which bytes a file holds, by their SHA-256: the same bytes give the same digest wherever the file
/// came from (copied, restored, put on another inode), and no other bytes do. A stamp cannot tell
/// this: a file system without birth times, or with coarse times, gives different bytes the same one.
/// </summary>
public readonly record struct FileDigest(ulong First, ulong Second, ulong Third, ulong Fourth)
{
    public static FileDigest Of(ReadOnlySpan<byte> bytes)
    {
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(bytes, hash);
        return FromHash(hash);
    }

    /// <summary>The digest of the first <paramref name="length"/> bytes of a stream, as a read of that many would have them; a stream that ends sooner throws.</summary>
    public static FileDigest Of(Stream stream, long length)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        byte[] buffer = ArrayPool<byte>.Shared.Rent(16 * 1024);
        try
        {
            for (long left = length; left > 0;)
            {
                int read = stream.Read(buffer, 0, (int)Math.Min(buffer.Length, left));
                if (read == 0) throw new EndOfStreamException();
                sha.AppendData(buffer, 0, read);
                left -= read;
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        sha.GetHashAndReset(hash);
        return FromHash(hash);
    }

    private static FileDigest FromHash(ReadOnlySpan<byte> hash) =>
        new(BinaryPrimitives.ReadUInt64LittleEndian(hash), BinaryPrimitives.ReadUInt64LittleEndian(hash[8..]),
            BinaryPrimitives.ReadUInt64LittleEndian(hash[16..]), BinaryPrimitives.ReadUInt64LittleEndian(hash[24..]));
}
