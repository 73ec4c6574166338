namespace LifeSim.Platform;

public static class SettledRead
{
    /// <summary>The reads made at most while the file keeps changing under them, before the bytes are taken as they are.</summary>
    internal const int Passes = 4;

    /// <summary>
    /// Reads the whole file and has <paramref name="check"/> say why its bytes cannot be used (null
    /// when they can). Refused bytes are taken as the file's only once a second read gives the same
    /// bytes under the same stamp: a copy rewriting a good file in place can be met half done within
    /// the disk's time grain, where the stamp alone would not show it. A read that failed while the
    /// file changed under it (its stamp moved, or it came up short) is made again too; at most
    /// <see cref="Passes"/> reads in all. <paramref name="stamp"/> is then the stamp taken before the
    /// last read. The last read's failure is thrown.
    /// </summary>
    public static string? ReadChecked(this IFiles files, string path, int limit, Func<byte[], string?> check, ref FileStamp? stamp)
    {
        byte[]? refused = null;
        for (int pass = 1; ; pass++)
        {
            byte[] bytes;
            try
            {
                bytes = files.ReadAllBytes(path, limit);
            }
            // Not short-circuited: the stamp is brought up to date whatever the failure.
            catch (Exception e) when ((e is IOException or UnauthorizedAccessException) && pass < Passes && (ChangedSince(files, path, ref stamp) | e is EndOfStreamException))
            {
                continue;
            }
            string? problem = check(bytes);
            if (problem == null || pass == Passes) return problem;
            bool changed = ChangedSince(files, path, ref stamp);
            if (!changed && refused != null && bytes.AsSpan().SequenceEqual(refused)) return problem;
            refused = bytes;
        }
    }

    // The stamp becomes the one now, the one before the next read.
    private static bool ChangedSince(IFiles files, string path, ref FileStamp? stamp)
    {
        var now = files.Stamp(path);
        bool changed = now != stamp;
        stamp = now;
        return changed;
    }
}
