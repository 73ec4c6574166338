using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace LifeSim.Platform;

/// <summary>Marks a field that is written as a fixed placeholder and ignored on load (the controller back-references).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PlaceholderOnSaveAttribute : Attribute;

/// <summary>
/// JSON of all public instance fields of an object in declaration order, and overwrite-from-JSON
/// that checks the whole text before it changes anything.
/// </summary>
public static class FieldJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        IncludeFields = true,
    };

    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    /// <summary>The public instance fields of a type in declaration order.</summary>
    public static FieldInfo[] PublicFields(Type type)
    {
        lock (FieldCache)
        {
            if (!FieldCache.TryGetValue(type, out var fields))
            {
                fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance)
                    .OrderBy(f => f.MetadataToken).ToArray();
                FieldCache[type] = fields;
            }
            return fields;
        }
    }

    public static byte[] SerializeToUtf8(object target)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (var field in PublicFields(target.GetType()))
            {
                writer.WritePropertyName(field.Name);
                if (field.IsDefined(typeof(PlaceholderOnSaveAttribute)))
                {
                    writer.WriteStartObject();
                    writer.WriteNumber("instanceID", 0);
                    writer.WriteEndObject();
                    continue;
                }
                WriteValue(writer, field.FieldType, field.GetValue(target));
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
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
    /// Overwrites the fields named in the JSON text; fields the text lacks keep their values.
    /// Unknown keys are ignored. When any value has the wrong type, or the text is not a JSON
    /// object, nothing is changed and the reason is returned.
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
        patch = new FieldPatch([]);
        JsonDocument document;
        try
        {
            var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { AllowTrailingCommas = false });
            document = JsonDocument.ParseValue(ref reader);
        }
        catch (JsonException e)
        {
            error = "不是有效的JSON: " + e.Message;
            return false;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = "存檔內容不是JSON物件";
                return false;
            }
            var staged = new List<(FieldInfo Field, object? Value)>();
            var byName = PublicFields(type).ToDictionary(f => f.Name);
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (!byName.TryGetValue(property.Name, out var field)) continue;
                if (field.IsDefined(typeof(PlaceholderOnSaveAttribute))) continue;
                if (!TryConvert(property.Value, field.FieldType, out var value))
                {
                    error = "欄位型別錯誤: " + property.Name;
                    return false;
                }
                staged.Add((field, value));
            }
            patch = new FieldPatch(staged);
        }
        error = "";
        return true;
    }

    private static bool TryConvert(JsonElement element, Type type, out object? value)
    {
        value = null;
        if (type == typeof(string))
        {
            if (element.ValueKind != JsonValueKind.String) return false;
            value = element.GetString();
            return true;
        }
        if (type == typeof(int))
        {
            if (element.ValueKind != JsonValueKind.Number || !element.TryGetInt32(out int i)) return false;
            value = i;
            return true;
        }
        if (type == typeof(long))
        {
            if (element.ValueKind != JsonValueKind.Number || !element.TryGetInt64(out long l)) return false;
            value = l;
            return true;
        }
        if (type == typeof(bool))
        {
            if (element.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return false;
            value = element.GetBoolean();
            return true;
        }
        if (type == typeof(float) || type == typeof(double))
        {
            if (element.ValueKind != JsonValueKind.Number) return false;
            double d = element.GetDouble();
            value = type == typeof(float) ? (float)d : d;
            return true;
        }
        var elementType = ElementType(type);
        if (elementType != null)
        {
            if (element.ValueKind != JsonValueKind.Array) return false;
            var items = new List<object?>();
            foreach (var item in element.EnumerateArray())
            {
                if (!TryConvert(item, elementType, out var v)) return false;
                items.Add(v);
            }
            if (type.IsArray)
            {
                var array = Array.CreateInstance(elementType, items.Count);
                for (int k = 0; k < items.Count; k++) array.SetValue(items[k], k);
                value = array;
            }
            else
            {
                var list = (System.Collections.IList)Activator.CreateInstance(type)!;
                foreach (var v in items) list.Add(v);
                value = list;
            }
            return true;
        }
        return false;
    }
}

/// <summary>Checked field values read from a JSON text, ready to be written into an object.</summary>
public sealed class FieldPatch(List<(FieldInfo Field, object? Value)> values)
{
    public void ApplyTo(object target)
    {
        foreach (var (field, value) in values) field.SetValue(target, value);
    }
}
