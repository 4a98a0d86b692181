using System.Numerics;
using SchoolDay.Platform.Animation.Humanoid;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Examples;

/// <summary>The girl of the example room: the humanoid rig in her school clothes, walking a loop by root motion.</summary>
public static class ExampleGirl
{
    public const string Tag = "Player";

    public static SceneObject Build(Vector3 at, Vector3[] loop)
    {
        var girl = HumanoidBuilder.Build(CharacterLooks.Girl(shirt: Platform.Rendering.Color.FromHex("#FBFAF6")));
        girl.Tag = Tag;
        girl.Transform.Position = at;
        girl.AddComponent<PhysicsBody>().IsKinematic = true;
        var shape = girl.AddComponent<CapsuleCollider>();
        shape.Radius = 0.25f;
        shape.Height = 1.5f;
        shape.Center = new Vector3(0f, 0.75f, 0f);
        girl.AddComponent<WalkLoop>().Points = loop;
        return girl;
    }
}
