using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Xiangqi.Platform.Scene;

/// <summary>
/// Finishes the field copy of a cloned component: fields that refer to nodes or components inside
/// the copied tree are pointed at their copies, and lists and arrays are copied (their elements
/// redirected the same way), so that a copied template refers to its own parts and shares no
/// collection with the template. Other objects are shared as they are.
/// </summary>
internal static class ComponentFields
{
    /// <summary>What the redirect reads of a component type and its bases (their private fields as well).</summary>
    internal const DynamicallyAccessedMemberTypes ReflectedMembers = DynamicallyAccessedMemberTypes.All;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> referenceFields = new();

    public static void Redirect(Component copy, IReadOnlyDictionary<object, object> map)
    {
        var type = copy.GetType();
        if (!referenceFields.TryGetValue(type, out var fields)) referenceFields[type] = fields = FindReferenceFields(type);
        foreach (var field in fields)
        {
            var value = field.GetValue(copy);
            if (value is null) continue;
            if (map.TryGetValue(value, out var duplicate)) field.SetValue(copy, duplicate);
            else if (value is Array array) field.SetValue(copy, CopyArray(array, map));
            else if (IsList(value.GetType())) field.SetValue(copy, CopyList((IList)value, map));
        }
    }

    private static Array CopyArray(Array array, IReadOnlyDictionary<object, object> map)
    {
        var copy = (Array)array.Clone();
        if (array.Rank != 1 || array.GetType().GetElementType()!.IsValueType) return copy;
        for (var i = 0; i < copy.Length; i++)
            if (copy.GetValue(i) is { } item && map.TryGetValue(item, out var duplicate)) copy.SetValue(duplicate, i);
        return copy;
    }

    private static IList CopyList(IList list, IReadOnlyDictionary<object, object> map)
    {
        var copy = EmptyLike(list);
        foreach (var item in list) copy.Add(item is not null && map.TryGetValue(item, out var duplicate) ? duplicate : item);
        return copy;
    }

    /// <summary>A new, empty List&lt;T&gt; of the same element type.</summary>
    private static IList EmptyLike(IList list)
    {
        // Where code is made at run time, List<T> is made from its definition, which the trimmer keeps
        // with its constructor, rather than from the instance's runtime type.
        if (RuntimeFeature.IsDynamicCodeSupported)
            return (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(list.GetType().GetGenericArguments()))!;
        return EmptyOfOwnType(list);
    }

    // Compiled ahead of time, no type can be made at run time; but the list's own type is in the
    // program, and with it List<T>'s parameterless constructor, which every List<T> keeps.
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "List<T>'s parameterless constructor is kept for every T in the program.")]
    private static IList EmptyOfOwnType(IList list) => (IList)Activator.CreateInstance(list.GetType())!;

    private static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    private static FieldInfo[] FindReferenceFields([DynamicallyAccessedMembers(ReflectedMembers)] Type type)
    {
        var fields = new List<FieldInfo>();
        for (Type? current = type; current is not null && current != typeof(Component); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (MayHoldSceneObject(field.FieldType)) fields.Add(field);
        }
        return fields.ToArray();
    }

    // Any class or interface typed field may hold a node, a component (e.g. an IDrawable) or a list
    // of them; strings and handlers never do.
    private static bool MayHoldSceneObject(Type type) =>
        !type.IsValueType && type != typeof(string) && !typeof(Delegate).IsAssignableFrom(type);
}
