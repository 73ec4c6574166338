using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace LifeSim.Platform;

/// <summary>
/// A field read at its byte offset within the object, the same for every object of one type: one
/// shared read for all fields of a type instead of a compiled reader each.
/// </summary>
internal static class FieldOffset
{
    // Stands for any object: its first byte is where every object's fields begin.
    private sealed class Fields { public byte First; }

    private delegate ref byte FieldRef(object target);

    /// <summary>The offset of <paramref name="field"/> in objects of <paramref name="sample"/>'s type, found once through a reference to the field itself.</summary>
    public static nint Of(FieldInfo field, object sample)
    {
        if (field.IsStatic || !field.DeclaringType!.IsInstanceOfType(sample))
            throw new ArgumentException("field " + field.Name + " is not an instance field of the object");
        var method = new DynamicMethod(field.Name, typeof(byte).MakeByRefType(), [typeof(object)], typeof(FieldOffset).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, field.DeclaringType!);
        il.Emit(OpCodes.Ldflda, field);
        il.Emit(OpCodes.Ret);
        return Unsafe.ByteOffset(ref Start(sample), ref method.CreateDelegate<FieldRef>()(sample));
    }

    /// <summary>The value at <paramref name="offset"/>, which <see cref="Of"/> found for a field of type <typeparamref name="T"/> on an object of this type.</summary>
    public static T Read<T>(object target, nint offset) => Unsafe.As<byte, T>(ref Unsafe.AddByteOffset(ref Start(target), offset));

    private static ref byte Start(object target) => ref Unsafe.As<Fields>(target).First;
}
