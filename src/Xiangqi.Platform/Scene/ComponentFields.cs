using System.Collections.Concurrent;
using System.Reflection;

namespace Xiangqi.Platform.Scene;

/// <summary>
/// Points the node and component fields of a copied component at the copies made in the same
/// clone, so that a copied template refers to its own parts and not to the template's.
/// </summary>
internal static class ComponentFields
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> referenceFields = new();

    public static void Redirect(Component copy, IReadOnlyDictionary<object, object> map)
    {
        foreach (var field in referenceFields.GetOrAdd(copy.GetType(), FindReferenceFields))
        {
            var value = field.GetValue(copy);
            if (value is not null && map.TryGetValue(value, out var duplicate)) field.SetValue(copy, duplicate);
        }
    }

    private static FieldInfo[] FindReferenceFields(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var current = type; current is not null && current != typeof(Component); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (MayHoldSceneObject(field.FieldType)) fields.Add(field);
        }
        return fields.ToArray();
    }

    // Any class or interface typed field may hold a node or component (e.g. an IDrawable); strings
    // and handlers never do.
    private static bool MayHoldSceneObject(Type type) =>
        !type.IsValueType && type != typeof(string) && !typeof(Delegate).IsAssignableFrom(type);
}
