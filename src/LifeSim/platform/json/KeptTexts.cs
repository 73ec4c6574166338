using System.Runtime.CompilerServices;

namespace LifeSim.Platform;

// The pile of unread news only grows between saves and can grow for a whole life, yet every save
// wrote and checked it whole again. Each record now keeps, for each long text, the bytes its last
// save wrote and the bytes its last check passed: a text that begins with the last one written is
// encoded from where that one ended, and bytes that begin with bytes already passed are checked
// from there on. Both are compared in full first, so what is kept is only ever a shortcut to the
// same bytes and the same verdict.
public static partial class FieldJson
{
    /// <summary>Texts shorter than this are written and checked whole: comparing would cost about as much.</summary>
    internal const int KeptFrom = 1024;

    /// <summary>A text's checked bytes are kept up to this size: a huge save keeps no copy of itself.</summary>
    private const int KeptUpTo = 1024 * 1024;

    private sealed class KeptTexts(int columns)
    {
        public readonly KeptWrite?[] Written = new KeptWrite?[columns];
        public readonly KeptBytes?[] Checked = new KeptBytes?[columns];
    }

    /// <summary>The last text written for a field, and its bytes from the opening quote on (the closing one not counted).</summary>
    private sealed class KeptWrite
    {
        public string Text = "";
        public byte[] Bytes = [];
        public int Length;
    }

    /// <summary>The bytes between the quotes of a text that last passed the check.</summary>
    private sealed class KeptBytes
    {
        public byte[] Bytes = [];
        public int Length;
    }

    // Kept with the record itself and gone with it; one record is saved by one game at a time.
    private static readonly ConditionalWeakTable<object, KeptTexts> Kept = new();

    private static KeptTexts KeptFor(object record, Plan plan)
    {
        if (!Kept.TryGetValue(record, out var kept))
        {
            kept = new KeptTexts(plan.Columns.Length);
            Kept.AddOrUpdate(record, kept);
        }
        return kept;
    }

    /// <summary>Writes a long text as <see cref="WriteText(System.Text.Json.Utf8JsonWriter, string)"/> does, encoding only what follows the text last written for the field.</summary>
    private static void WriteText(System.Text.Json.Utf8JsonWriter writer, string text, ref KeptWrite? kept)
    {
        if (text.Length < KeptFrom || text.Length > LongText)
        {
            kept = null;
            WriteText(writer, text);
            return;
        }
        int from = 0, n = 0;
        // The last text was encoded whole by the quick way, so it ends on a whole character and its bytes are the start of this one's.
        if (kept != null && (ReferenceEquals(text, kept.Text) || text.AsSpan().StartsWith(kept.Text)))
        {
            from = kept.Text.Length;
            n = kept.Length;
        }
        // Six bytes a character at most (an escape such as \u0378), and the quotes.
        int most = n + 6 * (text.Length - from) + 2;
        var output = kept?.Bytes is { } bytes && bytes.Length >= most ? bytes : Grown(kept?.Bytes, n, most);
        if (n == 0) output[n++] = (byte)'"';
        if (!TryEncode(text, from, output, ref n))
        {
            kept = null;
            writer.WriteStringValue(text);
            return;
        }
        output[n] = (byte)'"';
        writer.WriteRawValue(output.AsSpan(0, n + 1), skipInputValidation: true);
        kept ??= new KeptWrite();
        kept.Text = text;
        kept.Bytes = output;
        kept.Length = n;
    }

    /// <summary>A buffer of at least <paramref name="size"/> bytes holding the first <paramref name="keep"/> bytes of <paramref name="old"/>.</summary>
    private static byte[] Grown(byte[]? old, int keep, int size)
    {
        var grown = new byte[Math.Max(size, 2 * (old?.Length ?? 0))];
        if (keep > 0) old.AsSpan(0, keep).CopyTo(grown);
        return grown;
    }

    /// <summary>Checks a text as <see cref="TextAsWritten(ReadOnlySpan{byte}, ref int)"/> does, from where the bytes last passed for the field end when they begin the same.</summary>
    private static bool TextAsWritten(ReadOnlySpan<byte> utf8, ref int at, ref KeptBytes? kept)
    {
        if (!Literal(utf8, ref at, "\""u8)) return false;
        int start = at;
        var last = kept;
        // Passed bytes end on a whole character and a whole escape, with no half of a character
        // waiting: what follows them is judged as if the text began there.
        if (last != null && utf8.Length - start > last.Length && utf8.Slice(start, last.Length).SequenceEqual(last.Bytes.AsSpan(0, last.Length)))
            at += last.Length;
        else last = null;
        int from = at;
        if (!TextRestAsWritten(utf8, ref at)) return false;
        int length = at - 1 - start;
        if (length < KeptFrom || length > KeptUpTo)
        {
            kept = null;
            return true;
        }
        int same = last?.Length ?? 0;
        kept ??= new KeptBytes();
        if (kept.Bytes.Length < length) kept.Bytes = Grown(kept.Bytes, same, length);
        utf8[from..(at - 1)].CopyTo(kept.Bytes.AsSpan(same));
        kept.Length = length;
        return true;
    }
}
