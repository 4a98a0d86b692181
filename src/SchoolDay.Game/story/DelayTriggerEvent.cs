/*
 * Runs an event list at the end of a timed sequence. TriggerEvent starts Delay, which aims the
 * camera if there is a FocusPoint, waits silently or through a visible countdown, optionally
 * releases the camera, and then fires the list.
 */
using System.Collections;
using System.Globalization;
using SchoolDay.Game.Core;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Events;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Story;

/// <summary>Fires its list after a delay, optionally counting down on screen and pointing the camera at something meanwhile.</summary>
public sealed class DelayTriggerEvent : Component
{
    public EventList Events = new();

    public Transform? FocusPoint;

    public bool foucsAuto;

    public Text? TimerText;

    public void TriggerEvent(float time) => StartSequence(Delay(time));

    IEnumerator Delay(float time)
    {
        // Stays null without a FocusPoint, so the release further down is skipped as well.
        var camera = FocusPoint != null ? CameraManager.Instance : null;
        if (camera != null)
        {
            Aim(camera, FocusPoint);
            camera.Focus(true);
        }

        if (TimerText == null)
        {
            yield return Wait.Seconds(time);
        }
        else
        {
            var left = time;
            // A time of 0 skips the loop, so the list fires without waiting a frame. MoveTowards
            // stops at 0 rather than passing it, which lets the loop end.
            while (!FloatSteps.Approximately(left, 0f))
            {
                TimerText.SceneObject.SetActive(true);
                left = FloatSteps.MoveTowards(left, 0f, Clock.DeltaTime);
                // F0 rounds to whole seconds: 2.7 left reads 3, 2.3 reads 2.
                TimerText.Value = left.ToString("F0", CultureInfo.InvariantCulture);
                yield return null;
            }

            TimerText.SceneObject.SetActive(false);
        }

        // With foucsAuto off, the camera is still focused when the list fires.
        if (camera != null && foucsAuto)
        {
            Aim(camera, null);
            camera.Focus(false);
        }

        Events?.Invoke();
    }

    static void Aim(CameraManager camera, Transform? target)
    {
        camera.Target = target;
        camera.MoveSpeed = camera.DefaultCameraMoveSpeed;
        camera.RotationSpeed = camera.DefaultCameraRotationSpeed;
    }
}
