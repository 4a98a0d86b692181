using System.Numerics;
using SchoolDay.Platform.Engine;
using SchoolDay.Platform.Events;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Animation;

/// <summary>
/// Plays a controller on its object: parameters drive transitions between states, the states'
/// motions pose the humanoid rig below it and move transform tracks, and locomotion clips produce
/// root motion. Runs after the every-frame callbacks. Hiding and showing the object rewinds it to
/// the controller's start state and default parameter values.
/// </summary>
public sealed class Animator : Component, IHasBindings
{
    readonly PoseBuffer buffer = new();
    TrackBinder? tracks;
    AnimatorController? controller;
    StatePlayback? current;
    StatePlayback? fadingOut;
    float fadeElapsed;
    float fadeDuration;
    bool wasDisabled;
    AnimationClip? overrideClip;
    float overrideTime;
    AnimationClip? overrideFrom;
    float overrideFromTime;
    float overrideWeight = 1f;

    public Animator() => Parameters = new AnimatorParameters(this);

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            Rewind();
        }
    }

    public AnimatorParameters Parameters { get; }

    /// <summary>Playback speed: 1 normal, 0 frozen; scales root motion too.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>When false the animation cannot move the object and no root-motion callback runs.</summary>
    public bool ApplyRootMotion { get; set; } = true;

    /// <summary>This frame's root displacement in world space (what the root-motion callback reads).</summary>
    public Vector3 DeltaPosition { get; private set; }

    public Quaternion DeltaRotation { get; private set; } = Quaternion.Identity;

    /// <summary>The humanoid rig posed by this animator, found below its object; null for a prop.</summary>
    public HumanoidRig? Rig { get; set; }

    public AnimatorStateInfo CurrentState => Info(current);

    /// <summary>Layer 0 is the only layer.</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer) =>
        layer == 0 ? CurrentState : throw new ArgumentOutOfRangeException(nameof(layer), "Animators have one layer");

    public void SetFloat(string name, float value) => Parameters.Set(name, value);

    /// <summary>Moves the parameter towards <paramref name="value"/>, settling in about <paramref name="dampTime"/> seconds.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime) =>
        Parameters.SetDamped(name, value, dampTime, deltaTime);

    public float GetFloat(string name) => Parameters.GetFloat(name);

    public void SetInteger(string name, int value) => Parameters.Set(name, value);

    public int GetInteger(string name) => (int)Parameters.GetFloat(name);

    public void SetBool(string name, bool value) => Parameters.Set(name, value ? 1f : 0f);

    public bool GetBool(string name) => Parameters.GetFloat(name) != 0f;

    /// <summary>Stays set until a transition that tests it is taken.</summary>
    public void SetTrigger(string name) => Parameters.Set(name, 1f);

    public void ResetTrigger(string name) => Parameters.Set(name, 0f);

    /// <summary>Jumps to a state by name at once.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        if (FindState(stateName) is { } state)
        {
            current = new StatePlayback(state, normalizedTime);
            fadingOut = null;
        }
    }

    /// <summary>A timeline's animation track plays <paramref name="clip"/> at <paramref name="time"/> seconds instead of the states; null hands back.</summary>
    public void SetTimelineClip(AnimationClip? clip, float time) => SetTimelineClip(clip, time, null, 0f, 1f);

    /// <summary>As a timeline's clip takes over from the one before it: <paramref name="clip"/> at <paramref name="weight"/>, <paramref name="from"/> (at <paramref name="fromTime"/>) at the rest.</summary>
    public void SetTimelineClip(AnimationClip? clip, float time, AnimationClip? from, float fromTime, float weight)
    {
        overrideClip = clip;
        overrideTime = time;
        overrideFrom = from;
        overrideFromTime = fromTime;
        overrideWeight = from == null ? 1f : Math.Clamp(weight, 0f, 1f);
    }

    public IEnumerable<string> ValidateBindings() =>
        AnimationEvents.Unresolved(this, controller?.States.SelectMany(s => s.Motion?.Clips ?? []) ?? []);

    /// <summary>Takes the rig below it that no nearer animator owns (a model inside a character keeps its own).</summary>
    protected internal override void OnCreate() =>
        Rig ??= Array.Find(GetComponentsInChildren<HumanoidRig>(includeInactive: true), r => r.GetComponentInParent<Animator>() == this);

    protected internal override void OnEnabled()
    {
        if (wasDisabled)
        {
            Rewind();
        }

        Runtime.GetSystem<AnimationSystem>().Add(this);
    }

    protected internal override void OnDisabled()
    {
        wasDisabled = true;
        Runtime.GetSystem<AnimationSystem>().Remove(this);
    }

    /// <summary>One frame of animation over <paramref name="deltaTime"/> seconds of scaled time.</summary>
    internal void Evaluate(float deltaTime)
    {
        buffer.Clear();
        var seconds = deltaTime * Speed;
        if (overrideClip != null)
        {
            overrideFrom?.Sample(overrideFromTime / overrideFrom.Length, Parameters, buffer, 1f - overrideWeight);
            overrideClip.Sample(overrideTime / overrideClip.Length, Parameters, buffer, overrideWeight);
            buffer.RootVelocity = Vector3.Zero;
            buffer.RootTurn = 0f;
        }
        else if (current != null)
        {
            Step(seconds);
        }

        Rig?.Apply(buffer);
        (tracks ??= new TrackBinder(Transform)).Apply(buffer);
        MoveRoot(seconds);
    }

    void Step(float seconds)
    {
        var speed = current!.Advance(seconds, Parameters);
        FireEvents(current);
        var weight = 1f;
        if (fadingOut != null)
        {
            fadeElapsed += seconds;
            weight = fadeDuration <= 0f ? 1f : Math.Clamp(fadeElapsed / fadeDuration, 0f, 1f);
            var fadeSpeed = fadingOut.Advance(seconds, Parameters);
            SampleState(fadingOut, 1f - weight, fadeSpeed);
            if (weight >= 1f)
            {
                fadingOut = null;
            }
        }

        SampleState(current, weight, speed);
        if (fadingOut == null)
        {
            TakeTransition();
        }
    }

    void SampleState(StatePlayback playback, float weight, float speed)
    {
        var rootBefore = buffer.RootVelocity;
        var turnBefore = buffer.RootTurn;
        playback.State.Motion?.Sample(playback.Time, Parameters, buffer, weight);
        buffer.RootVelocity = rootBefore + ((buffer.RootVelocity - rootBefore) * speed);
        buffer.RootTurn = turnBefore + ((buffer.RootTurn - turnBefore) * speed);
    }

    void TakeTransition()
    {
        foreach (var t in controller!.AnyStateTransitions)
        {
            if ((t.AllowSelf || t.Destination != current!.State.Name) && Ready(t))
            {
                Take(t);
                return;
            }
        }

        foreach (var t in current!.State.Transitions)
        {
            if (Ready(t))
            {
                Take(t);
                return;
            }
        }
    }

    bool Ready(AnimatorTransition t)
    {
        if (t.Conditions.Count == 0 && !t.HasExitTime)
        {
            return false;
        }

        if (t.HasExitTime && !ExitTimeReached(t.ExitTime))
        {
            return false;
        }

        foreach (var c in t.Conditions)
        {
            if (!c.Holds(Parameters.GetFloat(c.Parameter)))
            {
                return false;
            }
        }

        return true;
    }

    bool ExitTimeReached(float exitTime)
    {
        var loop = current!.State.Motion?.Loops ?? false;
        return loop ? current.Crossed(exitTime, true) : current.Time >= exitTime;
    }

    void Take(AnimatorTransition t)
    {
        Parameters.ResetTriggers(t.Conditions);
        if (FindState(t.Destination) is { } state)
        {
            Begin(state, t.Duration);
        }
    }

    void Begin(AnimatorState state, float fade)
    {
        fadingOut = fade > 0f && current != null ? current : null;
        fadeElapsed = 0f;
        fadeDuration = fade;
        current = new StatePlayback(state, 0f);
    }

    AnimatorState? FindState(string name)
    {
        var state = controller?.FindState(name);
        if (state == null)
        {
            Logging.Log.Error($"Animator '{Name}' has no state \"{name}\"");
        }

        return state;
    }

    void FireEvents(StatePlayback playback)
    {
        var clip = playback.State.Motion?.Dominant(Parameters);
        if (clip == null || clip.Events.Count == 0)
        {
            return;
        }

        foreach (var e in clip.Events)
        {
            if (playback.Crossed(e.Time / clip.Length, clip.Looping))
            {
                AnimationEvents.Send(this, e);
            }
        }
    }

    void MoveRoot(float seconds)
    {
        if (!ApplyRootMotion)
        {
            DeltaPosition = Vector3.Zero;
            DeltaRotation = Quaternion.Identity;
            return;
        }

        DeltaPosition = Vector3.Transform(buffer.RootVelocity * seconds, Transform.Rotation);
        DeltaRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, buffer.RootTurn * seconds * MathF.PI / 180f);
        // standing still must not rewrite the pose: going through the parent's inverse every frame drifts it
        if (!RootMotionHandled() && (DeltaPosition != Vector3.Zero || DeltaRotation != Quaternion.Identity))
        {
            Transform.Position += DeltaPosition;
            Transform.Rotation = DeltaRotation * Transform.Rotation;
        }
    }

    /// <summary>Hands the displacement to the components that take it over; false when none does.</summary>
    bool RootMotionHandled()
    {
        var handled = false;
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if ((c.Phases & ComponentPhases.AnimatorMove) != 0 && c.IsActiveAndEnabled)
            {
                handled = true;
                Dispatch.Guarded(c, x => x.OnAnimatorMove());
            }
        }

        return handled;
    }

    void Rewind()
    {
        Parameters.Reset(controller);
        fadingOut = null;
        current = controller?.StartState is { } start ? new StatePlayback(start, 0f) : null;
        wasDisabled = false;
    }

    AnimatorStateInfo Info(StatePlayback? p) => p == null
        ? new AnimatorStateInfo("", 0f, 0f, false)
        : new AnimatorStateInfo(p.State.Name, p.Time, p.Length(Parameters), p.State.Motion?.Loops ?? false);
}
