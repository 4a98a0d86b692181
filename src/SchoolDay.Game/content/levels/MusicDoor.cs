/*
 * Builds the music room's door as a hinged group with a separate collider, and a goal in front of
 * it. Pressing the goal runs DoorSwing.Open on the door and then hides the goal.
 */
using System.Numerics;
using SchoolDay.Game.Content.World;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Levels;

/// <summary>The music room's door, shut in its gap: on the corridor side the open button swings it in, and the way is free.</summary>
internal static class MusicDoor
{
    public static void Build(Transform node, Vector3 gap)
    {
        var door = Looks.Group(node, "Music Door", gap);
        // The hinge sits 0.6 left of the gap's centre and the panel 0.6 right of the hinge, so the
        // shut panel is centred in the gap yet turns about its edge.
        var hinge = Looks.Group(door.Transform, "Hinge", new Vector3(-0.6f, 0f, 0f));
        Looks.Box(hinge.Transform, "Panel", Palette.DarkWood, new Vector3(0.6f, 1.05f, 0f), new Vector3(1.18f, 2.08f, 0.06f));
        Looks.Box(hinge.Transform, "Window", Palette.Glass, new Vector3(0.6f, 1.55f, 0f), new Vector3(0.4f, 0.4f, 0.07f));
        Looks.Box(hinge.Transform, "Note", Palette.Sunflower, new Vector3(0.6f, 1.05f, 0.04f), new Vector3(0.22f, 0.3f, 0.01f));
        Looks.Shape(hinge.Transform, "Handle", Platform.Rendering.Mesh.Sphere, Palette.Of(Palette.Sunflower), new Vector3(1.05f, 1f, 0.06f), new Vector3(0.07f, 0.07f, 0.07f));
        // Child of the door, not of the hinge, so it doesn't turn with the panel; DoorSwing gets
        // it separately.
        var blocker = new SceneObject("Blocker", door.Transform) { Layer = WorldLayers.World };
        blocker.Transform.LocalPosition = new Vector3(0f, 1.05f, 0f);
        blocker.AddComponent<BoxCollider>().Size = new Vector3(1.2f, 2.1f, 0.12f);
        var swing = door.AddComponent<DoorSwing>();
        (swing.Hinge, swing.Blocker, swing.OpenAngle) = (hinge.Transform, blocker, 95f);

        var knock = LevelKit.Goal(node, "Music Room Door", "ActionContinue", gap + new Vector3(0f, 0f, 1.1f), 1.3f);
        LevelKit.Marker(knock.Transform, 2.3f);
        var press = knock.AddComponent<GoalReaction>();
        press.OnPress.Bind(swing, nameof(DoorSwing.Open));
        // Hiding the goal takes the marker parented to it along.
        press.OnPress.Bind(knock, "SetActive", false);
    }
}
