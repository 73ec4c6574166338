using System.Runtime.InteropServices;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace LifeSim.Platform;

// The writer's one form, the form the check (WrittenForm.cs) expects: the fields in order, no
// spaces, every text escaped by the relaxed encoder. What is written here by its own way is byte for
// byte what the writer would write: a character the encoder escapes is escaped by the encoder, and a
// text with half a character, or past LongText, goes to the writer (the latter in pieces, so it
// needs no buffer of its size). The escape table is found from WriterOptions' encoder: both stay in
// this file, the options first, so the table's initializer never runs before them.
public static partial class FieldJson
{
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    // The kinds a record holds are written without boxing; anything else takes the general path.
    private static void WriteTyped<T>(Utf8JsonWriter writer, T value)
    {
        if (typeof(T) == typeof(int)) writer.WriteNumberValue((int)(object)value!);
        else if (typeof(T) == typeof(long)) writer.WriteNumberValue((long)(object)value!);
        else if (typeof(T) == typeof(bool)) writer.WriteBooleanValue((bool)(object)value!);
        else if (typeof(T) == typeof(float)) writer.WriteNumberValue((float)(object)value!);
        else if (typeof(T) == typeof(double)) writer.WriteNumberValue((double)(object)value!);
        else if (typeof(T) == typeof(string)) WriteText(writer, (string?)(object?)value ?? "");
        else if (typeof(T) == typeof(List<int>)) WriteItems<int>(writer, CollectionsMarshal.AsSpan((List<int>?)(object?)value));
        else if (typeof(T) == typeof(List<long>)) WriteItems<long>(writer, CollectionsMarshal.AsSpan((List<long>?)(object?)value));
        else if (typeof(T) == typeof(List<string>)) WriteItems<string>(writer, CollectionsMarshal.AsSpan((List<string>?)(object?)value));
        else if (typeof(T) == typeof(int[])) WriteItems<int>(writer, (int[]?)(object?)value);
        else if (typeof(T) == typeof(long[])) WriteItems<long>(writer, (long[]?)(object?)value);
        else if (typeof(T) == typeof(string[])) WriteItems<string>(writer, (string[]?)(object?)value);
        else WriteValue(writer, typeof(T), value);
    }

    // The characters the writer's encoder escapes, found once by asking it about each one (and
    // every surrogate, which the writer's own way handles).
    private static readonly ulong[] EscapedChars = FindEscapedChars();

    private static ulong[] FindEscapedChars()
    {
        var bits = new ulong[65536 / 64];
        var encoder = WriterOptions.Encoder!;
        Span<byte> utf8 = stackalloc byte[4];
        for (int c = 0; c < 65536; c++)
        {
            bool escaped = c is >= 0xD800 and <= 0xDFFF
                || encoder.FindFirstCharacterToEncodeUtf8(utf8[..new System.Text.Rune(c).EncodeToUtf8(utf8)]) == 0;
            if (escaped) bits[c >> 6] |= 1UL << (c & 63);
        }
        return bits;
    }

    [ThreadStatic] private static byte[]? textBuffer;

    /// <summary>
    /// Writes a string exactly as the writer would. The game's long texts need escaping mostly for
    /// their line breaks, which the writer's general way handles a character at a time; this writes
    /// them in one pass, and any other character the encoder escapes (a face's symbol, a flower) is
    /// escaped by the encoder alone. A text with half a character goes the writer's way.
    /// </summary>
    private static void WriteText(Utf8JsonWriter writer, string text)
    {
        if (text.Length < 32)
        {
            writer.WriteStringValue(text);
            return;
        }
        if (text.Length > LongText)
        {
            WriteInPieces(writer, text);
            return;
        }
        // Six bytes a character at most (an escape such as \u0378), and the quotes.
        int most = 6 * text.Length + 2;
        var output = textBuffer is { } kept && kept.Length >= most ? kept : textBuffer = new byte[Math.Max(most, 16 * 1024)];
        int n = 0;
        output[n++] = (byte)'"';
        if (!TryEncode(text, 0, output, ref n))
        {
            writer.WriteStringValue(text);
            return;
        }
        output[n++] = (byte)'"';
        writer.WriteRawValue(output.AsSpan(0, n), skipInputValidation: true);
    }

