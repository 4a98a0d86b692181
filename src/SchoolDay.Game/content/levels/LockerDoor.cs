/*
 * Builds a locker at a given spot and ties its door to the level-up camera. The parts are grouped
 * under one locker object, with the door and star under a hinge group so that they turn together.
 * Enabling the camera's object fires an event that calls Open on the DoorSwing, so nothing here
 * has to watch for the level's end.
 */
using System.Numerics;
using SchoolDay.Game.Content.World;
using SchoolDay.Game.Story;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Levels;

/// <summary>
/// The character's own locker, a star on its door, seen from the spot in front of it: when the
/// level-up view comes on, the key has opened it and the books inside show.
/// </summary>
internal static class LockerDoor
{
    public static void Build(Transform goal, Transform levelUpCamera, Transform lockerFront)
    {
        var locker = Looks.Group(goal, "Own Locker", Vector3.Zero);
        // Sets the world pose, so the locker stands at lockerFront wherever its parent goal is
        // placed.
        locker.Transform.SetPositionAndRotation(lockerFront.Position, lockerFront.Rotation);
        var inside = Looks.Group(locker.Transform, "Inside", new Vector3(0f, 0f, 0.47f));
        Looks.Box(inside.Transform, "Back", Palette.Charcoal, new Vector3(0f, 0.95f, 0f), new Vector3(0.52f, 1.76f, 0.01f));
        Looks.Box(inside.Transform, "Shelf", Palette.Steel, new Vector3(0f, 1.25f, -0.03f), new Vector3(0.5f, 0.03f, 0.06f));
        Items.Book(inside.Transform, new Vector3(0f, 1.27f, -0.05f), 0.9f).Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        Items.Gift(inside.Transform, new Vector3(0f, 0.05f, -0.12f), 0.7f);
        // The hinge sits on the door's edge: the door is 0.56 wide and centred 0.28 to the side,
        // so it swings about that edge and not its middle.
        var hinge = Looks.Group(locker.Transform, "Hinge", new Vector3(0.28f, 0f, 0.45f));
        Looks.Box(hinge.Transform, "Door", Palette.Sunflower, new Vector3(-0.28f, 0.95f, 0f), new Vector3(0.56f, 1.82f, 0.03f));
        // Two equal squares, one turned by 45 degrees, together make an eight-pointed star just in
        // front of the door's face.
        Looks.Box(hinge.Transform, "Star", Palette.SchoolRed, new Vector3(-0.28f, 1.35f, -0.025f), new Vector3(0.14f, 0.14f, 0.01f), new Vector3(0f, 0f, 45f));
        Looks.Box(hinge.Transform, "Star", Palette.SchoolRed, new Vector3(-0.28f, 1.35f, -0.025f), new Vector3(0.14f, 0.14f, 0.01f));
        var swing = locker.AddComponent<DoorSwing>();
        swing.Hinge = hinge.Transform;
        swing.OpenAngle = -110f;
        var open = levelUpCamera.SceneObject.AddComponent<EventTriggers>();
        open.OnEnableEvent.Bind(swing, nameof(DoorSwing.Open));
    }
}
