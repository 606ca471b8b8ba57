using System.Reflection;

namespace Harekat.Game.Templates;

/// <summary>
/// Sets and reads a component's per-object settings by field name, the way a level's scene data
/// does. Every level's player controller declares the fields its own rules use under the names they
/// share (<c>healthBar</c>, <c>namlu</c>, <c>Blur</c> ...), so one rig and one screen serve them all:
/// a field a controller does not declare is simply not set.
/// </summary>
internal static class SceneFields
{
    /// <summary>Sets <paramref name="field"/> when <paramref name="target"/> declares it; a field of another type is a build fault.</summary>
    public static void Assign(object target, string field, object? value)
    {
        var f = Find(target, field);
        if (f == null) return;
        if (value != null && !f.FieldType.IsInstanceOfType(value))
            throw new InvalidOperationException($"{target.GetType().Name}.{field} is a {f.FieldType.Name}, not a {value.GetType().Name}");
        f.SetValue(target, value);
    }

    /// <summary>The value of <paramref name="field"/>, or <paramref name="fallback"/> when it is not declared or not a <typeparamref name="T"/>.</summary>
    public static T Get<T>(object target, string field, T fallback) =>
        Find(target, field)?.GetValue(target) is T value ? value : fallback;

    private static FieldInfo? Find(object target, string field) =>
        target.GetType().GetField(field, BindingFlags.Public | BindingFlags.Instance);
}
