/*
 * Turns a FieldInfo into a delegate through IL emitted at run time: Reader and Writer supply the
 * instructions, while Emit checks the type and finishes the method. Nothing is cached here, so
 * each call compiles anew and a loop should keep its delegate.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace LifeSim.Platform;

/// <summary>Compiled readers and writers of fields found by name, so a loop over them pays no reflection per read.</summary>
public static class FieldAccess
{
    public static Func<TTarget, TValue> Reader<TTarget, TValue>(FieldInfo field) =>
        Emit<Func<TTarget, TValue>>(field, typeof(TValue), [typeof(TTarget)], il =>
        {
            il.Emit(OpCodes.Ldarg_0);
            // TTarget may be a base type such as object; an instance of another class throws
            // InvalidCastException here.
            il.Emit(OpCodes.Castclass, field.DeclaringType!);
            il.Emit(OpCodes.Ldfld, field);
        });

    public static Action<TTarget, TValue> Writer<TTarget, TValue>(FieldInfo field) =>
        Emit<Action<TTarget, TValue>>(field, typeof(void), [typeof(TTarget), typeof(TValue)], il =>
        {
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Castclass, field.DeclaringType!);
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Stfld, field);
        });

    private static TDelegate Emit<TDelegate>(FieldInfo field, Type result, Type[] parameters, Action<ILGenerator> body)
        where TDelegate : Delegate
    {
        // A void result marks a writer, whose value type is parameters[1]. The match is exact
        // because no conversion is emitted: an int field asked for as long throws.
        if (field.FieldType != (result == typeof(void) ? parameters[1] : result))
            throw new ArgumentException("field " + field.Name + " is not of the accessor's type");
        var method = new DynamicMethod(field.Name, result, parameters, typeof(FieldAccess).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        body(il);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<TDelegate>();
    }
}
