namespace LifeSim.Platform;

public static class LimitedRead
{
    internal static byte[] ReadAllBytes(string path, int limit, LinuxCalls? calls = null)
    {
        using var stream = RegularFile.OpenRead(path, calls);
        var bytes = new byte[Within(path, stream.Length, limit)];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>As a read of the whole file, without a copy of its bytes: a check of a file that has not changed costs no memory.</summary>
    internal static FileDigest Digest(string path, int limit, LinuxCalls? calls = null)
    {
        using var stream = RegularFile.OpenRead(path, calls);
        return FileDigest.Of(stream, Within(path, stream.Length, limit));
    }

    /// <summary>The length, when a read would take a file of that length; one past the limit throws <see cref="FileTooLargeException"/>.</summary>
    public static long Within(string path, long length, int limit) =>
        length > limit ? throw new FileTooLargeException(path, length, limit) : length;

    /// <summary>Why a read would refuse a file of this length unread, in its own words; null when it would read it.</summary>
    public static string? Refusal(string path, long length, int limit) =>
        length > limit ? new FileTooLargeException(path, length, limit).Message : null;
}
