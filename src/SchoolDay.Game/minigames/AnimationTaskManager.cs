using System.Collections;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Events;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Minigames;

/// <summary>
/// Owns the tap tasks' progress bar and timing: each tap raises the target the bar moves to at one
/// unit a second, the character slows to a crawl between taps, and a full bar releases the camera and
/// reports the running task's completion a tenth of a second later.
/// </summary>
public sealed class AnimationTaskManager : Component
{
    /// <summary>How fast the character moves between taps.</summary>
    public const float CrawlSpeed = 0.05f;

    public Slider? TaskSlider;

    public bool performing;

    public float progress;

    public EventList? OnTaskComplete;

    public Animator? CurrentAnimator;

    Sequence? sliderMove;
    Action<float>? check;

    public static AnimationTaskManager? Instance => SharedInstance<AnimationTaskManager>.Current;

    public float Progress
    {
        get => progress;
        set
        {
            progress = value;
            StopSequence(sliderMove);
            sliderMove = StartSequence(MoveSlider(value));
        }
    }

    protected override void OnCreate() => SharedInstance<AnimationTaskManager>.TryRegister(this);

    protected override void OnEnabled() => Init();

    public void Init()
    {
        if (TaskSlider == null)
        {
            Log.Error("No Slider");
            return;
        }

        TaskSlider.SceneObject.SetActive(false);

        // enabled again and again, the manager still checks each change of the bar once
        check ??= _ => CheckTask();
        TaskSlider.OnValueChanged.RemoveListener(check);
        TaskSlider.OnValueChanged.AddListener(check);
    }

    public void StartTask(Animator m_animator, float timer)
    {
        if (TaskSlider == null)
        {
            Log.Error("No Slider");
            return;
        }

        TaskSlider.SceneObject.SetActive(true);
        progress = 0f;
        StartSequence(SlowDown(m_animator, timer));
    }

    public void Taping(float value)
    {
        CurrentAnimator?.Speed = 1f;
        Progress = progress + value;
    }

    public void CheckTask()
    {
        if (TaskSlider != null && Approximately(TaskSlider.Value, TaskSlider.MaxValue))
        {
            StopAllSequences();
            StartSequence(CheckTaskIEnumerator(0.1f));
        }
    }

    public IEnumerator SlowDown(Animator m_animator, float timer)
    {
        CurrentAnimator = m_animator;
        performing = true;
        while (performing)
        {
            yield return Wait.Seconds(timer);
            CurrentAnimator?.Speed = CrawlSpeed;
        }
    }

    public IEnumerator CheckTaskIEnumerator(float timer)
    {
        if (CameraManager.Instance is { } camera)
        {
            camera.Target = null;
            camera.MoveSpeed = camera.DefaultCameraMoveSpeed;
            camera.RotationSpeed = camera.DefaultCameraRotationSpeed;
            camera.Focus(false);
        }

        performing = false;
        yield return Wait.Seconds(timer);
        OnTaskComplete?.Invoke();
        if (CurrentAnimator != null && CurrentAnimator.Speed != 1f)
        {
            yield return null;
            CurrentAnimator.Speed = 1f;
        }
    }

    /// <summary>At most one unit a second of scaled time; the bar clamps a target beyond its range.</summary>
    IEnumerator MoveSlider(float target)
    {
        while (TaskSlider != null && !Approximately(TaskSlider.Value, target))
        {
            var step = Clock.DeltaTime;
            var value = TaskSlider.Value;
            TaskSlider.Value = MathF.Abs(target - value) <= step ? target : value + (MathF.Sign(target - value) * step);
            yield return null;
        }
    }

    /// <summary>Equal within the float's own precision at their size, as the bar's full mark is tested.</summary>
    static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
