using System.Numerics;
using SchoolDay.Platform.Events;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;
using SchoolDay.Platform.UI;

namespace SchoolDay.Platform.Tweens;

/// <summary>
/// An authored animation of its object's scale, alpha or position, known by <see cref="Id"/>. It plays
/// when enabled (unless <see cref="PlayOnEnable"/> is off), on unscaled time by default so paused
/// menus still move. <see cref="Stop"/> puts the object back as it was; <see cref="Restart"/> plays again
/// from the start. <see cref="Restart(SceneObject, string)"/> and <see cref="Stop(SceneObject, string?)"/>
/// reach the tweens of an object by identifier.
/// </summary>
public sealed class Tween : Component
{
    bool captured;
    Vector3 restScale;
    Vector3 restPosition;
    Vector2 restAnchored;
    float restAlpha;
    float elapsed;

    public string Id { get; set; } = "";

    public TweenKind Kind { get; set; } = TweenKind.ScalePulse;

    public float Duration { get; set; } = 0.5f;

    public float Delay { get; set; }

    public float Amount { get; set; } = 0.1f;

    public float From { get; set; }

    public float To { get; set; } = 1f;

    public Vector2 MoveBy { get; set; }

    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    public bool IgnoreTimeScale { get; set; } = true;

    public EventList OnComplete { get; set; } = new();

    public bool IsPlaying { get; private set; }

    public static void Restart(SceneObject obj, string id)
    {
        foreach (var t in obj.GetComponents<Tween>().Where(t => t.Id == id))
        {
            t.Restart();
        }
    }

    /// <summary>Stops the object's tweens with <paramref name="id"/>, or all of them when null.</summary>
    public static void Stop(SceneObject obj, string? id = null)
    {
        foreach (var t in obj.GetComponents<Tween>().Where(t => id == null || t.Id == id))
        {
            t.Stop();
        }
    }

    public void Play()
    {
        Capture();
        elapsed = 0f;
        IsPlaying = true;
        Apply(0f);
    }

    /// <summary>Ends a running tween and puts the object back as it was before it; a finished tween is left as it ended.</summary>
    public void Stop()
    {
        if (IsPlaying)
        {
            Rest();
        }

        IsPlaying = false;
    }

    public void Restart()
    {
        if (captured)
        {
            Rest();
        }

        Play();
    }

    protected internal override void OnEnabled()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected internal override void OnDisabled() => Stop();

    protected internal override void OnUpdate()
    {
        if (!IsPlaying)
        {
            return;
        }

        elapsed += IgnoreTimeScale ? Clock.UnscaledDeltaTime : Clock.DeltaTime;
        var t = Duration > 0 ? (elapsed - Delay) / Duration : 1f;
        if (t >= 1f && !Loop)
        {
            Apply(1f);
            IsPlaying = false;
            OnComplete.Invoke();
            return;
        }

        Apply(Loop ? Fraction(t) : Math.Max(0f, t));
    }

    static float Fraction(float t) => t <= 0 ? 0 : t - MathF.Floor(t);

    static float EaseOut(float t) => 1f - ((1f - t) * (1f - t));

    void Apply(float t)
    {
        switch (Kind)
        {
            case TweenKind.ScalePulse:
                Scale(1f + (Amount * MathF.Sin(MathF.PI * t)));
                break;
            case TweenKind.Punch:
                Scale(1f + (Amount * MathF.Sin(t * MathF.PI * 4f) * (1f - t)));
                break;
            case TweenKind.Fade:
                SetAlpha(From + ((To - From) * EaseOut(t)));
                break;
            case TweenKind.Move:
                Move(MoveBy * EaseOut(t));
                break;
            case TweenKind.PopIn:
                Scale(0.9f + (0.1f * EaseOut(t)));
                SetAlpha(EaseOut(t));
                break;
        }
    }

    void Scale(float k) => Transform.LocalScale = restScale * new Vector3(k, k, 1f);

    void Move(Vector2 by)
    {
        var rect = GetComponent<RectTransform>();
        if (rect != null)
        {
            rect.AnchoredPosition = restAnchored + by;
        }
        else
        {
            Transform.LocalPosition = restPosition + new Vector3(by, 0f);
        }
    }

    void SetAlpha(float a)
    {
        var group = GetComponent<CanvasGroup>();
        if (group != null)
        {
            group.Alpha = a;
        }
        else if (GetComponent<Graphic>() is { } g)
        {
            g.Color = g.Color.WithAlpha(a);
        }
    }

    float CurrentAlpha() => GetComponent<CanvasGroup>()?.Alpha ?? GetComponent<Graphic>()?.Color.A ?? 1f;

    void Capture()
    {
        if (captured)
        {
            return;
        }

        captured = true;
        restScale = Transform.LocalScale;
        restPosition = Transform.LocalPosition;
        restAnchored = GetComponent<RectTransform>()?.AnchoredPosition ?? Vector2.Zero;
        restAlpha = CurrentAlpha();
    }

    void Rest()
    {
        Transform.LocalScale = restScale;
        if (Kind == TweenKind.Move)
        {
            Move(Vector2.Zero);
        }

        if (Kind is TweenKind.Fade or TweenKind.PopIn)
        {
            SetAlpha(restAlpha);
        }
    }
}
