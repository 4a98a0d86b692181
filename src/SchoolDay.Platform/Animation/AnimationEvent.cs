using SchoolDay.Platform.Events;

namespace SchoolDay.Platform.Animation;

/// <summary>
/// Calls an operation by name on the components of the animated object when the clip passes
/// <see cref="Time"/> seconds; resolved by name and parameter list like an event list's bindings.
/// </summary>
public sealed record AnimationEvent(float Time, string Operation, ArgumentKind Kind = ArgumentKind.None, object? Argument = null);
