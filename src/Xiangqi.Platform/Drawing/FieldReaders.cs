using System.Linq.Expressions;
using System.Numerics;
using System.Reflection;

namespace Xiangqi.Platform.Drawing;

/// <summary>
/// Reads a value field's hash code without boxing it: the draw walk asks every static art's
/// settings every frame, and <see cref="FieldInfo.GetValue"/> would box each one. Fields of other
/// value types than the usual ones are read through reflection.
/// </summary>
internal static class FieldReaders
{
    public static Func<object, int> HashOf(FieldInfo field)
    {
        var type = field.FieldType.IsEnum ? typeof(long) : field.FieldType;
        var print = typeof(FieldReaders).GetMethod(nameof(Print), BindingFlags.NonPublic | BindingFlags.Static, [type]);
        if (print is null || field.DeclaringType is not { } owner) return art => field.GetValue(art)?.GetHashCode() ?? 0;
        var art = Expression.Parameter(typeof(object), "art");
        Expression value = Expression.Field(Expression.Convert(art, owner), field);
        if (field.FieldType.IsEnum) value = Expression.Convert(value, typeof(long));
        return Expression.Lambda<Func<object, int>>(Expression.Call(print, value), art).Compile();
    }

    private static int Print(string? value) => value?.GetHashCode() ?? 0;
    private static int Print(float value) => value.GetHashCode();
    private static int Print(double value) => value.GetHashCode();
    private static int Print(int value) => value;
    private static int Print(long value) => value.GetHashCode();
    private static int Print(bool value) => value ? 1 : 0;
    private static int Print(Vector2 value) => value.GetHashCode();
    private static int Print(Color value) => value.GetHashCode();
    private static int Print(Rect value) => value.GetHashCode();
}
