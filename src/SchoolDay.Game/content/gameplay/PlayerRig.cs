using System.Numerics;
using SchoolDay.Game.Content.World;
using SchoolDay.Game.Players;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Animation.Humanoid;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Gameplay;

/// <summary>The girl the player walks: the tagged character with her animator and body, and the orbit camera that follows her.</summary>
internal static class PlayerRig
{
    public static Animator Build()
    {
        var girl = HumanoidBuilder.Build(new CharacterLook { Name = "Player" });
        girl.Tag = TargetFollower.PlayerTag;
        girl.Layer = WorldLayers.Player;
        girl.AddComponent<Player>();
        girl.AddComponent<PhysicsBody>().IsKinematic = true;
        var shape = girl.AddComponent<CapsuleCollider>();
        shape.Radius = 0.3f;
        shape.Height = 1.55f;
        shape.Center = new Vector3(0f, 0.78f, 0f);
        CameraRigTemplate.Build();
        return girl.GetComponent<Animator>()!;
    }
}
