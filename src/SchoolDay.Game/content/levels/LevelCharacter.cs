using System.Numerics;
using SchoolDay.Game.Content.Shop;
using SchoolDay.Game.Content.World;
using SchoolDay.Game.LevelMode;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Animation.Humanoid;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Levels;

/// <summary>
/// One pupil the level mode can play: a rotation-locked body whose capsule reaches a little below its
/// feet (so the ground probe starts above the floor it rests on), the model posed by the body's
/// animator, the things it can carry in its hands, the sword chosen in the shop on its back, the
/// success sparkle, and the level components.
/// </summary>
internal static class LevelCharacter
{
    const float FootGap = 0.02f;

    public static Transform Build(Transform parent, int index, SteerPad pad, HoldButton walk)
    {
        var look = LevelLooks.All[index];
        var body = new SceneObject($"Player {index}", parent) { Tag = TargetFollower.PlayerTag, Layer = WorldLayers.Player };
        var physics = body.AddComponent<PhysicsBody>();
        physics.Mass = 45f;
        physics.UseGravity = false;
        physics.Constraints = FrozenAxes.Rotation;
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.25f;
        capsule.Height = look.Height - 0.1f;
        capsule.Center = new Vector3(0f, (capsule.Height / 2f) - FootGap, 0f);
        capsule.Friction = 0f;
        var model = HumanoidBuilder.Build(look with { Name = look.Name + " Model" }, body.Transform);
        model.GetComponent<Animator>()!.Enabled = false;
        var rig = model.GetComponent<HumanoidRig>()!;
        ContactShadow.Under(model, WorldLayers.EnvironmentMask);
        var animator = body.AddComponent<Animator>();
        animator.Controller = HumanoidControllers.Character;
        animator.Rig = rig;
        animator.ApplyRootMotion = false;
        body.AddComponent<Move>().GroundMask = WorldLayers.EnvironmentMask;
        var steering = body.AddComponent<Steering>();
        (steering.Pad, steering.Walk) = (pad, walk);
        Hands(body.AddComponent<PlayerConditioner>(), body.Transform, rig);
        SwordOnBack.Carry(rig[HumanBone.Chest]!);
        body.SetActive(false);
        return body.Transform;
    }

    /// <summary>Tools ride in the right hand, what is carried sits between both hands in front of the chest.</summary>
    static void Hands(PlayerConditioner held, Transform body, HumanoidRig rig)
    {
        var hand = rig[HumanBone.RightHand]!;
        var chest = rig[HumanBone.Chest]!;
        var front = new Vector3(0f, -0.02f, 0.3f);
        held.Book = Looks.Hidden(Items.Book(hand, new Vector3(0f, -0.08f, 0.04f), 0.8f));
        held.Key = Looks.Hidden(Items.Key(hand, new Vector3(0f, -0.06f, 0.03f), 1.2f));
        held.Extinguisher = Looks.Hidden(Items.Extinguisher(hand, new Vector3(0f, -0.45f, 0.06f), 0.85f));
        held.Assignment = Looks.Hidden(Items.Assignment(hand, new Vector3(0f, -0.1f, 0.05f), 0.9f));
        held.Cake = Looks.Hidden(Items.Cake(chest, front));
        held.Gift = Looks.Hidden(Items.Gift(chest, front + new Vector3(0f, -0.05f, 0f)));
        held.DustBag = Looks.Hidden(Items.DustBag(chest, front + new Vector3(0f, -0.2f, 0.02f)));
        held.Assignment.Transform.LocalEulerAngles = new Vector3(-70f, 0f, 0f);
        held.Book.Transform.LocalEulerAngles = new Vector3(-80f, 0f, 0f);
        var sparkle = Looks.Hidden(Looks.Group(body, "LevelUpParticles", new Vector3(0f, 0.2f, 0f)));
        Effects.Sparkle(sparkle);
        held.LevelUpParticles = sparkle;
    }
}
