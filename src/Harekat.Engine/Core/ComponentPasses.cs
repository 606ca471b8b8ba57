/*
 * Reflects on a component type's callback methods and caches the result as flags, so callers such
 * as GameObject.HasContactListener test a bit instead of reflecting again.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Harekat.Engine;

/// <summary>Which of the per-frame and contact callbacks a component type overrides, worked out once per type.</summary>
[Flags]
internal enum ComponentPasses
{
    None = 0,
    Frame = 1,
    Late = 2,
    Physics = 4,
    /// <summary>Trigger or collision contacts.</summary>
    Contacts = 8,
}

internal static class ComponentPassesOf
{
    /// <summary>
    /// Concurrent because CodeWarmer also fills it from a background thread; a race merely computes
    /// equal flags twice.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, ComponentPasses> byType = new();

    /// <summary>
    /// Overriding Update and OnTriggerEnter gives 1 | 8 = 9; either contact callback alone sets
    /// Contacts.
    /// </summary>
    public static ComponentPasses Get(Type type) => byType.GetOrAdd(type, static t =>
        (Overrides(t, nameof(Component.Update)) ? ComponentPasses.Frame : 0) |
        (Overrides(t, nameof(Component.LateUpdate)) ? ComponentPasses.Late : 0) |
        (Overrides(t, nameof(Component.FixedUpdate)) ? ComponentPasses.Physics : 0) |
        (Overrides(t, nameof(Component.OnTriggerEnter), typeof(Collider)) || Overrides(t, nameof(Component.OnCollisionEnter), typeof(Collision)) ? ComponentPasses.Contacts : 0));

    /// <summary>
    /// The lookup finds the most derived declaration, so an override inherited from an intermediate
    /// base class counts too.
    /// </summary>
    private static bool Overrides(Type type, string name, params Type[] parameters) =>
        type.GetMethod(name, BindingFlags.Public | BindingFlags.Instance, parameters)!.DeclaringType != typeof(Component);
}
