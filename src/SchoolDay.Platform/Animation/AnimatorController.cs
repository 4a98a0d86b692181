/*
 * Holds the states, transitions and parameter declarations that animators read but do not change
 * while playing; current values and playback position live in each animator. The declaring methods
 * return the controller so calls can be chained, while AddState and FromAnyState return the new
 * item for further setup. Transitions name their destination, so it may be added later, and the
 * name is looked up when the transition is taken.
 */
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Animation;

/// <summary>
/// Authored animation logic, shared by every animator that uses it: the parameters, the states
/// (the first is where an animator starts unless <see cref="DefaultState"/> names another) and
/// the transitions, including those taken from any state.
/// </summary>
public sealed class AnimatorController(string name) : IAsset
{
    readonly Dictionary<string, AnimatorState> byName = new(StringComparer.Ordinal);

    public string Name { get; } = name;

    public List<AnimatorParameter> Parameters { get; } = [];

    public List<AnimatorState> States { get; } = [];

    public List<AnimatorTransition> AnyStateTransitions { get; } = [];

    public string? DefaultState { get; set; }

    public AnimatorController Float(string name, float value = 0f) => Declare(name, AnimatorParameterKind.Float, value);

    public AnimatorController Int(string name, int value = 0) => Declare(name, AnimatorParameterKind.Int, value);

    public AnimatorController Bool(string name, bool value = false) => Declare(name, AnimatorParameterKind.Bool, value ? 1f : 0f);

    public AnimatorController Trigger(string name) => Declare(name, AnimatorParameterKind.Trigger, 0f);

    public AnimatorState AddState(string name, Motion? motion)
    {
        var state = new AnimatorState(name, motion);
        States.Add(state);
        // A repeated name makes lookups return the newer state, though States keeps both.
        byName[name] = state;
        return state;
    }

    public AnimatorTransition FromAnyState(string destination)
    {
        var t = new AnimatorTransition(destination);
        AnyStateTransitions.Add(t);
        return t;
    }

    public AnimatorState? FindState(string name) => byName.GetValueOrDefault(name);

    /// <summary>
    /// A DefaultState that names no known state gives null, not the first state.
    /// </summary>
    public AnimatorState? StartState => DefaultState != null ? FindState(DefaultState) : States.FirstOrDefault();

    AnimatorController Declare(string name, AnimatorParameterKind kind, float value)
    {
        // Declaring a name again replaces its kind and default, so names stay unique here.
        Parameters.RemoveAll(p => p.Name == name);
        Parameters.Add(new AnimatorParameter(name, kind, value));
        return this;
    }
}
