/*
 * Finds operations by name through reflection and calls them on the components beside the
 * animator. Send runs during playback, when a state's clip crosses an event's time, and Unresolved
 * makes the same lookup ahead of time, without calling anything. Send skips components that are
 * not active and enabled, while Unresolved counts them too.
 */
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
        // Walks a copy, because a called operation may add or remove components on this object.
        foreach (var c in source.SceneObject.Components.ToArray())
        {
            if (!c.IsActiveAndEnabled || OperationResolver.Find(c.GetType(), e.Operation, e.Kind, e.Argument) is not { } method)
            {
                continue;
            }

            delivered = true;
            Invoke(c, method, e);
        }

        // An operation that threw still counts as delivered; this reports only that no active
        // component had a match.
        if (!delivered)
        {
            Log.Error($"Animation event '{e.Operation}' on '{source.SceneObject.Name}' found no component with that operation");
        }
    }

    /// <summary>The clips' events that no component of <paramref name="source"/>'s object could take.</summary>
    public static IEnumerable<string> Unresolved(Component source, IEnumerable<AnimationClip> clips)
    {
        foreach (var clip in clips.Distinct())
        {
            foreach (var e in clip.Events)
            {
                if (!source.SceneObject.Components.Any(c => OperationResolver.Find(c.GetType(), e.Operation, e.Kind, e.Argument) != null))
                {
                    yield return $"object '{source.SceneObject.Name}', animation clip '{clip.Name}': event operation '{e.Operation}' not found";
                }
            }
        }
    }

    static void Invoke(Component target, MethodInfo method, AnimationEvent e)
    {
        object?[] args = e.Kind == ArgumentKind.None ? [] : [e.Argument];
        try
        {
            // Reflection wraps an exception thrown by the operation, so the catch logs the inner
            // one and the remaining components still get the event.
            method.Invoke(method.IsStatic ? null : target, args);
        }
        catch (TargetInvocationException ex) when (ex.InnerException != null)
        {
            Log.Error($"{e.Operation} on '{target.SceneObject.Name}' failed: {ex.InnerException}");
        }
    }
}
