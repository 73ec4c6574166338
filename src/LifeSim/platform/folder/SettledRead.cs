namespace LifeSim.Platform;

public static class SettledRead
{
    /// <summary>The reads made at most while the file keeps changing under them, before it is told unreadable now.</summary>
    internal const int Passes = 4;

    /// <summary>
    /// Between a read whose bytes were refused and the next: long enough for a copy that emptied the
    /// file to have written into it since (one whose write comes 20 ms after it emptied the file shows).
    /// Paid only by refused bytes.
    /// </summary>
    internal static readonly TimeSpan StillFor = TimeSpan.FromMilliseconds(50);

    /// <summary>
    /// The widest grain of a disk that keeps whole-second times (two seconds, FAT's): a change made
    /// within it may leave the stamp as it was, so only a file last changed longer ago stood still.
    /// </summary>
    internal static readonly TimeSpan CoarseGrain = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Reads the whole file and has <paramref name="check"/> say why its bytes cannot be used (null
    /// when they can). Refused bytes are the file's only once it stood still: a second read, made
    /// <see cref="StillFor"/> later, gives the same bytes under the same stamp, and on a disk of
    /// whole-second times that stamp was last changed a <see cref="CoarseGrain"/> before the first of
    /// the two (a copy emptying it again within the second leaves such a stamp as it was). A copy rewriting a good
    /// file in place empties it first, and two reads close together can both meet it empty within the
    /// disk's time grain, where the stamp alone would not show it. A read that failed while the file
    /// changed under it (its stamp moved, or it came up short) is made again too; at most
    /// <see cref="Passes"/> reads in all. <paramref name="stamp"/> is then the stamp taken before the
    /// last read. A file that gave no two such reads is thrown as <see cref="UnsettledFileException"/>
    /// (refused bytes) or the last read's own failure: unreadable now, never damaged.
    /// </summary>
    public static string? ReadChecked(this IFiles files, string path, int limit, Func<byte[], string?> check, ref FileStamp? stamp)
    {
        byte[]? refused = null;
        DateTime refusedAt = default;
        for (int pass = 1; ; pass++)
        {
            var began = files.Now;
            byte[] bytes;
            try
            {
                bytes = files.ReadAllBytes(path, limit);
            }
            // Not short-circuited: the stamp is brought up to date whatever the failure.
            catch (Exception e) when ((e is IOException or UnauthorizedAccessException) && pass < Passes && (ChangedSince(files, path, ref stamp) | e is EndOfStreamException))
            {
                // What was refused before the change says nothing of the file after it.
                refused = null;
                continue;
            }
            string? problem = check(bytes);
            if (problem == null) return null;
            bool changed = ChangedSince(files, path, ref stamp);
            if (!changed && refused != null && bytes.AsSpan().SequenceEqual(refused) && StoodStill(stamp, refusedAt)) return problem;
            if (pass == Passes) throw UnsettledFileException.StillChanging(path);
            refused = bytes;
            refusedAt = began;
            files.Pause(StillFor);
        }
    }

    // A finer stamp shows any change between the reads; a whole-second one only a change in a later second.
    private static bool StoodStill(FileStamp? stamp, DateTime since) =>
        stamp is not { } s || !WholeSecond(s.Written) || !WholeSecond(s.Changed)
        || (s.Written > s.Changed ? s.Written : s.Changed) <= since - CoarseGrain;

    private static bool WholeSecond(DateTime time) => time.Ticks % TimeSpan.TicksPerSecond == 0;

    // The stamp becomes the one now, the one before the next read.
    private static bool ChangedSince(IFiles files, string path, ref FileStamp? stamp)
    {
        var now = files.Stamp(path);
        bool changed = now != stamp;
        stamp = now;
        return changed;
    }
}
