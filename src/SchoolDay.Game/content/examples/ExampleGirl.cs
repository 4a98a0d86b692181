using System.Numerics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Examples;

/// <summary>The girl of the example room, about 1.55 m tall, built from primitives and walking a loop.</summary>
public static class ExampleGirl
{
    public static SceneObject Build(Palette p, Vector3 at)
    {
        var girl = Shapes.Group(null, "Girl", at);
        girl.Tag = "Player";
        var body = Shapes.Group(girl.Transform, "Body", Vector3.Zero).Transform;
        Part(body, "Leg L", Mesh.Capsule, p.Skin, new Vector3(-0.07f, 0.27f, 0), new Vector3(0.1f, 0.27f, 0.1f));
        Part(body, "Leg R", Mesh.Capsule, p.Skin, new Vector3(0.07f, 0.27f, 0), new Vector3(0.1f, 0.27f, 0.1f));
        Part(body, "Shoe L", Mesh.Sphere, p.Red, new Vector3(-0.07f, 0.04f, 0.03f), new Vector3(0.11f, 0.08f, 0.17f));
        Part(body, "Shoe R", Mesh.Sphere, p.Red, new Vector3(0.07f, 0.04f, 0.03f), new Vector3(0.11f, 0.08f, 0.17f));
        Part(body, "Skirt", Mesh.Cone, p.Skirt, new Vector3(0, 0.62f, 0), new Vector3(0.42f, 0.26f, 0.36f));
        Part(body, "Torso", Mesh.Capsule, p.Shirt, new Vector3(0, 0.85f, 0), new Vector3(0.28f, 0.2f, 0.2f));
        Part(body, "Arm L", Mesh.Capsule, p.Shirt, new Vector3(-0.19f, 0.83f, 0), new Vector3(0.08f, 0.2f, 0.08f), 8f);
        Part(body, "Arm R", Mesh.Capsule, p.Shirt, new Vector3(0.19f, 0.83f, 0), new Vector3(0.08f, 0.2f, 0.08f), -8f);
        Part(body, "Hand L", Mesh.Sphere, p.Skin, new Vector3(-0.21f, 0.63f, 0), new Vector3(0.08f));
        Part(body, "Hand R", Mesh.Sphere, p.Skin, new Vector3(0.21f, 0.63f, 0), new Vector3(0.08f));
        var head = Shapes.Group(body, "Head", new Vector3(0, 1.25f, 0)).Transform;
        Part(head, "Face", Mesh.Sphere, p.Skin, Vector3.Zero, new Vector3(0.3f, 0.3f, 0.29f));
        Part(head, "Hair cap", Mesh.Sphere, p.Hair, new Vector3(0, 0.04f, -0.025f), new Vector3(0.32f, 0.3f, 0.3f));
        Part(head, "Ponytail", Mesh.Capsule, p.Hair, new Vector3(0, -0.02f, -0.17f), new Vector3(0.1f, 0.12f, 0.1f), 0f, 25f);
        Part(head, "Bow", Mesh.Sphere, p.Pink, new Vector3(0, 0.1f, -0.15f), new Vector3(0.1f, 0.06f, 0.05f));
        Part(head, "Eye L", Mesh.Sphere, p.Eye, new Vector3(-0.06f, 0.0f, 0.135f), new Vector3(0.04f, 0.055f, 0.03f));
        Part(head, "Eye R", Mesh.Sphere, p.Eye, new Vector3(0.06f, 0.0f, 0.135f), new Vector3(0.04f, 0.055f, 0.03f));
        Part(head, "Blush L", Mesh.Sphere, p.Pink, new Vector3(-0.09f, -0.05f, 0.12f), new Vector3(0.05f, 0.025f, 0.02f));
        Part(head, "Blush R", Mesh.Sphere, p.Pink, new Vector3(0.09f, -0.05f, 0.12f), new Vector3(0.05f, 0.025f, 0.02f));
        var walk = girl.AddComponent<WalkLoop>();
        walk.Points = [at, new Vector3(-0.6f, 0, -0.4f), new Vector3(-0.3f, 0, 0.9f), new Vector3(0.9f, 0, 0.7f)];
        return girl;
    }

    static void Part(Transform parent, string name, Mesh mesh, Material m, Vector3 position, Vector3 scale, float roll = 0f, float pitch = 0f)
    {
        var o = Shapes.Make(parent, name, mesh, m, position, scale, isStatic: false);
        o.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0, pitch * MathF.PI / 180f, roll * MathF.PI / 180f);
    }
}