    /// <summary>
    /// Encodes the text from <paramref name="from"/> on into <paramref name="output"/> at
    /// <paramref name="n"/>, escaped as the encoder escapes it; false for half a character, which
    /// only the writer's own way handles.
    /// </summary>
    private static bool TryEncode(string text, int from, byte[] output, ref int n)
    {
        var bits = EscapedChars;
        for (int i = from; i < text.Length; i++)
        {
            char c = text[i];
            if ((bits[c >> 6] >> (c & 63) & 1) != 0)
            {
                if (c == '\n')
                {
                    output[n++] = (byte)'\\';
                    output[n++] = (byte)'n';
                }
                else if (!TryEscape(text, ref i, output, ref n)) return false;
            }
            else if (c < 0x80) output[n++] = (byte)c;
            else if (c < 0x800)
            {
                output[n++] = (byte)(0xC0 | (c >> 6));
                output[n++] = (byte)(0x80 | (c & 0x3F));
            }
            else
            {
                output[n++] = (byte)(0xE0 | (c >> 12));
                output[n++] = (byte)(0x80 | ((c >> 6) & 0x3F));
                output[n++] = (byte)(0x80 | (c & 0x3F));
            }
        }
        return true;
    }

    /// <summary>
    /// Writes the character at <paramref name="i"/> (both halves of a pair) as the encoder writes it;
    /// false for half a character, which only the writer's own way handles.
    /// </summary>
    private static bool TryEscape(string text, ref int i, byte[] output, ref int n)
    {
        int length = 1;
        if (char.IsSurrogate(text[i]))
        {
            if (!char.IsHighSurrogate(text[i]) || i + 1 >= text.Length || !char.IsLowSurrogate(text[i + 1])) return false;
            length = 2;
        }
        Span<char> escaped = stackalloc char[16];
        if (WriterOptions.Encoder!.Encode(text.AsSpan(i, length), escaped, out int consumed, out int written) != System.Buffers.OperationStatus.Done
            || consumed != length) return false;
        n += System.Text.Encoding.UTF8.GetBytes(escaped[..written], output.AsSpan(n));
        i += length - 1;
        return true;
    }

    /// <summary>Past this many characters a text is written in pieces, so a huge one needs no buffer of its own size.</summary>
    internal const int LongText = 256 * 1024;

    private const int Piece = 64 * 1024;

    // The writer escapes piece by piece as it escapes a whole text, and joins the halves of a character a cut falls between.
    private static void WriteInPieces(Utf8JsonWriter writer, string text)
    {
        var rest = text.AsSpan();
        for (; rest.Length > Piece; rest = rest[Piece..]) writer.WriteStringValueSegment(rest[..Piece], isFinalSegment: false);
        writer.WriteStringValueSegment(rest, isFinalSegment: true);
    }

    private static void WriteItems<T>(Utf8JsonWriter writer, ReadOnlySpan<T> items)
    {
        writer.WriteStartArray();
        foreach (var item in items) WriteTyped(writer, item);
        writer.WriteEndArray();
    }

    private static void WriteValue(Utf8JsonWriter writer, Type type, object? value)
    {
        switch (value)
        {
            case string s: writer.WriteStringValue(s); return;
            case int i: writer.WriteNumberValue(i); return;
            case long l: writer.WriteNumberValue(l); return;
            case bool b: writer.WriteBooleanValue(b); return;
            case float f: writer.WriteNumberValue(f); return;
            case double d: writer.WriteNumberValue(d); return;
            case System.Collections.IEnumerable items:
                var element = ElementType(type)!;
                writer.WriteStartArray();
                foreach (var item in items) WriteValue(writer, element, item);
                writer.WriteEndArray();
                return;
            case null:
                if (type == typeof(string)) writer.WriteStringValue("");
                else if (ElementType(type) != null) { writer.WriteStartArray(); writer.WriteEndArray(); }
                else writer.WriteNullValue();
                return;
            default:
                throw new NotSupportedException("field type not supported: " + type);
        }
    }

    private static Type? ElementType(Type type)
    {
        if (type.IsArray) return type.GetElementType();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return type.GetGenericArguments()[0];
        return null;
    }
}
