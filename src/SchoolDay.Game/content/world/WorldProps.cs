using System.Numerics;
using SchoolDay.Game.Props;
using SchoolDay.Game.Story;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Events;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.World;

/// <summary>
/// The small moving things that make the world feel lived in: doors that swing open as the girl
/// comes near, ceiling fans in the living room and the classroom, a turning globe on the teacher's
/// desk and chaser lights round the mall's sign.
/// </summary>
internal static class WorldProps
{
    /// <summary>How far the door leaf swings, and how long the swing takes.</summary>
    const float OpenYaw = 100f;
    const float Swing = 0.5f;

    public static void Build(Transform world, PlaceBook places)
    {
        foreach (var (name, opening) in places.Openings)
        {
            Door(opening, name);
        }

        CeilingFan(world, "Living Room", spinsByClip: true);
        CeilingFan(world, "Classroom", spinsByClip: false);
        Globe(world, places["Blackboard"]);
        SignLights(world);
        Pond(world);
    }

    /// <summary>Where the pond lies: on the grass west of the houses' side of the street, off the way to school.</summary>
    static readonly Vector3 PondCentre = new(-52f, 0f, 13f);

    /// <summary>
    /// A pond by the street a rider can splash into: the bicycle's camera stops there and watches. Its
    /// reeds and lily pads are shown as the scene starts, the way surroundings authored hidden are.
    /// </summary>
    static void Pond(Transform world)
    {
        var pond = Parts.Group(world, "Pond", PondCentre);
        Parts.Shape(pond, "Water", Mesh.Cylinder, Palette.Glossy("#5DADE2", 0.8f), new Vector3(0f, 0.015f, 0f), new Vector3(5f, 0.012f, 3.6f));
        Parts.Shape(pond, "Shore", Mesh.Cylinder, Palette.Of(Palette.Path), new Vector3(0f, 0.008f, 0f), new Vector3(5.6f, 0.008f, 4.2f));
        var volume = new SceneObject("Water Volume", pond) { Layer = WorldLayers.Triggers };
        var box = volume.AddComponent<BoxCollider>();
        (box.Size, box.Center, box.IsTrigger) = (new Vector3(4.6f, 1.5f, 3.2f), new Vector3(0f, 0.75f, 0f), true);
        volume.AddComponent<WaterHandler>();

        var reeds = Parts.Group(pond, "Reeds", Vector3.Zero);
        foreach (var (x, z) in new[] { (-2.3f, 0.6f), (-2.1f, 1.0f), (2.2f, -0.8f), (2.4f, -0.4f), (1.9f, 1.2f) })
        {
            Parts.Shape(reeds, "Reed", Mesh.Cylinder, Palette.Of("#4E9A5A"), new Vector3(x, 0.35f, z), new Vector3(0.04f, 0.35f, 0.04f));
        }

        reeds.SceneObject.SetActive(false);
        pond.SceneObject.AddComponent<CityActivator2>()._Env = [reeds.SceneObject];
        var pads = Parts.Group(pond, "Lily Pads", Vector3.Zero);
        foreach (var (x, z) in new[] { (-0.8f, 0.4f), (0.6f, -0.5f), (1.1f, 0.7f) })
        {
            Parts.Shape(pads, "Pad", Mesh.Cylinder, Palette.Of(Palette.Grass), new Vector3(x, 0.03f, z), new Vector3(0.45f, 0.006f, 0.45f));
        }

        pads.SceneObject.SetActive(false);
        pond.SceneObject.AddComponent<CityActivator>().city = pads.SceneObject;
    }

    static readonly Material Leaf = Palette.Of("#E9C9A0");
    static readonly Material Knob = Palette.Of(Palette.Sunflower);
    static readonly Material Metal = Palette.Of("#D8DDE3");
    static readonly Material Blade = Palette.Of("#FFFFFF");

