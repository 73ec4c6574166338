using System.Buffers;
using System.Buffers.Text;
using System.Text.Json;

namespace LifeSim.Platform;

// A save is checked as the load reads it before it replaces the last good file. The writer gives
// one form only (the fields in order, no spaces, texts escaped its way), so that form is checked
// byte by byte here, a text a vector at a time: about a third of the reader's pass, whose slow way
// every text with a line break takes. Only bytes of that form whose every value the load reads as
// its field's type pass; anything else goes to the reader's pass, which says why it would refuse.
public static partial class FieldJson
{
    // What ends a run of a text's plain bytes: its closing quote, an escape, or a control character the reader refuses.
    private static readonly SearchValues<byte> TextStops =
        SearchValues.Create([.. Enumerable.Range(0, 0x20).Select(b => (byte)b), (byte)'"', (byte)'\\']);

    /// <summary>True only when the bytes are a whole record in the writer's form that a load reads; false says nothing more.</summary>
    private static bool ReadsAsWritten(Plan plan, ReadOnlySpan<byte> utf8, KeptTexts kept)
    {
        int at = 0;
        if (!Literal(utf8, ref at, "{"u8)) return false;
        var columns = plan.Columns;
        for (int k = 0; k < columns.Length; k++)
        {
            // Each key with its comma and colon in one compare; the first has no comma.
            var key = plan.Key(k);
            if (!Literal(utf8, ref at, k == 0 ? key[1..] : key)) return false;
            if (columns[k].Text ? !TextAsWritten(utf8, ref at, ref kept.Checked[k]) : !columns[k].ReadsAsWritten(utf8, ref at)) return false;
        }
        return Literal(utf8, ref at, "}"u8) && at == utf8.Length;
    }

    private static bool Literal(ReadOnlySpan<byte> utf8, ref int at, ReadOnlySpan<byte> literal)
    {
        if (!utf8[at..].StartsWith(literal)) return false;
        at += literal.Length;
        return true;
    }

    private static bool ValueAsWritten<T>(ReadOnlySpan<byte> utf8, ref int at)
    {
        if (typeof(T) == typeof(int) || typeof(T) == typeof(long) || typeof(T) == typeof(bool) || typeof(T) == typeof(string)
            || typeof(T) == typeof(float) || typeof(T) == typeof(double)) return ScalarAsWritten<T>(utf8, ref at);
        if (typeof(T) == typeof(List<int>) || typeof(T) == typeof(int[])) return ItemsAsWritten<int>(utf8, ref at);
        if (typeof(T) == typeof(List<long>) || typeof(T) == typeof(long[])) return ItemsAsWritten<long>(utf8, ref at);
        if (typeof(T) == typeof(List<string>) || typeof(T) == typeof(string[])) return ItemsAsWritten<string>(utf8, ref at);
        return false;
    }

    private static bool ItemsAsWritten<TItem>(ReadOnlySpan<byte> utf8, ref int at)
    {
        if (!Literal(utf8, ref at, "["u8)) return false;
        if (Literal(utf8, ref at, "]"u8)) return true;
        do
        {
            if (!ScalarAsWritten<TItem>(utf8, ref at)) return false;
        }
        while (Literal(utf8, ref at, ","u8));
        return Literal(utf8, ref at, "]"u8);
    }

    // As TryReadScalar reads them: a whole number that fits, true or false, a text that decodes, a finite number.
    private static bool ScalarAsWritten<T>(ReadOnlySpan<byte> utf8, ref int at)
    {
        if (typeof(T) == typeof(string)) return TextAsWritten(utf8, ref at);
        if (typeof(T) == typeof(bool)) return Literal(utf8, ref at, "true"u8) || Literal(utf8, ref at, "false"u8);
        int start = at;
        if (!Number(utf8, ref at, out int digits)) return false;
        var number = utf8[start..at];
        // A whole number of up to 9 digits fits 32 bits, of up to 18 fits 64; only longer ones are parsed.
        if (typeof(T) == typeof(int)) return digits is > 0 and <= 9 || Utf8Parser.TryParse(number, out int _, out int used) && used == number.Length;
        if (typeof(T) == typeof(long)) return digits is > 0 and <= 18 || Utf8Parser.TryParse(number, out long _, out int used) && used == number.Length;
        // The few fractions are read by a reader of their own, exactly as the load reads them.
        var reader = new Utf8JsonReader(number);
        if (!reader.Read() || !reader.TryGetDouble(out double d) || !double.IsFinite(d)) return false;
        return typeof(T) == typeof(double) || float.IsFinite((float)d);
    }

    // JSON's number: -?(0|[1-9][0-9]*)(.[0-9]+)?([eE][+-]?[0-9]+)?; the digits of a whole number, 0 for any other.
    private static bool Number(ReadOnlySpan<byte> utf8, ref int at, out int digits)
    {
        digits = 0;
        int i = at;
        if (i < utf8.Length && utf8[i] == '-') i++;
        if (i >= utf8.Length || !char.IsAsciiDigit((char)utf8[i])) return false;
        int first = i;
        if (utf8[i] == '0') i++;
        else while (i < utf8.Length && char.IsAsciiDigit((char)utf8[i])) i++;
        int whole = i - first;
        if (i < utf8.Length && utf8[i] == '.')
        {
            if (++i >= utf8.Length || !char.IsAsciiDigit((char)utf8[i])) return false;
            while (i < utf8.Length && char.IsAsciiDigit((char)utf8[i])) i++;
        }
        if (i < utf8.Length && (utf8[i] | 0x20) == 'e')
        {
            if (++i < utf8.Length && utf8[i] is (byte)'+' or (byte)'-') i++;
            if (i >= utf8.Length || !char.IsAsciiDigit((char)utf8[i])) return false;
            while (i < utf8.Length && char.IsAsciiDigit((char)utf8[i])) i++;
        }
        if (i - first == whole) digits = whole;
        at = i;
        return true;
    }

    // A quoted text: no raw control character, only JSON's escapes, UTF-8 bytes, no half of a character alone.
    private static bool TextAsWritten(ReadOnlySpan<byte> utf8, ref int at) => Literal(utf8, ref at, "\""u8) && TextRestAsWritten(utf8, ref at);

    // A text's bytes from here to its closing quote, which it moves past.
    private static bool TextRestAsWritten(ReadOnlySpan<byte> utf8, ref int at)
    {
        int start = at;
        bool escaped = false;
        while (true)
        {
            int run = utf8[at..].IndexOfAny(TextStops);
            if (run < 0) return false;
            at += run;
            byte stop = utf8[at];
            if (stop == '"') break;
            if (stop != '\\' || at + 1 >= utf8.Length) return false;
            escaped = true;
            byte kind = utf8[at + 1];
            if (kind is (byte)'"' or (byte)'\\' or (byte)'/' or (byte)'b' or (byte)'f' or (byte)'n' or (byte)'r' or (byte)'t') at += 2;
            else if (kind == 'u' && at + 6 <= utf8.Length && IsHex4(utf8.Slice(at + 2, 4))) at += 6;
            else return false;
        }
        var raw = utf8[start..at];
        at++;
        return System.Text.Unicode.Utf8.IsValid(raw) && (!escaped || HalvesPaired(raw));
    }

    private static bool IsHex4(ReadOnlySpan<byte> hex)
    {
        foreach (byte b in hex)
            if (!char.IsAsciiHexDigit((char)b)) return false;
        return true;
    }
}
