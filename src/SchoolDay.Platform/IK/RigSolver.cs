using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.IK;

/// <summary>A component that adjusts a humanoid rig each frame after the animators have posed it.</summary>
public abstract class RigSolver : Component, IAfterAnimation
{
    /// <summary>The rig it bends; found on its object, its children or its parents when left empty.</summary>
    public HumanoidRig? Rig { get; set; }

    protected internal override void OnEnabled()
    {
        Rig ??= GetComponentInChildren<HumanoidRig>(includeInactive: true) ?? GetComponentInParent<HumanoidRig>();
        Runtime.GetSystem<AnimationSystem>().Add(this);
    }

    protected internal override void OnDisabled() => Runtime.GetSystem<AnimationSystem>().Remove(this);

    void IAfterAnimation.AfterAnimation()
    {
        if (Rig != null && IsActiveAndEnabled)
        {
            Solve(Rig);
        }
    }

    internal abstract void Solve(HumanoidRig rig);
}
