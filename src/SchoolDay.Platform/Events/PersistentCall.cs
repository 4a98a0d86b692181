/*
 * Holds a method binding as data and turns it into a reflection call on demand. Resolve looks the
 * method up through OperationResolver and keeps it with its argument array; Invoke resolves first
 * if that hasn't succeeded yet, then makes the call. A failed lookup and an exception thrown by
 * the operation are logged rather than passed on, so the later calls of an event list still run.
 */
using System.Reflection;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Events;

/// <summary>
/// An authored handler: a target (scene object, component or asset), an operation name and one
/// optional constant argument. It is resolved by exact name and parameter list when the scene is
/// built, so a renamed operation fails validation instead of doing nothing at play time.
/// </summary>
public sealed class PersistentCall
{
    /// <summary>
    /// Null until Resolve succeeds; each Resolve replaces it, and a failed one sets it back to
    /// null.
    /// </summary>
    MethodInfo? method;
    object?[]? constantArgs;

    public PersistentCall(object target, string operation, ArgumentKind kind = ArgumentKind.None, object? argument = null)
    {
        Target = target;
        Operation = operation;
        Kind = kind;
        Argument = argument;
    }

    public object Target { get; }

    public string Operation { get; }

    public ArgumentKind Kind { get; }

    public object? Argument { get; }

    public static PersistentCall Of(object target, string operation) => new(target, operation);

    public static PersistentCall Of(object target, string operation, int value) => new(target, operation, ArgumentKind.Int, value);

    public static PersistentCall Of(object target, string operation, float value) => new(target, operation, ArgumentKind.Float, value);

    public static PersistentCall Of(object target, string operation, string value) => new(target, operation, ArgumentKind.String, value);

    public static PersistentCall Of(object target, string operation, bool value) => new(target, operation, ArgumentKind.Bool, value);

    public static PersistentCall WithObject(object target, string operation, object? value) => new(target, operation, ArgumentKind.Object, value);

    /// <summary>Passes the event's own value (for example a slider's new value).</summary>
    public static PersistentCall Dynamic(object target, string operation) => new(target, operation, ArgumentKind.Dynamic);

    /// <summary>Finds the operation; returns an error text naming object, component and operation, or null.</summary>
    public string? Resolve(Type? dynamicType = null)
    {
        method = OperationResolver.Find(Target.GetType(), Operation, Kind, Argument, dynamicType);
        if (method == null)
        {
            return $"object '{TargetObjectName}', component '{Target.GetType().Name}': operation '{Operation}({ParameterText(dynamicType)})' not found";
        }

        // Built once here so that Invoke can reuse the array; a Dynamic call gets a new one each
        // time because its value changes.
        constantArgs = Kind switch
        {
            ArgumentKind.None or ArgumentKind.Dynamic => [],
            _ => [Argument],
        };
        return null;
    }

    public bool IsResolved => method != null;

    internal void Invoke(object? dynamicValue, Type? dynamicType)
    {
        // A handler that can't be resolved stays unresolved, so it is looked up and logged again
        // on each invocation.
        if (method == null && Resolve(dynamicType) is { } error)
        {
            Logging.Log.Error($"Event handler skipped: {error}");
            return;
        }

        // Scene objects can be destroyed while a list still refers to them; such a call is dropped
        // without a log line.
        if (Target is Component { IsDestroyed: true } || Target is SceneObject { IsDestroyed: true })
        {
            return;
        }

        var args = Kind == ArgumentKind.Dynamic ? [dynamicValue] : constantArgs;
        try
        {
            method!.Invoke(method.IsStatic ? null : Target, args);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            // Reflection wraps what the operation throws, so the inner exception is the one that
            // shows the cause.
            Logging.Log.Error($"{Operation} on '{TargetObjectName}' failed: {e.InnerException}");
        }
    }

    /// <summary>
    /// Argument is remapped along with Target, so a constant that refers to a scene object can
    /// follow the copy. The remap must return a non-null target. The new call starts unresolved,
    /// since its target may differ.
    /// </summary>
    internal PersistentCall Remapped(Func<object?, object?> remap) =>
        new(remap(Target)!, Operation, Kind, remap(Argument));

    string TargetObjectName => Target switch
    {
        Component c => c.SceneObject?.Name ?? "?",
        SceneObject o => o.Name,
        _ => Target.ToString() ?? "?",
    };

    /// <summary>
    /// Describes the parameter for the error text: an Int binding to Open reads "Open(int)", and an
    /// Object binding shows its argument's type, or "object" when that is null.
    /// </summary>
    string ParameterText(Type? dynamicType) => Kind switch
    {
        ArgumentKind.None => "",
        ArgumentKind.Int => "int",
        ArgumentKind.Float => "float",
        ArgumentKind.String => "string",
        ArgumentKind.Bool => "bool",
        ArgumentKind.Dynamic => dynamicType?.Name ?? "?",
        _ => Argument?.GetType().Name ?? "object",
    };
}