    /// <summary>A door leaf hung at one side of the gap, swung by its animator while she stands in the doorway.</summary>
    static void Door(Transform opening, string name)
    {
        var door = Parts.Group(opening, name + " Leaf", Vector3.Zero);
        // the leaf fills the gap from jamb to jamb: a crack of a few centimetres each side showed the
        // room beyond as a broken line of dots down the door's edges once the view was lowered
        var hinge = Parts.Group(door, "Hinge", new Vector3(-0.5f, 0f, 0f));
        var leaf = Parts.Shape(hinge, "Leaf", Mesh.RoundedCube, Leaf, new Vector3(0.5f, 1.03f, 0f), new Vector3(1f, 2.04f, 0.05f));
        Parts.Shape(leaf.Transform, "Knob", Mesh.Sphere, Knob, new Vector3(0.38f, 0f, 0f), new Vector3(0.065f, 0.035f, 1.4f));
        foreach (var r in hinge.SceneObject.GetComponentsInChildren<MeshRenderer>())
        {
            r.Static = false;
        }

        var animator = door.SceneObject.AddComponent<Animator>();
        animator.Controller = DoorController();
        var hook = door.SceneObject.AddComponent<Game.Props.Door>();

        var approach = new SceneObject("Approach", door) { Layer = WorldLayers.Triggers };
        var box = approach.AddComponent<BoxCollider>();
        (box.Size, box.Center, box.IsTrigger) = (new Vector3(1.6f, 2f, 3.2f), new Vector3(0f, 1f, 0f), true);
        var near = approach.AddComponent<TriggerEvents>();
        near.OnTriggerEnterEvent.Bind(hook, nameof(Game.Props.Door.TypeDoor), 1);
        near.OnTriggerExitEvent.Bind(hook, nameof(Game.Props.Door.TypeDoor), 0);
    }

    static AnimatorController? doorController;

    static AnimatorController DoorController()
    {
        if (doorController != null)
        {
            return doorController;
        }

        var c = new AnimatorController("Door").Int(Game.Props.Door.TypeOpen);
        var shut = new AnimationClip("Door Shut", 1f).Track("Hinge", TransformChannel.LocalEuler, new TransformKey(0f, Vector3.Zero));
        var open = new AnimationClip("Door Open", 1f).Track("Hinge", TransformChannel.LocalEuler, new TransformKey(0f, new Vector3(0f, OpenYaw, 0f)));
        c.AddState("Closed", shut).To("Open").When(Game.Props.Door.TypeOpen, ConditionMode.Equals, 1).Fade(Swing);
        c.AddState("Open", open).To("Closed").When(Game.Props.Door.TypeOpen, ConditionMode.NotEqual, 1).Fade(Swing * 1.4f);
        return doorController = c;
    }

    /// <summary>
    /// A ceiling fan hung from the room's ceiling, clear of its lamp: one turns by its own legacy
    /// clip, the other by the fan component, so both kinds of scene content are in use.
    /// </summary>
    static void CeilingFan(Transform world, string room, bool spinsByClip)
    {
        var ceiling = Find(world, room)?.Find("Ceiling");
        if (ceiling == null)
        {
            return;
        }

        var mount = Parts.Group(ceiling, "Ceiling Fan", new Vector3(0.25f, -0.05f, 0f));
        mount.LocalScale = new Vector3(1f / ceiling.LocalScale.X, 1f / ceiling.LocalScale.Y, 1f / ceiling.LocalScale.Z);
        Parts.Shape(mount, "Rod", Mesh.Cylinder, Metal, new Vector3(0f, -0.2f, 0f), new Vector3(0.05f, 0.2f, 0.05f));
        var rotor = Parts.Group(mount, "Rotor", new Vector3(0f, -0.42f, 0f));
        Parts.Shape(rotor, "Hub", Mesh.Cylinder, Metal, Vector3.Zero, new Vector3(0.22f, 0.06f, 0.22f));
        for (var i = 0; i < 4; i++)
        {
            var arm = Parts.Group(rotor, "Arm " + i, Vector3.Zero, i * 90f);
            Parts.Shape(arm, "Blade", Mesh.RoundedCube, Blade, new Vector3(0f, 0f, 0.45f), new Vector3(0.16f, 0.02f, 0.62f), new Vector3(0f, 0f, 8f));
        }

        foreach (var r in mount.SceneObject.GetComponentsInChildren<MeshRenderer>())
        {
            (r.Static, r.ShadowCasting) = (false, ShadowCastingMode.TwoSided);
        }

        if (spinsByClip)
        {
            var clips = mount.SceneObject.AddComponent<ClipPlayer>();
            clips.Clips.Add(new AnimationClip(PlayCeilingFanAnimation.Clip, 1.2f).Track("Rotor", TransformChannel.LocalEuler, new TransformKey(0f, Vector3.Zero), new TransformKey(1.2f, new Vector3(0f, 360f, 0f))));
            mount.SceneObject.AddComponent<PlayCeilingFanAnimation>().TurnFanOn = true;
        }
        else
        {
            var fan = rotor.SceneObject.AddComponent<Fan>();
            (fan.y, fan.speed) = (true, 280f);
        }
    }

