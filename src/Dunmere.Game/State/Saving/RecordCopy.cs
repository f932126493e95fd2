using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Dunmere.State;

/// <summary>
/// A deep copy of a save record that shares nothing the game may change, so that another thread can write it out while
/// the game goes on. It copies fields, not what the serialiser sees, so computed members read the copy's own state.
/// Each type's copier is compiled once; copying is then several times cheaper than writing the record as text, which is
/// why the frame loop does only this.
/// </summary>
public static class RecordCopy
{
    const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly ConcurrentDictionary<Type, Func<object, object>?> Copiers = new();
    static readonly ConcurrentDictionary<Type, bool> Unchangeable = new();

    static readonly MethodInfo ShallowCopy = typeof(object).GetMethod(nameof(MemberwiseClone), AnyInstance)!;

    static readonly MethodInfo CopyAny =
        typeof(RecordCopy).GetMethod(nameof(Copy), BindingFlags.Static | BindingFlags.NonPublic)!;

    /// <exception cref="NotSupportedException">The record holds a collection of a kind that is not copied yet.</exception>
    public static T Of<T>(T record) where T : class => (T)Copy(record)!;

    // Like the save's other loops, these are compiled at their best from the first call, so that no later save waits for it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static object? Copy(object? value) =>
        value == null || CopierOf(value.GetType()) is not { } copy ? value : copy(value);

    /// <summary>How to copy a value of this type, or null when the value can be shared because nobody changes it.</summary>
    static Func<object, object>? CopierOf(Type type) => Copiers.GetOrAdd(type, Plan);

    static Func<object, object>? Plan(Type type)
    {
        if (IsUnchangeable(type)) return null;

        if (type.IsArray) return CopyArray;
        if (Generic(type, typeof(List<>)) is [var item]) return Typed(nameof(CopyList), item);
        if (Generic(type, typeof(HashSet<>)) is [var member]) return Typed(nameof(CopySet), member);
        if (Generic(type, typeof(Dictionary<,>)) is [var key, var value]) return Typed(nameof(CopyDictionary), key, value);
        if (type.GetInterfaces().FirstOrDefault(face => Generic(face, typeof(IDictionary<,>)) != null) is { } dictionary &&
            type.GetConstructor(Type.EmptyTypes) != null)
            return Typed(nameof(CopyOtherDictionary), [type, .. dictionary.GetGenericArguments()]);
        if (typeof(IEnumerable).IsAssignableFrom(type))
            throw new NotSupportedException($"A save record holds a {type.Name}, which cannot be copied yet.");

        return type.IsValueType ? CopyStruct(type) : Compile(type);
    }

    // Values that are written by their own text, structs that hold nothing else, and what is never written but cannot change.
    static bool IsUnchangeable(Type type) => Unchangeable.GetOrAdd(type, IsPlainValue);

    static bool IsPlainValue(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal)) return true;
        if (typeof(Delegate).IsAssignableFrom(type) || typeof(MemberInfo).IsAssignableFrom(type)) return true;
        if (Nullable.GetUnderlyingType(type) is { } inner) return IsUnchangeable(inner);
        return type.IsValueType && FieldsToCopy(type).Length == 0;
    }

    static FieldInfo[] FieldsToCopy(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var level = type; level != null && level != typeof(object); level = level.BaseType)
        {
            var declared = level.GetFields(AnyInstance | BindingFlags.DeclaredOnly);
            fields.AddRange(declared.Where(field => !IsUnchangeable(field.FieldType)));
        }
        return [.. fields];
    }

    /// <summary>A method that copies the object as it is and then each of its fields that may change.</summary>
    static Func<object, object> Compile(Type type)
    {
        var method = new DynamicMethod($"Copy{type.Name}", typeof(object), [typeof(object)], typeof(RecordCopy).Module,
            skipVisibility: true);
        var code = method.GetILGenerator();
        var copy = code.DeclareLocal(type);
        code.Emit(OpCodes.Ldarg_0);
        code.Emit(OpCodes.Call, ShallowCopy);
        code.Emit(OpCodes.Castclass, type);
        code.Emit(OpCodes.Stloc, copy);
        foreach (var field in FieldsToCopy(type))
        {
            code.Emit(OpCodes.Ldloc, copy);
            code.Emit(OpCodes.Ldloc, copy);
            code.Emit(OpCodes.Ldfld, field);
            if (field.FieldType.IsValueType) code.Emit(OpCodes.Box, field.FieldType);
            code.Emit(OpCodes.Call, CopyAny);
            code.Emit(field.FieldType.IsValueType ? OpCodes.Unbox_Any : OpCodes.Castclass, field.FieldType);
            code.Emit(OpCodes.Stfld, field);
        }
        code.Emit(OpCodes.Ldloc, copy);
        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<Func<object, object>>();
    }

    // A struct that holds records is rare; it is copied boxed, field by field.
    static Func<object, object> CopyStruct(Type type)
    {
        var fields = FieldsToCopy(type);
        return original =>
        {
            var copy = ShallowCopy.Invoke(original, null)!;
            foreach (var field in fields) field.SetValue(copy, Copy(field.GetValue(original)));
            return copy;
        };
    }

    static Type[]? Generic(Type type, Type definition) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == definition ? type.GetGenericArguments() : null;

    static Func<object, object> Typed(string name, params Type[] arguments) =>
        typeof(RecordCopy).GetMethod(name, BindingFlags.Static | BindingFlags.NonPublic)!.MakeGenericMethod(arguments)
            .CreateDelegate<Func<object, object>>();

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static object CopyArray(object original)
    {
        var array = (Array)((Array)original).Clone();
        if (IsUnchangeable(original.GetType().GetElementType()!)) return array;

        for (var i = 0; i < array.Length; i++) array.SetValue(Copy(array.GetValue(i)), i);
        return array;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static object CopyList<T>(object original)
    {
        var list = new List<T>((List<T>)original);
        if (IsUnchangeable(typeof(T))) return list;

        for (var i = 0; i < list.Count; i++) list[i] = (T)Copy(list[i])!;
        return list;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static object CopySet<T>(object original)
    {
        if (!IsUnchangeable(typeof(T)))
            throw new NotSupportedException("A save record holds a set of records, which cannot be copied yet.");
        var set = (HashSet<T>)original;
        return new HashSet<T>(set, set.Comparer);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static object CopyDictionary<TKey, TValue>(object original) where TKey : notnull
    {
        var dictionary = (Dictionary<TKey, TValue>)original;
        if (IsUnchangeable(typeof(TValue))) return new Dictionary<TKey, TValue>(dictionary, dictionary.Comparer);

        var copy = new Dictionary<TKey, TValue>(dictionary.Count, dictionary.Comparer);
        foreach (var (key, value) in dictionary) copy.Add(key, (TValue)Copy(value)!);
        return copy;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static object CopyOtherDictionary<TDictionary, TKey, TValue>(object original)
        where TDictionary : IDictionary<TKey, TValue>, new()
    {
        var copy = new TDictionary();
        var copiesValues = !IsUnchangeable(typeof(TValue));
        foreach (var (key, value) in (IDictionary<TKey, TValue>)original)
            copy.Add(key, copiesValues ? (TValue)Copy(value)! : value);
        return copy;
    }
}
