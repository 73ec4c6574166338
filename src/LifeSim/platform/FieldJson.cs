using System.Buffers;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace LifeSim.Platform;

/// <summary>Marks a field that is written as a fixed placeholder and ignored on load (the controller back-references).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PlaceholderOnSaveAttribute : Attribute;

/// <summary>
/// An object that leaves a long text unwritten until it is read: a save writes it into its field
/// first, and a load, which replaces the field, drops it.
/// </summary>
public interface IPendingText
{
    void WritePendingText();
    void DropPendingText();
}

/// <summary>
/// JSON of all public instance fields of an object in declaration order, and overwrite-from-JSON
/// that checks the whole text before it changes anything.
/// </summary>
public static partial class FieldJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        IncludeFields = true,
    };

    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The public instance fields of a type in declaration order.</summary>
    public static FieldInfo[] PublicFields(Type type) => PlanOf(type).Fields;

    // What a type's save needs, worked out once per type: its fields in order, their encoded names,
    // which are placeholders, and a compiled reader and writer for each.
    private sealed class Plan(FieldInfo[] fields, Column[] columns)
    {
        public readonly FieldInfo[] Fields = fields;
        public readonly Column[] Columns = columns;
        public readonly Dictionary<string, int> Index = Enumerable.Range(0, columns.Length).ToDictionary(k => columns[k].Field.Name);

        // Every key as the check compares it, end to end in one array: a save's check reads them
        // all, and one array each was a cache miss each.
        private readonly (byte[] Bytes, int[] Starts) keys = Keys(columns);

        /// <summary>The k-th field's key as the writer writes it after the one before: ,"name":</summary>
        public ReadOnlySpan<byte> Key(int k) => keys.Bytes.AsSpan(keys.Starts[k], keys.Starts[k + 1] - keys.Starts[k]);

        private static (byte[], int[]) Keys(Column[] columns)
        {
            var bytes = new List<byte>();
            var starts = new int[columns.Length + 1];
            for (int k = 0; k < columns.Length; k++)
            {
                bytes.AddRange(",\""u8);
                bytes.AddRange(columns[k].Name.EncodedUtf8Bytes);
                bytes.AddRange("\":"u8);
                starts[k + 1] = bytes.Count;
            }
            return ([.. bytes], starts);
        }
    }

    private static readonly Dictionary<Type, Plan> Plans = new();

    private static Plan PlanOf(Type type)
    {
        lock (Plans)
        {
            if (!Plans.TryGetValue(type, out var plan))
            {
                var fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken).ToArray();
                plan = new Plan(fields, fields.Select(Column.For).ToArray());
                Plans[type] = plan;
            }
            return plan;
        }
    }

    private abstract class Column(FieldInfo field)
    {
        public readonly FieldInfo Field = field;
        public readonly JsonEncodedText Name = JsonEncodedText.Encode(field.Name, WriterOptions.Encoder);
        public readonly byte[] Utf8Name = System.Text.Encoding.UTF8.GetBytes(field.Name);

        public readonly bool Placeholder = field.IsDefined(typeof(PlaceholderOnSaveAttribute));

        /// <summary>A text field: its long texts are written and checked from what was kept of them.</summary>
        public readonly bool Text = field.FieldType == typeof(string) && !field.IsDefined(typeof(PlaceholderOnSaveAttribute));

        public abstract string TextOf(object target);

        public abstract void Write(Utf8JsonWriter writer, object target);
        public abstract void Set(object target, object? value);

        /// <summary>
        /// Reads the field's value from JSON of its exact type into <paramref name="staged"/> (boxed
        /// once, never per element), or only checks it when there is nowhere to put it.
        /// </summary>
        public abstract bool TryRead(ref Utf8JsonReader reader, object?[]? staged, int k);

        /// <summary>Whether the value at <paramref name="at"/> is one the writer writes for this field and the load reads as its type; moves past it when so.</summary>
        public abstract bool ReadsAsWritten(ReadOnlySpan<byte> utf8, ref int at);

        public static Column For(FieldInfo field) =>
            (Column)Activator.CreateInstance(typeof(Column<>).MakeGenericType(field.FieldType), field)!;
    }

    private sealed class Column<T>(FieldInfo field) : Column(field)
    {
        // Read at the field's offset: a compiled reader for each field put hundreds of distinct
        // stubs and delegates on every save's path, each a cache miss once play has run between saves.
        private nint offset = -1;

        // Made at the first load only: most runs save far more often than they load.
        private Action<object, T>? write;

        private T Read(object target)
        {
            if (offset < 0) offset = FieldOffset.Of(Field, target);
            return FieldOffset.Read<T>(target, offset);
        }

        public override void Write(Utf8JsonWriter writer, object target) => WriteTyped(writer, Read(target));

        public override string TextOf(object target) => (string?)(object?)Read(target) ?? "";

        public override void Set(object target, object? value)
        {
            write ??= FieldAccess.Writer<object, T>(Field);
            write(target, (T)value!);
        }

        public override bool ReadsAsWritten(ReadOnlySpan<byte> utf8, ref int at) =>
            Placeholder ? Literal(utf8, ref at, "{\"instanceID\":0}"u8) : ValueAsWritten<T>(utf8, ref at);

        public override bool TryRead(ref Utf8JsonReader reader, object?[]? staged, int k)
        {
            bool read = TryReadTyped(ref reader, out T typed, staged != null);
            if (read && staged != null) staged[k] = typed;
            return read;
        }
    }

    [ThreadStatic] private static ArrayBufferWriter<byte>? saveBuffer;

    public static byte[] SerializeToUtf8(object target) => SerializeToBuffer(target).ToArray();

    /// <summary>The JSON in the thread's own buffer, good until the thread's next serialize: a save writes it out from there.</summary>
    public static ReadOnlyMemory<byte> SerializeToBuffer(object target)
    {
        (target as IPendingText)?.WritePendingText();
        var plan = PlanOf(target.GetType());
        var kept = KeptFor(target, plan);
        // One buffer per thread, kept between saves; only the finished bytes are new.
        var buffer = saveBuffer ??= new ArrayBufferWriter<byte>(64 * 1024);
        buffer.ResetWrittenCount();
        lock (kept)
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            var columns = plan.Columns;
            for (int k = 0; k < columns.Length; k++)
            {
                var column = columns[k];
                writer.WritePropertyName(column.Name);
                if (column.Placeholder)
                {
                    writer.WriteStartObject();
                    writer.WriteNumber("instanceID", 0);
                    writer.WriteEndObject();
                }
                else if (column.Text) WriteText(writer, column.TextOf(target), ref kept.Written[k]);
                else column.Write(writer, target);
            }
            writer.WriteEndObject();
        }
        return buffer.WrittenMemory;
    }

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

    /// <summary>
    /// Overwrites every field from the JSON text. When the text is not a JSON object holding each
    /// field of the type once and nothing else, any value has the wrong type or cannot be decoded,
    /// or the record it makes fails its own check, nothing is changed and the reason is returned.
    /// </summary>
    public static bool TryPopulate(object target, ReadOnlySpan<byte> utf8, out string error)
    {
        if (!TryPrepare(target.GetType(), utf8, out var patch, out error)) return false;
        patch.ApplyTo(target);
        return true;
    }

    /// <summary>Reads and checks a whole JSON text into a patch, without touching any object.</summary>
    public static bool TryPrepare(Type type, ReadOnlySpan<byte> utf8, out FieldPatch patch, out string error)
    {
        patch = FieldPatch.Empty;
        var plan = PlanOf(type);
        var staged = new object?[plan.Columns.Length];
        if (!Scan(plan, utf8, staged, out error)) return false;
        var columns = plan.Columns;
        void Apply(object target)
        {
            (target as IPendingText)?.DropPendingText();
            for (int k = 0; k < columns.Length; k++)
                if (!columns[k].Placeholder) columns[k].Set(target, staged[k]);
        }
        // The record the text makes is checked whole, on a fresh object, before any real one changes.
        if (typeof(ILoadCheck).IsAssignableFrom(type) && Activator.CreateInstance(type) is ILoadCheck fresh)
        {
            Apply(fresh);
            if (fresh.LoadProblem() is { } problem)
            {
                error = problem;
                return false;
            }
        }
        patch = new FieldPatch(Apply, plan.Index, staged);
        return true;
    }

    /// <summary>
    /// Why a load would refuse the bytes just written from <paramref name="source"/>, or null: the
    /// text is checked as a load reads it, key by key, without making any value, and the record's own
    /// check runs on the values the bytes were written from.
    /// </summary>
    public static string? WriteProblem(object source, ReadOnlySpan<byte> utf8)
    {
        var plan = PlanOf(source.GetType());
        // The form the writer gives is checked at a glance; anything else is read as a load reads it, which says why.
        var kept = KeptFor(source, plan);
        bool asWritten;
        lock (kept) asWritten = ReadsAsWritten(plan, utf8, kept);
        if (!asWritten && !Scan(plan, utf8, null, out string error)) return error;
        return (source as ILoadCheck)?.LoadProblem();
    }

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

/// <summary>A record that can tell, once it has been filled from a file, why it cannot be played.</summary>
public interface ILoadCheck
{
    /// <summary>Why the values read into this fresh object contradict each other; null when they do not.</summary>
    string? LoadProblem();
}

/// <summary>Checked field values read from a JSON text, ready to be written into an object.</summary>
public sealed class FieldPatch
{
    internal static readonly FieldPatch Empty = new(_ => { }, new Dictionary<string, int>(), []);

    private readonly Action<object> apply;
    private readonly Dictionary<string, int> index;
    private readonly object?[] staged;

    internal FieldPatch(Action<object> apply, Dictionary<string, int> index, object?[] staged)
    {
        this.apply = apply;
        this.index = index;
        this.staged = staged;
    }

    public void ApplyTo(object target) => apply(target);

    /// <summary>The value the text holds for a field, before it is written anywhere.</summary>
    public T Value<T>(string field) => (T)staged[index[field]]!;
}
