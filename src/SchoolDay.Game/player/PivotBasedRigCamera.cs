/*
 * Finds the rig's camera among its children at creation and takes the camera's direct parent as
 * the pivot, so both must be in place by then.
 */
using System.Diagnostics.CodeAnalysis;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Player;

/// <summary>A rig whose camera sits under a pivot: root, pivot, camera.</summary>
public abstract class PivotBasedRigCamera : TargetFollower
{
    public Transform m_Cam = null!;

    public Transform m_Pivot = null!;

    protected override void OnCreate() => FindRig();

    [MemberNotNull(nameof(m_Cam), nameof(m_Pivot))]
    protected void FindRig()
    {
        // Inactive cameras count too, so a switched-off camera is still found.
        m_Cam = GetComponentInChildren<Camera>(includeInactive: true)!.Transform;
        m_Pivot = m_Cam.Parent!;
    }
}
