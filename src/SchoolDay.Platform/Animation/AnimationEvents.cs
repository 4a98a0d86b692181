using System.Reflection;
using SchoolDay.Platform.Events;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Animation;

/// <summary>Delivers an animation event to every component of the animated object that has the operation.</summary>
internal static class AnimationEvents
{
    public static void Send(Component source, AnimationEvent e)
    {
        var delivered = false;
        foreach (var c in source.SceneObject.Components.ToArray())
        {
            if (!c.IsActiveAndEnabled || OperationResolver.Find(c.GetType(), e.Operation, e.Kind, e.Argument) is not { } method)
            {
                continue;
            }

            delivered = true;
            Invoke(c, method, e);
        }

        if (!delivered)
        {
            Log.Error($"Animation event '{e.Operation}' on '{source.SceneObject.Name}' found no component with that operation");
        }
    }

    static void Invoke(Component target, MethodInfo method, AnimationEvent e)
    {
        object?[] args = e.Kind == ArgumentKind.None ? [] : [e.Argument];
        try
        {
            method.Invoke(method.IsStatic ? null : target, args);
        }
        catch (TargetInvocationException ex) when (ex.InnerException != null)
        {
            Log.Error($"{e.Operation} on '{target.SceneObject.Name}' failed: {ex.InnerException}");
        }
    }
}
