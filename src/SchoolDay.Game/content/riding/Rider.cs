using SchoolDay.Game.Content.Gameplay;
using SchoolDay.Game.Core;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.IK;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Riding;

/// <summary>
/// Puts the girl on the saddle: her model leaves the walking body for the seat and runs its own
/// animator in the riding state, hands on the grips and feet on the pedals through the bicycle's IK.
/// </summary>
public sealed class Rider : Component
{
    public Transform Seat = null!;

    public CycleController Cycle = null!;

    public FullBodyIK IK = null!;

    /// <summary>The arrow over her head goes with her onto the bicycle.</summary>
    public GoalGuide? Guide;

    /// <summary>Where the arrow rides, over her head on the saddle.</summary>
    public Transform? GuideSeat;

    public void Mount()
    {
        var controller = GameManager2.Instance;
        if (controller?.GirlModel is not { } girl)
        {
            return;
        }

        girl.Transform.SetParent(Seat, keepWorldPose: false);
        girl.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        girl.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        controller.Player.SceneObject.SetActive(false);
        girl.Enabled = true;
        girl.ApplyRootMotion = false;
        girl.SetBool("Riding", true);
        IK.Rig = girl.GetComponent<HumanoidRig>();
        Cycle.Character = girl;
        if (Guide != null && GuideSeat != null)
        {
            Guide.Transform.SetParent(GuideSeat, keepWorldPose: false);
            Guide.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        }
    }

    /// <summary>At the end of the ride she stops pedalling and the brakes hold the bicycle.</summary>
    public void Arrive()
    {
        if (Cycle.controlHub is { } hub)
        {
            hub.SceneObject.SetActive(false);
            hub.Vertical = 0f;
            hub.Horizontal = 0f;
        }

        foreach (var wheel in Cycle.wheelColliders)
        {
            wheel?.BrakeTorque = 150f;
        }
    }
}
