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
        return new(BinaryPrimitives.ReadUInt64LittleEndian(hash), BinaryPrimitives.ReadUInt64LittleEndian(hash[8..]),
            BinaryPrimitives.ReadUInt64LittleEndian(hash[16..]), BinaryPrimitives.ReadUInt64LittleEndian(hash[24..]));
    }
}
