using System.Reflection;
using System.Text.Json;

namespace LifeSim.Platform;

// One plan per type, made once under its table's lock and shared by the writer, the reader's pass
// and the check, so the three agree on the fields (public, of the instance, in declaration order),
// their names and their keys. A column reads its field at its offset and makes its writer only at
// the first load.
public static partial class FieldJson
{
    // What a type's save needs, worked out once per type: its fields in order, their encoded names,
    // which are placeholders, and a reader and writer for each.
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
}
