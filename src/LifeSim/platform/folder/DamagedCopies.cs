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
    /// Where the bytes of the copy just set aside at <paramref name="moved"/> are kept: an earlier copy
    /// of <paramref name="original"/> holding the same bytes (the new one is then removed), else the copy itself.
    /// Nothing is removed unless its bytes were found equal, byte for byte, to a copy that stays.
    /// </summary>
    public static string KeptOnce(string original, string moved)
    {
        try
        {
            long length = new FileInfo(moved).Length;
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

    /// <summary>The earlier copies of the same name that are files of that length, newest names first, <see cref="Examined"/> at most.</summary>
    private static List<string> Candidates(string original, string moved, long length)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(original))!;
        string pattern = Path.GetFileNameWithoutExtension(original) + ".damaged-*" + Path.GetExtension(original);
        var names = Directory.GetFiles(folder, pattern);
        Array.Sort(names, StringComparer.Ordinal);
        var found = new List<string>(Examined);
        string self = Path.GetFullPath(moved);
        for (int i = names.Length - 1; i >= 0 && found.Count < Examined; i--)
        {
            if (Path.GetFullPath(names[i]) == self) continue;
            var info = new FileInfo(names[i]);
            // A link's bytes are wherever it leads, and may change there: never counted as kept.
            if (info.LinkTarget != null || info.Length != length) continue;
            found.Add(names[i]);
        }
        return found;
    }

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
