using SchoolDay.Game.Core;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Events;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Minigames;

/// <summary>
/// One tap task (brushing, eating, sweeping): started by an authored list, it puts the camera on the
/// character, offers its tap button and hands the timing to the shared <see cref="AnimationTaskManager"/>;
/// a full bar invokes <see cref="OnTaskComplete"/>, where the activity goes on.
/// </summary>
public sealed class AnimationTask : Component
{
    public Button? TapButton;

    public ButtonSpriteType Sprite = ButtonSpriteType.None;

    public float TapProgress = 3f;

    public float SlowDownRate = 0.3f;

    public Animator Actor = null!;

    public Transform? ActorPosition;

    public AnimationTaskManager? manager;

    public EventList OnTaskStart = new();

    public EventList OnTaskComplete = new();

    protected override void OnEnabled() => manager = AnimationTaskManager.Instance;

    public void StartTask()
    {
        // without the bar there is nothing to fill: leave the camera and the button as they are
        if (manager is not { TaskSlider: not null } || TapButton == null)
        {
            Log.Error("No Slider");
            return;
        }

        if (CameraManager.Instance is { } camera)
        {
            camera.Target = ActorPosition;
            camera.MoveSpeed = camera.DefaultCameraMoveSpeed;
            camera.RotationSpeed = camera.DefaultCameraRotationSpeed;
            camera.Focus(true);
        }

        TapButton.SceneObject.SetActive(true);
        TapButton.OnClick.RemoveAllListeners();
        TapButton.OnClick.AddListener(Tap);
        manager.StartTask(Actor, SlowDownRate);
        OnTaskStart?.Invoke();
        AssignTaskCompletion();
        if (Sprite != ButtonSpriteType.None && UIManager.Instance is { } hud)
        {
            TapButton.GetComponent<Image>()!.Sprite = hud.ActionButtonSprite[(int)Sprite];
        }
    }

    public void Tap() => manager?.Taping(TapProgress);

    public void AssignTaskCompletion()
    {
        OnTaskComplete.RemoveAllListeners();
        manager!.OnTaskComplete?.RemoveAllListeners();
        OnTaskComplete.AddListener(OnEventEnd);
        manager.OnTaskComplete = OnTaskComplete;
    }

    public void OnEventEnd()
    {
        manager?.TaskSlider?.SceneObject.SetActive(false);
        TapButton?.SceneObject.SetActive(false);
    }
}
