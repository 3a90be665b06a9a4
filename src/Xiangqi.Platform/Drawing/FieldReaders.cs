using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Xiangqi.Platform.Drawing;

/// <summary>
/// Reads a value field's hash code without boxing it: the draw walk asks every static art's
/// settings every frame, and <see cref="FieldInfo.GetValue"/> would box each one. The field is
/// read through a typed reference as the type it is, so no code is made at run time (the first
/// frame compiles nothing, and a program compiled ahead of time reads as fast). Fields of an enum
/// are read so once its assembly has named it (<see cref="ReadEnum{T}"/>); fields of other value
/// types are read through reflection.
/// </summary>
public static class FieldReaders
{
    private static readonly ConcurrentDictionary<Type, Func<FieldInfo[], Func<object, int>>> readers = new()
    {
        [typeof(string)] = Reader<string>,
        [typeof(float)] = Reader<float>,
        [typeof(double)] = Reader<double>,
        [typeof(int)] = Reader<int>,
        [typeof(long)] = Reader<long>,
        [typeof(bool)] = Reader<bool>,
        [typeof(Vector2)] = Reader<Vector2>,
        [typeof(Color)] = Reader<Color>,
        [typeof(Rect)] = Reader<Rect>,
    };

    /// <summary>Fields of this enum are read without boxing from now on.</summary>
    public static void ReadEnum<T>() where T : struct, Enum => readers[typeof(T)] = Reader<T>;

    internal static Func<object, int> HashOf(FieldInfo field)
    {
        if (readers.TryGetValue(field.FieldType, out var reader)) return reader([field]);
        return art => field.GetValue(art)?.GetHashCode() ?? 0;
    }

    /// <summary>True when the field is read without reflection.</summary>
    internal static bool ReadsDirectly(FieldInfo field) => readers.ContainsKey(field.FieldType);

    private static Func<object, int> Reader<T>(FieldInfo[] field) =>
        art => EqualityComparer<T>.Default.GetHashCode(__refvalue(TypedReference.MakeTypedReference(art, field), T)!);
}
