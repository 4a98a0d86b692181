using System.Collections;
using System.Numerics;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Game.Content.Levels;

/// <summary>A closed door that swings open on its hinge when asked, and stands out of the way from then on.</summary>
public sealed class DoorSwing : Component
{
    public Transform Hinge = null!;

    /// <summary>What stops the way while the door is shut, if anything.</summary>
    public SceneObject? Blocker;

    public float OpenAngle = -100f;

    public float Seconds = 0.7f;

    public bool IsOpen { get; private set; }

    public void Open()
    {
        if (IsOpen)
        {
            return;
        }

        IsOpen = true;
        Blocker?.SetActive(false);
        StartSequence(Swing());
    }

    IEnumerator Swing()
    {
        for (var t = 0f; t < Seconds; t += Clock.DeltaTime)
        {
            var eased = 1f - MathF.Pow(1f - (t / Seconds), 3f);
            Hinge.LocalEulerAngles = new Vector3(0f, OpenAngle * eased, 0f);
            yield return null;
        }

        Hinge.LocalEulerAngles = new Vector3(0f, OpenAngle, 0f);
    }
}
