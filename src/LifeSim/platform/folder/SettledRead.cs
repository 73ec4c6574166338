namespace LifeSim.Platform;

public static class SettledRead
{
    /// <summary>The reads made at most while the file keeps changing under them, before the bytes are taken as they are.</summary>
    internal const int Passes = 4;

    /// <summary>
    /// Reads the whole file and has <paramref name="check"/> say why its bytes cannot be used (null
    /// when they can). A read refused or failed while the file changed under it (its stamp after the
    /// read is not <paramref name="stamp"/>, the one before: a copy rewriting a good file in place) is
    /// made again, at most <see cref="Passes"/> reads in all, so a half-copied file is not taken for a
    /// damaged one; <paramref name="stamp"/> is then the stamp taken before the last read. The last
    /// read's failure is thrown.
    /// </summary>
    public static string? ReadChecked(this IFiles files, string path, int limit, Func<byte[], string?> check, ref FileStamp? stamp)
    {
        for (int pass = 1; ; pass++)
        {
            string? problem;
            try
            {
                problem = check(files.ReadAllBytes(path, limit));
            }
            catch (Exception e) when ((e is IOException or UnauthorizedAccessException) && pass < Passes && ChangedSince(files, path, ref stamp))
            {
                continue;
            }
            if (problem == null || pass == Passes || !ChangedSince(files, path, ref stamp)) return problem;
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
