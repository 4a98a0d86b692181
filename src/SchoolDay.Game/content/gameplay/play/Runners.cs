using System.Numerics;
using SchoolDay.Game.Content.World;
using SchoolDay.Game.Story;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Animation.Humanoid;
using SchoolDay.Platform.Navigation;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Gameplay.Play;

/// <summary>The children who run about with the girl: a friend who follows her and a classmate who chases her.</summary>
internal static class Runners
{
    /// <summary>A friend walking after <paramref name="target"/>, at the pace of the walk animation, waiting while touching her.</summary>
    public static FollowAi Follower(CharacterLook look, Transform parent, Vector3 at, Quaternion facing, Transform target)
    {
        var body = Child(look, parent, at, facing);
        body.AddComponent<PhysicsBody>().IsKinematic = true;
        var touch = body.AddComponent<SphereCollider>();
        touch.IsTrigger = true;
        touch.Radius = 0.6f;
        touch.Center = new Vector3(0f, 0.8f, 0f);
        var agent = body.AddComponent<NavigationAgent>();
        agent.Speed = FollowAi.FollowSpeed;
        agent.StoppingDistance = 1.2f;

        // her feet keep to the ground she covers at the follower's pace
        body.GetComponent<Animator>()!.Speed = FollowAi.FollowSpeed / LocomotionClips.WalkSpeed;
        var follow = body.AddComponent<FollowAi>();
        follow.Target = target;
        return follow;
    }

    /// <summary>A classmate who runs at <paramref name="target"/> and catches the girl on touching her.</summary>
    public static EnemyController Chaser(CharacterLook look, Transform parent, Vector3 at, Quaternion facing, Transform target)
    {
        var body = Child(look, parent, at, facing);
        body.AddComponent<PhysicsBody>().Mass = 40f;
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.25f;
        // down to the soles: the controller finds the ground a little under the feet
        capsule.Height = look.Height;
        capsule.Center = new Vector3(0f, capsule.Height / 2f, 0f);
        capsule.Friction = 0f;
        // it runs up to her and stands there, in reach, rather than barging into her
        body.AddComponent<NavigationAgent>().StoppingDistance = 0.6f;
        body.AddComponent<ThirdPersonController>();
        var chaser = body.AddComponent<EnemyController>();
        chaser.target = target;
        return chaser;
    }

    /// <summary>The reach of a chaser's hands: a catch when the girl comes into it, a new catch only once she has got out of it.</summary>
    public static TriggerEvents Reach(EnemyController chaser)
    {
        var reach = new SceneObject("Reach", chaser.Transform) { Layer = WorldLayers.Triggers };
        var sphere = reach.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = 0.6f;
        sphere.Center = new Vector3(0f, 0.8f, 0f);
        var volume = reach.AddComponent<TriggerEvents>();
        volume.OnTriggerEnterEvent.Bind(chaser, nameof(EnemyController.OnCaught));
        volume.OnTriggerExitEvent.Bind(chaser, nameof(EnemyController.OnEscaped));
        return volume;
    }

    static SceneObject Child(CharacterLook look, Transform parent, Vector3 at, Quaternion facing)
    {
        var body = HumanoidBuilder.Build(look, parent);
        body.Layer = WorldLayers.Characters;
        ContactShadow.Under(body, WorldLayers.EnvironmentMask);
        body.Transform.SetPositionAndRotation(at, facing);
        return body;
    }
}
