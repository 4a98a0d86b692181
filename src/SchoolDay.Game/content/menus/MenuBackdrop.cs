using System.Numerics;
using SchoolDay.Game.Content.Gameplay;
using SchoolDay.Game.Content.World;
using SchoolDay.Game.Core;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Animation.Humanoid;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Menus;

/// <summary>
/// The live world behind a menu: the day's town under the time of day the view asks for, the girl and
/// a friend idling and waving where the view stands them, and a camera drifting softly in front.
/// Places are the world's named spots, so the view follows the world if it is moved.
/// </summary>
internal static class MenuBackdrop
{
    public enum View
    {
        /// <summary>Outside the school gate in the morning, the girl and her friend with the buns.</summary>
        SchoolGate,

        /// <summary>On the path before the house at dusk, the girl and her friend in the teal shirt.</summary>
        Home,

        /// <summary>Over the school yard at noon, without people: behind choices and lists.</summary>
        Yard,
    }

    public static Color FriendHair => Color.FromHex("#E0B96A");

    public static void Build(View view)
    {
        var world = SchoolWorld.Build(new SceneObject("Scenery").Transform);
        Light(view == View.Home ? DayLight.Dusk : view == View.Yard ? DayLight.Noon : DayLight.Morning);
        switch (view)
        {
            case View.SchoolGate:
                var gate = world.SchoolGate.Position;
                People(gate + new Vector3(4.6f, 0f, -1.5f), facing: MathF.PI, CharacterLooks.Girl(HairStyle.Buns, FriendHair, Color.FromHex("#D9A27E"), Color.FromHex("#FFC94A")));
                Camera(gate + new Vector3(2.8f, 1.45f, -5.6f), gate + new Vector3(3.35f, 1.2f, 0f));
                break;
            case View.Home:
                var door = world.FrontDoor.Position;
                People(door + new Vector3(0.35f, 0f, 1.3f), facing: 0f, CharacterLooks.Classmate(1) with { Name = "Friend", Shirt = Color.FromHex("#2BB3A3") });
                Camera(door + new Vector3(2.2f, 1.45f, 5.4f), door + new Vector3(1.6f, 1.2f, 0.6f));
                break;
            default:
                var yard = world.SchoolGround.Position;
                Camera(yard + new Vector3(-6f, 5.5f, -9f), yard + new Vector3(0f, 1f, 3f));
                break;
        }
    }

    /// <summary>The girl on the left, the friend at her side, both facing the camera; they wave in turn.</summary>
    static void People(Vector3 at, float facing, CharacterLook friend)
    {
        var side = Vector3.Transform(Vector3.UnitX, Quaternion.CreateFromAxisAngle(Vector3.UnitY, facing));
        Person(CharacterLooks.Girl(), at, facing, wave: 1.2f, leftHand: false);
        Person(friend, at - (side * 0.85f), facing + 0.25f, wave: 4.4f, leftHand: true);
    }

    static void Person(CharacterLook look, Vector3 at, float yaw, float wave, bool leftHand)
    {
        var body = HumanoidBuilder.Build(look);
        body.Transform.Position = at;
        body.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
        var animator = body.GetComponent<Animator>()!;
        animator.ApplyRootMotion = false;
        animator.Controller = GreeterMotion.Controller;
        var greeter = body.AddComponent<Greeter>();
        greeter.FirstWave = wave;
        greeter.LeftHand = leftHand;
    }

    static void Camera(Vector3 at, Vector3 lookAt)
    {
        var cam = new SceneObject("Main Camera") { Tag = Platform.Rendering.Camera.MainTag };
        cam.Transform.Position = at;
        cam.AddComponent<Platform.Rendering.Camera>().FieldOfView = 46f;
        var drift = cam.AddComponent<CameraDrift>();
        drift.LookAt = lookAt;
    }

    static void Light(TimeSettings time)
    {
        var sun = GamePlayScene.Sun();
        var clock = sun.SceneObject.AddComponent<TimeManager>();
        clock.MainLight = sun;
        clock.SetTime(time);
    }
}
