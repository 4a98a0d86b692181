using System.Numerics;
using SchoolDay.Game.Content.Dressing;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Animation.Humanoid;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Player;

/// <summary>
/// The girl the player walks: a rotation-locked body whose capsule floats just above the floor (the
/// ground probes carry her, so the floor never rubs), the locomotion animator posing the visible
/// model below it, and the three locomotion components.
/// </summary>
public static class PlayerTemplate
{
    public const float CapsuleRadius = 0.25f;

    /// <summary>Steps up to the probes' reach are climbed by them rather than bumped by the capsule.</summary>
    public const float CapsuleLift = 0.12f;

    /// <summary>Her hair styles and clothes beyond the colours come from the shop's variants.</summary>
    public static CharacterLook Look { get; } = new() { Name = "GirlModel", Hair = HairStyle.Cap };

    /// <summary>The player character; its animator is the locomotion one, the model's own animator rests until a cutscene takes it.</summary>
    public static (Animator Body, Animator Girl) Build(int layer, int groundMask, Transform? parent = null)
    {
        var body = new SceneObject("Player", parent) { Tag = TargetFollower.PlayerTag, Layer = layer };
        var physics = body.AddComponent<PhysicsBody>();
        physics.Mass = 45f;
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.Radius = CapsuleRadius;
        capsule.Height = Look.Height - CapsuleLift;
        capsule.Center = new Vector3(0f, CapsuleLift + (capsule.Height / 2f), 0f);
        capsule.Friction = 0f;
        var girl = HumanoidBuilder.Build(Look, body.Transform);
        GirlClothes.Dress(girl);
        ContactShadow.Under(girl, groundMask);
        var model = girl.GetComponent<Animator>()!;
        model.Enabled = false;
        var animator = body.AddComponent<Animator>();
        animator.Controller = PlayerAnimatorController.Controller;
        animator.Rig = girl.GetComponent<HumanoidRig>();
        var movement = body.AddComponent<PlayerMovement>();
        movement.GroundMask = groundMask;

        // a hop of about 0.7 m rather than over the furniture
        movement.m_JumpPower = 5.5f;
        body.AddComponent<PlayerInput>();
        body.AddComponent<Player>();
        return (animator, model);
    }
}
