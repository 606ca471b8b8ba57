using System.Reflection;
using System.Runtime.CompilerServices;

namespace Harekat.Engine;

/// <summary>
/// Compiles the game's own code ahead of its first call, on a background thread, so the first
/// shot, the first reload or the first alarm of a level does not stall a frame while the runtime
/// compiles what it runs (or looks up what it clones). It covers the engine, the physics library and
/// every loaded assembly built on the engine; it starts once per process and runs while the menu
/// and the loading screen show.
/// </summary>
public static class CodeWarmer
{
    private static Task? warming;

    /// <summary>The warm-up started by <see cref="Start"/>, or null before it.</summary>
    public static Task? Warming => Volatile.Read(ref warming);

    /// <summary>
    /// Steps a throw-away physics world here and now, then compiles the rest on a background thread.
    /// Call it on the main thread before the first scene: the physics library numbers every body and
    /// shape from one counter for the whole process, so its warm-up must come at the same moment of
    /// every run for the numbers (and a replay) to repeat.
    /// </summary>
    public static void Start()
    {
        if (Warming != null) return;
        var task = new Task(WarmAll, TaskCreationOptions.LongRunning);
        if (Interlocked.CompareExchange(ref warming, task, null) != null) return;
        PhysicsWarmUp.Run();
        task.Start();
    }

    private static void WarmAll()
    {
        Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
        foreach (var assembly in Targets())
        {
            Type[] types;
            try { types = assembly.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = e.Types.Where(t => t != null).ToArray()!; }
            foreach (var type in types)
                if (!NeverBuilt(type)) Warm(type);
        }
    }

    /// <summary>The engine, what it is built on (the physics library) and what is built on it.</summary>
    private static List<Assembly> Targets()
    {
        var engine = typeof(CodeWarmer).Assembly;
        var engineName = engine.GetName().Name;
        var targets = new List<Assembly> { engine, typeof(Jitter2.World).Assembly };
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (targets.Contains(assembly) || assembly.IsDynamic) continue;
            foreach (var reference in assembly.GetReferencedAssemblies())
                if (reference.Name == engineName) { targets.Add(assembly); break; }
        }
        return targets;
    }

    /// <summary>
    /// The physics library's joints and soft bodies: the game builds neither, so compiling them
    /// would only hold their code and its metadata in memory for the whole run.
    /// </summary>
    private static readonly string[] NeverBuiltNamespaces = ["Jitter2.Dynamics.Constraints", "Jitter2.SoftBodies"];

    private static bool NeverBuilt(Type type)
    {
        var ns = type.Namespace;
        if (ns == null) return false;
        foreach (var skipped in NeverBuiltNamespaces)
            if (ns == skipped || ns.StartsWith(skipped + ".", StringComparison.Ordinal)) return true;
        return false;
    }

    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    private static void Warm(Type type)
    {
        if (type.ContainsGenericParameters) return;
        foreach (var method in type.GetMethods(Declared)) Prepare(method);
        foreach (var constructor in type.GetConstructors(Declared)) Prepare(constructor);
        // What the runtime looks up by reflection the first time it meets a component type.
        if (type.IsSubclassOf(typeof(Component)) && !type.IsAbstract)
        {
            ComponentPassesOf.Get(type);
            ObjectCloner.Prepare(type);
        }
    }

    private static void Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || (method.MethodImplementationFlags & MethodImplAttributes.InternalCall) != 0) return;
        if ((method.Attributes & MethodAttributes.PinvokeImpl) != 0) return;
        // A method the runtime cannot compile here (a missing optional dependency, say) is simply left for later.
        try { RuntimeHelpers.PrepareMethod(method.MethodHandle); }
        catch (Exception) { }
    }
}
