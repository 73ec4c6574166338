namespace LifeSim.Platform;

public static class SettledRead
{
    /// <summary>The reads made at most while the file keeps changing under them, before it is told unreadable now.</summary>
    internal const int Passes = 4;

    /// <summary>
    /// How long refused bytes must stand still, the same bytes under the same stamp, on the game's own
    /// clock (<see cref="IFiles.Elapsed"/>) before they count: longer than a copy in place leaves the
    /// file empty when a busy machine stops it for 1.5 s between emptying the file and writing it.
    /// Paid only by refused bytes.
    /// </summary>
    internal static readonly TimeSpan StillFor = TimeSpan.FromMilliseconds(1800);

    /// <summary>Between looks at the stamp of a file whose bytes were refused, so a copy that writes it meanwhile is read at once.</summary>
    internal static readonly TimeSpan LookEvery = TimeSpan.FromMilliseconds(50);

    /// <summary>The longest a press waits, from the first refused read, for a file to stand still before it is told unreadable now.</summary>
    internal static readonly TimeSpan WaitAtMost = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Reads the whole file and has <paramref name="check"/> say why its bytes cannot be used (null
    /// when they can). Refused bytes are the file's only once it stood still: read again
    /// <see cref="StillFor"/> later on the game's own clock, it gives the same bytes under the same
    /// stamp, and no look at its stamp in between (one each <see cref="LookEvery"/>) saw it change. A
    /// copy rewriting a good file in place empties it first, and a machine may hold the copy back for
    /// a while before it writes; the disk's stamps are compared only with each other, never with a
    /// clock, so a stamp in the future or the past neither hides a copy nor keeps a damaged file from
    /// counting (only a disk's grain hides one: copies back to back within a whole second). A read that met a change (its stamp moved, it came up
    /// short, or it gave other bytes under the same stamp) is made again; at most <see cref="Passes"/>
    /// reads, and no wait past <see cref="WaitAtMost"/> from the first refusal. <paramref name="stamp"/>
    /// is then the stamp last seen. A file that gave no such reads is thrown as
    /// <see cref="UnsettledFileException"/> (refused bytes) or the last read's own failure: unreadable
    /// now, never damaged.
    /// </summary>
    public static string? ReadChecked(this IFiles files, string path, int limit, Func<byte[], string?> check, ref FileStamp? stamp)
    {
        byte[]? refused = null;
        TimeSpan since = default;
        TimeSpan? first = null;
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
                // What was refused before the change says nothing of the file after it.
                refused = null;
                continue;
            }
            string? problem = check(bytes);
            if (problem == null) return null;
            bool changed = ChangedSince(files, path, ref stamp);
            // Taken once the bytes were read: whatever emptied the file had done so by then.
            var now = files.Elapsed;
            first ??= now;
            if (!changed && refused != null && bytes.AsSpan().SequenceEqual(refused))
            {
                if (now - since >= StillFor) return problem;
            }
            else
            {
                // Bytes seen first, or met changing (other bytes under one stamp too): they are watched from now.
                refused = changed || refused != null ? null : bytes;
                since = now;
            }
            if (pass == Passes || now - first.Value >= WaitAtMost) throw UnsettledFileException.StillChanging(path);
            Watch(files, path, ref stamp, ref refused, since, first.Value);
        }
    }

    // Looks at the stamp until the file changes (read again at once), until its refused bytes were
    // watched for the span (read once more to confirm), or until the press has waited its most. Bytes
    // met changing are read again after one look.
    private static void Watch(IFiles files, string path, ref FileStamp? stamp, ref byte[]? refused, TimeSpan since, TimeSpan first)
    {
        while (true)
        {
            files.Pause(LookEvery);
            if (ChangedSince(files, path, ref stamp))
            {
                refused = null;
                return;
            }
            var now = files.Elapsed;
            if (refused == null || now - since >= StillFor) return;
            if (now - first >= WaitAtMost) throw UnsettledFileException.StillChanging(path);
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
