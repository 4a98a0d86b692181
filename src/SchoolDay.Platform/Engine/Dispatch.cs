/*
 * Keeps an exception in one component's callback from reaching the caller, and works out which
 * callbacks a type needs. Guarded wraps single calls, while the loop in ComponentList has its own
 * catch and uses only Failed. PhasesOf caches its result per type; Lifecycle stores it on the
 * component, and ComponentList.Add turns away components that lack its phase.
 */
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Engine;

/// <summary>One failing component must not stop the frame for every other one.</summary>
internal static class Dispatch
{
    public static void Guarded(Component c, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Failed(c, e);
        }
    }

    public static void Failed(Component c, Exception e) => Log.Error($"{c.GetType().Name} on '{c.SceneObject.Name}' failed: {e}");

    /// <summary>Which callbacks a component type overrides, so the loop calls only those.</summary>
    public static ComponentPhases PhasesOf(Type type) => Cache.GetOrAdd(type, Compute);

    static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, ComponentPhases> Cache = new();

    static ComponentPhases Compute(Type type)
    {
        var phases = ComponentPhases.None;
        if (Overrides(type, "OnUpdate")) phases |= ComponentPhases.Update;
        if (Overrides(type, "OnLateUpdate")) phases |= ComponentPhases.LateUpdate;
        if (Overrides(type, "OnFixedUpdate")) phases |= ComponentPhases.FixedUpdate;
        if (Overrides(type, "OnApplicationPause")) phases |= ComponentPhases.Pause;
        if (Overrides(type, "OnAnimatorMove")) phases |= ComponentPhases.AnimatorMove;
        return phases;
    }

    /// <summary>
    /// GetMethod finds the most derived version, so a declaring type other than Component means a
    /// class below it supplies the callback, possibly a base class of this type.
    /// </summary>
    static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public);
        return m != null && m.DeclaringType != typeof(Component);
    }
}