    /// <summary>A globe on the teacher's side of the board, turning slowly.</summary>
    static void Globe(Transform world, Transform blackboard)
    {
        var stand = Parts.Group(world, "Globe", blackboard.TransformPoint(new Vector3(1.6f, 0f, 0.5f)));
        Parts.Shape(stand, "Foot", Mesh.Cylinder, Palette.Of(Palette.Navy), new Vector3(0f, 0.02f, 0f), new Vector3(0.3f, 0.02f, 0.3f));
        Parts.Shape(stand, "Pole", Mesh.Cylinder, Palette.Of(Palette.Navy), new Vector3(0f, 0.45f, 0f), new Vector3(0.04f, 0.45f, 0.04f));
        var ball = Parts.Group(stand, "Ball", new Vector3(0f, 1.05f, 0f));
        ball.SceneObject.AddComponent<RotateObject>();
        Parts.Shape(ball, "Sea", Mesh.Sphere, Palette.Of("#5DADE2"), Vector3.Zero, new Vector3(0.42f, 0.42f, 0.42f));
        Parts.Shape(ball, "Land", Mesh.Sphere, Palette.Of(Palette.Grass), new Vector3(0.09f, 0.06f, 0.08f), new Vector3(0.26f, 0.22f, 0.26f));
        Parts.Shape(ball, "Land 2", Mesh.Sphere, Palette.Of(Palette.Grass), new Vector3(-0.1f, -0.08f, -0.07f), new Vector3(0.22f, 0.2f, 0.24f));
        foreach (var r in ball.SceneObject.GetComponentsInChildren<MeshRenderer>())
        {
            r.Static = false;
        }

        // solid, so nobody walks through it and a camera framing the board steps round it instead of filling its foreground with it
        Parts.Blocker(stand, new Vector3(0f, 0.64f, 0f), new Vector3(0.42f, 1.28f, 0.42f));
    }

    /// <summary>Bulbs round the mall's sign, chasing each other in two waves.</summary>
    static void SignLights(Transform world)
    {
        var sign = Find(world, "Mall Sign");
        if (sign == null)
        {
            return;
        }

        var lights = Parts.Group(sign.Parent!, "Sign Lights", sign.LocalPosition + new Vector3(0f, 0f, 0.06f));
        var (halfX, halfY) = ((sign.LocalScale.X / 2f) + 0.08f, (sign.LocalScale.Y / 2f) + 0.08f);
        foreach (var at in Perimeter(halfX, halfY, 26))
        {
            var bulb = Parts.Shape(lights, "Bulb", Mesh.Sphere, Metal, new Vector3(at, 0f), new Vector3(0.07f, 0.07f, 0.07f));
            var glow = bulb.AddComponent<SpriteRenderer>();
            (glow.Color, glow.Glow) = (Color.FromHex(Palette.Sunflower), 0.9f);
            bulb.GetComponent<MeshRenderer>()!.Static = false;
        }

        var trail = lights.SceneObject.AddComponent<Trail>();
        (trail.MainColor, trail.Alpha, trail.Speed, trail.NextRound) = (Color.FromHex(Palette.Sunflower), Color.FromHex("#FFF6D8"), 0.12f, 8);
    }

    static IEnumerable<Vector2> Perimeter(float halfX, float halfY, int count)
    {
        var length = 4f * (halfX + halfY);
        for (var i = 0; i < count; i++)
        {
            var d = i * length / count;
            yield return d < 2f * halfX ? new Vector2(-halfX + d, halfY)
                : d < (2f * halfX) + (2f * halfY) ? new Vector2(halfX, halfY - (d - (2f * halfX)))
                : d < (4f * halfX) + (2f * halfY) ? new Vector2(halfX - (d - (2f * halfX) - (2f * halfY)), -halfY)
                : new Vector2(-halfX, -halfY + (d - (4f * halfX) - (2f * halfY)));
        }
    }

    static Transform? Find(Transform under, string name)
    {
        if (under.SceneObject.Name == name)
        {
            return under;
        }

        for (var i = 0; i < under.ChildCount; i++)
        {
            if (Find(under.GetChild(i), name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
