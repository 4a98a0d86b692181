namespace SchoolDay.Platform.Animation;

/// <summary>Work that must see this frame's animated pose (inverse kinematics, foot grounding).</summary>
internal interface IAfterAnimation
{
    void AfterAnimation();
}
