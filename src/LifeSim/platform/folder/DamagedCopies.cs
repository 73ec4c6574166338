namespace LifeSim.Platform;

/// <summary>
/// A damaged file offered again and again (by every continue or save that meets it) is kept once:
/// a copy just set aside whose bytes equal an earlier copy of the same file is removed, and the
/// earlier one named in its place.
/// </summary>
public static class DamagedCopies
{
    /// <summary>Earlier copies looked at, at most, the newest names first: the work stays bounded however many lie there.</summary>
    internal const int Examined = 16;

    private const int Chunk = 64 * 1024;

    /// <summary>
    /// The longest copy compared, byte for byte, under the folder's lock: the most any read of the game
    /// takes (the hall's limit). A longer one is a file no read would take, damaged by its length alone:
    /// it is kept as a copy of its own, never read, so two equal files of gigabytes cannot freeze a page.
    /// </summary>
    internal const long Compared = 64 * 1024 * 1024;

    /// <summary>
    /// Where the bytes of the copy just set aside at <paramref name="moved"/> are kept: an earlier copy
    /// of <paramref name="original"/> holding the same bytes (the new one is then removed), else the copy itself.
    /// Nothing is removed unless its bytes were found equal, byte for byte, to a copy that stays.
    /// </summary>
    public static string KeptOnce(string original, string moved)
    {
        try
        {
            long length = new FileInfo(moved).Length;
            if (length > Compared) return moved;
            foreach (string earlier in Candidates(original, moved, length))
            {
                if (!SameBytes(moved, earlier)) continue;
                File.Delete(moved);
                return earlier;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not told apart: the copy stays, which keeps its bytes all the same.
        }
        return moved;
    }

    /// <summary>
    /// The earlier copies of the same name that are files of that length, newest first, <see cref="Examined"/>
    /// at most. Only copies set aside before this one count: two games keeping their copies at once could
    /// otherwise each remove its own for the other's, and the bytes be lost with both.
    /// </summary>
    private static List<string> Candidates(string original, string moved, long length)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(original))!;
        string stem = Path.GetFileNameWithoutExtension(original) + ".damaged-", extension = Path.GetExtension(original);
        var found = new List<string>(Examined);
        if (Order(Path.GetFileName(moved), stem, extension) is not { } self) return found;
        var names = new List<(string Date, long N, string Path)>();
        foreach (string name in Directory.GetFiles(folder, stem + "*" + extension))
            if (Order(Path.GetFileName(name), stem, extension) is { } order && Earlier(order, self)) names.Add((order.Date, order.N, name));
        names.Sort((a, b) => Earlier((a.Date, a.N), (b.Date, b.N)) ? -1 : Earlier((b.Date, b.N), (a.Date, a.N)) ? 1 : 0);
        for (int i = names.Count - 1; i >= 0 && found.Count < Examined; i--)
        {
            var info = new FileInfo(names[i].Path);
            // A link's bytes are wherever it leads, and may change there: never counted as kept.
            if (info.LinkTarget != null || info.Length != length) continue;
            found.Add(names[i].Path);
        }
        return found;
    }

    /// <summary>When a copy was set aside, by its name: the date, then the number a name taken that second adds; null for a name not of that form.</summary>
    private static (string Date, long N)? Order(string name, string stem, string extension)
    {
        const int DateLength = 15;
        if (name.Length < stem.Length + DateLength + extension.Length || !name.StartsWith(stem, StringComparison.Ordinal) || !name.EndsWith(extension, StringComparison.Ordinal)) return null;
        string date = name.Substring(stem.Length, DateLength);
        string rest = name[(stem.Length + DateLength)..^extension.Length];
        if (rest == "") return (date, 1);
        return rest.Length > 1 && rest[0] == '-' && long.TryParse(rest.AsSpan(1), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out long n) ? (date, n) : null;
    }

    private static bool Earlier((string Date, long N) a, (string Date, long N) b) =>
        string.CompareOrdinal(a.Date, b.Date) is var byDate && (byDate < 0 || (byDate == 0 && a.N < b.N));

    private static bool SameBytes(string a, string b)
    {
        using var first = RegularFile.OpenRead(a);
        using var second = RegularFile.OpenRead(b);
        if (first.Length != second.Length) return false;
        var left = new byte[Chunk];
        var right = new byte[Chunk];
        while (true)
        {
            int n = first.ReadAtLeast(left, Chunk, throwOnEndOfStream: false);
            int m = second.ReadAtLeast(right, Chunk, throwOnEndOfStream: false);
            if (n != m || !left.AsSpan(0, n).SequenceEqual(right.AsSpan(0, m))) return false;
            if (n < Chunk) return true;
        }
    }
}
