using System.Runtime.CompilerServices;
using System.Text.Json;

namespace LifeSim.Platform;

// The reader's pass, which a load makes and a write's check falls back on for bytes not in the
// writer's form: one Utf8JsonReader over the text, a JSON object holding each field's key once and
// nothing else, each value of its field's type and decodable, nothing after it. Values are made only
// when there is somewhere to put them; a pass that only checks refuses exactly what making them
// would: a text that would not decode throws as decoding would.
public static partial class FieldJson
{
    /// <summary>
    /// One pass over the text: a JSON object holding each field of the plan once and nothing else,
    /// every value of its field's type and decodable. Values are made into <paramref name="staged"/>
    /// when it is given, else only checked.
    /// </summary>
    private static bool Scan(Plan plan, ReadOnlySpan<byte> utf8, object?[]? staged, out string error)
    {
        var columns = plan.Columns;
        // A record's few hundred fields are marked on the stack: a save's check allocates nothing.
        Span<bool> seen = columns.Length <= 1024 ? stackalloc bool[columns.Length] : new bool[columns.Length];
        var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { AllowTrailingCommas = false });
        // Names and texts are decoded only when read; bytes that are not text make the file damaged.
        string name = "";
        try
        {
            reader.Read();
            if (reader.TokenType != JsonTokenType.StartObject)
            {
                reader.Skip();
                reader.Read();
                error = "存檔內容不是JSON物件";
                return false;
            }
            // The fields come in the order they are written; any other order is looked up by name.
            int next = 0;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                int k = next;
                if (k >= columns.Length || !reader.ValueTextEquals(columns[k].Utf8Name))
                {
                    name = reader.GetString()!;
                    if (!plan.Index.TryGetValue(name, out k))
                    {
                        error = "不明的欄位: " + name;
                        return false;
                    }
                }
                var column = columns[k];
                name = column.Field.Name;
                if (seen[k])
                {
                    error = "重複的欄位: " + name;
                    return false;
                }
                seen[k] = true;
                next = k + 1;
                reader.Read();
                if (column.Placeholder)
                {
                    reader.Skip();
                    continue;
                }
                if (!column.TryRead(ref reader, staged, k))
                {
                    error = "欄位型別錯誤: " + name;
                    return false;
                }
            }
            // Nothing may follow the object.
            reader.Read();
        }
        catch (JsonException e)
        {
            error = "不是有效的JSON: " + e.Message;
            return false;
        }
        catch (InvalidOperationException)
        {
            error = "文字無法解碼: " + name;
            return false;
        }
        int missing = seen.IndexOf(false);
        if (missing >= 0)
        {
            error = "缺少欄位: " + columns[missing].Field.Name;
            return false;
        }
        error = "";
        return true;
    }

    // The kinds a record holds are read without boxing; a field of any other kind cannot be read.
    private static bool TryReadTyped<T>(ref Utf8JsonReader reader, out T value, bool make)
    {
        value = default!;
        if (typeof(T) == typeof(int) || typeof(T) == typeof(long) || typeof(T) == typeof(bool)
            || typeof(T) == typeof(float) || typeof(T) == typeof(double) || typeof(T) == typeof(string))
            return TryReadScalar(ref reader, out value, make);
        object? read;
        if (typeof(T) == typeof(List<int>)) read = ReadList<int>(ref reader, make);
        else if (typeof(T) == typeof(List<long>)) read = ReadList<long>(ref reader, make);
        else if (typeof(T) == typeof(List<string>)) read = ReadList<string>(ref reader, make);
        else if (typeof(T) == typeof(int[])) read = ReadList<int>(ref reader, make)?.ToArray();
        else if (typeof(T) == typeof(long[])) read = ReadList<long>(ref reader, make)?.ToArray();
        else if (typeof(T) == typeof(string[])) read = ReadList<string>(ref reader, make)?.ToArray();
        else return false;
        if (read == null) return !make && reader.TokenType == JsonTokenType.EndArray;
        value = (T)read;
        return true;
    }

    private static bool TryReadScalar<T>(ref Utf8JsonReader reader, out T value, bool make)
    {
        value = default!;
        var token = reader.TokenType;
        if (typeof(T) == typeof(string))
        {
            if (token != JsonTokenType.String) return false;
            if (make) value = (T)(object)reader.GetString()!;
            else TextDecodes(ref reader);
            return true;
        }
        if (typeof(T) == typeof(bool))
        {
            if (token is not (JsonTokenType.True or JsonTokenType.False)) return false;
            bool b = token == JsonTokenType.True;
            value = Unsafe.As<bool, T>(ref b);
            return true;
        }
        if (token != JsonTokenType.Number) return false;
        if (typeof(T) == typeof(int))
        {
            if (!reader.TryGetInt32(out int i)) return false;
            value = Unsafe.As<int, T>(ref i);
            return true;
        }
        if (typeof(T) == typeof(long))
        {
            if (!reader.TryGetInt64(out long l)) return false;
            value = Unsafe.As<long, T>(ref l);
            return true;
        }
        if (!reader.TryGetDouble(out double d) || !double.IsFinite(d)) return false;
        if (typeof(T) == typeof(float))
        {
            float f = (float)d;
            if (!float.IsFinite(f)) return false;
            value = Unsafe.As<float, T>(ref f);
            return true;
        }
        value = Unsafe.As<double, T>(ref d);
        return true;
    }

    /// <summary>
    /// The items of an array, or null; when only checking (<paramref name="make"/> false) nothing is
    /// kept and a whole array ends on its closing token.
    /// </summary>
    private static List<TItem>? ReadList<TItem>(ref Utf8JsonReader reader, bool make)
    {
        if (reader.TokenType != JsonTokenType.StartArray) return null;
        var items = make ? new List<TItem>() : null;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (!TryReadScalar(ref reader, out TItem item, make))
            {
                // Not the closing token: the caller sees the array as of the wrong type.
                return null;
            }
            items?.Add(item);
        }
        return items;
    }

    /// <summary>
    /// Throws as decoding would when the string's bytes are not text: raw bytes that are not UTF-8,
    /// or an escaped half of a character with no other half beside it.
    /// </summary>
    private static void TextDecodes(ref Utf8JsonReader reader)
    {
        var raw = reader.ValueSpan;
        if (!System.Text.Unicode.Utf8.IsValid(raw)) throw new InvalidOperationException("not UTF-8");
        if (reader.ValueIsEscaped && !HalvesPaired(raw)) throw new InvalidOperationException("lone surrogate");
    }

    /// <summary>Whether every escaped high half of a character in a string's well-formed escaped bytes is followed by its low half, and no low half stands alone.</summary>
    private static bool HalvesPaired(ReadOnlySpan<byte> raw)
    {
        // Only a \u escape can stand for half a character.
        if (raw.IndexOf("\\u"u8) < 0) return true;
        bool wantLow = false;
        for (int i = 0; i < raw.Length; i++)
        {
            int skip = raw[i..].IndexOf((byte)'\\');
            if (skip < 0) break;
            i += skip;
            // Any character between two escapes ends a wanted low half.
            if (skip > 0 && wantLow) return false;
            byte kind = raw[++i];
            int unit = kind == (byte)'u' ? Hex4(raw.Slice(i + 1, 4)) : -1;
            if (kind == (byte)'u') i += 4;
            bool low = unit is >= 0xDC00 and <= 0xDFFF;
            if (wantLow != low) return false;
            wantLow = unit is >= 0xD800 and <= 0xDBFF;
        }
        return !wantLow;
    }

    private static int Hex4(ReadOnlySpan<byte> hex)
    {
        int value = 0;
        foreach (byte b in hex) value = value * 16 + (b <= '9' ? b - '0' : (b | 0x20) - 'a' + 10);
        return value;
    }
}
