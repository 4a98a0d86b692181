using System.Numerics;
using SchoolDay.Game.Content.Dressing;
using SchoolDay.Game.Content.Examples;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Animation.Humanoid;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Riding;

/// <summary>"Bicycle Preview": the girl pedalling her bicycle on the spot on a lawn, seen from the side, to judge the bicycle and her seat on it.</summary>
public static class BicyclePreview
{
    public const string SceneName = "Bicycle Preview";

    public static void Build()
    {
        CharacterLineup.Lighting();
        Shapes.Make(null, "Lawn", Mesh.Plane, new Material("Lawn", Color.FromHex("#7CC36E")), Vector3.Zero, new Vector3(2f, 1f, 2f));
        var rig = BicycleModel.Build();
        var bike = rig.Bicycle;
        bike.GetComponent<PhysicsBody>()!.IsKinematic = true;
        bike.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f);
        var girl = HumanoidBuilder.Build(PlayerTemplate.Look, rig.Rider.Seat);
        GirlClothes.Dress(girl);
        var animator = girl.GetComponent<Animator>()!;
        animator.ApplyRootMotion = false;
        animator.SetBool("Riding", true);
        rig.Rider.IK.Rig = girl.GetComponent<HumanoidRig>();
        rig.Rider.Cycle.Character = animator;
        // the input record stays hidden, so nothing overwrites a steady pedal
        rig.Hub.Vertical = 0.9f;
        bike.SetActive(true);
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        cam.Transform.Position = new Vector3(-0.9f, 1.2f, -2.8f);
        cam.Transform.LookAt(new Vector3(0f, 0.75f, 0f));
        cam.AddComponent<Camera>().FieldOfView = 40f;
    }
}
