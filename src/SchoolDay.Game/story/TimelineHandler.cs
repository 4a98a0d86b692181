using SchoolDay.Game.Core;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.IK;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Story;

/// <summary>
/// On the player character's root: lets a cutscene take the visible girl model and gives it back.
/// While she is away the model's own animator poses her for the timeline, and the root's
/// locomotion animator rests, so the two never fight over one rig and the hidden body can't walk off.
/// </summary>
public sealed class TimelineHandler : Component
{
    public AnimatorController? AnimatorController;

    public Animator? m_Animator;

    public FootGrounding? grounder;

    public Collider? collider;

    public PhysicsBody? rigidbody;

    protected override void OnCreate() => Init();

    public void Init()
    {
        m_Animator = GetComponent<Animator>();
        AnimatorController = m_Animator?.Controller;
        grounder = GetComponent<FootGrounding>();
        collider = GetComponent<Collider>();
        rigidbody = GetComponent<PhysicsBody>();
    }

    public void IsTimeLine(bool timeline)
    {
        if (grounder != null)
        {
            grounder.Enabled = !timeline;
        }

        var controller = GameManager2.Instance;
        var girl = controller?.GirlModel;
        if (controller == null || girl == null)
        {
            return;
        }

        if (timeline)
        {
            girl.Transform.SetParent(null);
            HandOver(girl, toTimeline: true);
            return;
        }

        var model = girl.Transform;
        model.SetParent(controller.Player.Transform, keepWorldPose: false);
        model.SetAsFirstSibling();
        model.LocalPosition = System.Numerics.Vector3.Zero;
        model.LocalRotation = System.Numerics.Quaternion.Identity;
        HandOver(girl, toTimeline: false);
        controller.PlayerStatus(0.1f);
    }

    void HandOver(Animator girl, bool toTimeline)
    {
        girl.Enabled = toTimeline;
        if (m_Animator != null && m_Animator != girl)
        {
            m_Animator.Enabled = !toTimeline;
        }
    }
}
