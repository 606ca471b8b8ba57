/*
 * Cloning takes two passes that share one map from template parts to their copies. CloneTree
 * builds the whole copied hierarchy and fills the map, then Remap visits the reference fields of
 * each copied component and swaps in the mapped parts. The passes must stay apart, because a field
 * may point at a part that is copied later in the walk. The reflected field lists are cached per
 * type, and Prepare can fill that cache before the first clone.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Harekat.Engine;

/// <summary>
/// Copies a template hierarchy: objects, transforms and components with their field values.
/// Fields that point at an object, transform or component inside the template are re-pointed at
/// the matching part of the copy (also inside arrays and lists); every other reference is shared.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject Clone(GameObject template, Scene scene)
    {
        // Remap looks up arbitrary field values here, so keys compare by identity; an overridden
        // Equals could otherwise match an unrelated object.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var cloned = new List<Component>();
        var root = CloneTree(template, scene, map, cloned);
        foreach (var c in cloned) Remap(c, map);
        // Runs after the whole remap loop, so a callback that reaches into a sibling component
        // finds its references already re-pointed.
        foreach (var c in cloned) c.OnCloned();
        scene.AddRoot(root);
        return root;
    }

    private static GameObject CloneTree(GameObject source, Scene scene, Dictionary<object, object> map, List<Component> cloned)
    {
        var copy = new GameObject(source.Name, scene, source.ActiveSelf) { Tag = source.Tag };
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var c in source.Components)
        {
            // A skipped component gets no map entry, so fields that refer to it keep the
            // template's reference.
            if (c.IsDestroyed) continue;
            var cc = c.CloneUnattached();
            copy.AddComponent(cc);
            map[c] = cc;
            cloned.Add(cc);
        }
        foreach (var child in source.Transform.Children)
        {
            if (child.GameObject.IsDestroyed) continue;
            var childCopy = CloneTree(child.GameObject, scene, map, cloned);
            copy.Transform.AdoptRaw(childCopy.Transform);
        }
        return copy;
    }

    private static void Remap(Component c, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(c.GetType()))
        {
            var value = field.GetValue(c);
            if (value == null) continue;
            if (map.TryGetValue(value, out var mapped)) { field.SetValue(c, mapped); continue; }
            if (value is Array array && IsSceneRef(array.GetType().GetElementType()!))
            {
                // Writes go to a fresh array, leaving other holders of the old one unaffected.
                // With A inside the template and X outside, [A, X, null] becomes [copy of A, X,
                // null].
                var copy = (Array)array.Clone();
                for (int i = 0; i < copy.Length; i++)
                    if (copy.GetValue(i) is { } e && map.TryGetValue(e, out var m)) copy.SetValue(m, i);
                field.SetValue(c, copy);
            }
            else if (value is IList list && value.GetType().IsGenericType &&
                     value.GetType().GetGenericTypeDefinition() == typeof(List<>) &&
                     IsSceneRef(value.GetType().GetGenericArguments()[0]))
            {
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var e in list) copy.Add(e != null && map.TryGetValue(e, out var m) ? m : e);
                field.SetValue(c, copy);
            }
        }
    }

    private static bool IsSceneRef(Type t) =>
        typeof(GameObject).IsAssignableFrom(t) || typeof(Transform).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t);

    /// <summary>Looks up ahead what cloning a component of this type reads, so the first copy does not pay for it.</summary>
    internal static void Prepare(Type componentType) => FieldsOf(componentType);

    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Reflection does not return a base class's private fields from a derived type, so each
        // level is read by itself. The walk stops before Component, whose own fields are left
        // alone.
        for (var k = t; k != null && k != typeof(Component); k = k.BaseType)
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.FieldType.IsValueType && f.FieldType != typeof(string)) fields.Add(f);
        return fields.ToArray();
    });
}
