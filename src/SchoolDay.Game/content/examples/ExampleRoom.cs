/*
 * Assembles the bedroom scene in code, with the floor's top at y = 0 and the room centred on the
 * origin. Build sets the sky, sun and lawn, raises the shell, places the furniture, then adds the
 * girl, camera, pad and panel. One Palette is passed through so that the parts share materials.
 * The order matters where a step uses another's result: the furniture needs the room's transform,
 * the camera the girl's position, and the panel both the sun and her animator.
 */
using System.Numerics;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Examples;

/// <summary>
/// "Example World": a bedroom diorama under the sky with the girl walking about, used to show and
/// measure the renderer. The room is 5 m square, walls 2.8 m high, open towards the camera.
/// </summary>
public static class ExampleRoom
{
    public const string SceneName = "Example World";
    /// <summary>
    /// Half the room's width and depth, measured to the walls' inner faces: the 0.16 m walls are
    /// centred 0.08 m further out.
    /// </summary>
    const float Half = 2.5f;
    const float WallHeight = 2.8f;

    public static void Build()
    {
        var p = new Palette();
        Sky();
        var sun = Sun();
        Outdoors(p);
        var room = Shapes.Group(null, "Room", Vector3.Zero).Transform;
        Shell(room, p);
        RoomFurniture.Bed(room, p, new Vector3(-1.45f, 0, 1.35f));
        RoomFurniture.Desk(room, p, new Vector3(1.35f, 0, 2.05f));
        RoomFurniture.Lamp(room, p, new Vector3(-2.1f, 0, 0.1f));
        RoomFurniture.Shelf(room, p, new Vector3(-2.3f, 0, -1.3f));
        RoomFurniture.Rug(room, p, new Vector3(0.2f, 0, 0.2f));
        RoomFurniture.Plant(room, p, new Vector3(2.1f, 0, 0.5f));
        // WalkLoop visits these points in turn and goes back to the first. The last one is also
        // the pad's centre, so that she pauses on the pad; move the two together.
        Vector3[] loop = [new(0.9f, 0, -0.9f), new(-0.7f, 0, -0.5f), new(-0.4f, 0, 0.5f), new(0.55f, 0, 0.75f)];
        var girl = ExampleGirl.Build(new Vector3(0.2f, 0, -1.2f), loop);
        Rig(girl.Transform);
        Pad(p, new Vector3(0.55f, 0, 0.75f));
        ExamplePanel.Build(sun, girl.GetComponent<Animator>()!);
    }

    /// <summary>The glowing pad on the girl's way, with its trigger, sparkles and sign.</summary>
    static void Pad(Palette p, Vector3 at)
    {
        // The pad gets its own copy of the material because GlowPad changes its colour and
        // emission at run time, which would otherwise reach the palette's shared one. At 0.04 m
        // its top clears the rug's 0.02 m.
        var pad = Shapes.Make(null, "Glow pad", Mesh.RoundedCube, p.Pad.Copy("Glow pad"), at + new Vector3(0, 0.02f, 0), new Vector3(0.8f, 0.04f, 0.8f), isStatic: false);
        var trigger = pad.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // The pad's scale applies to its collider: 30 × 0.04 gives a trigger 1.2 m tall, and the
        // centre at 15 × 0.04 lifts it by 0.6 m, so it rises from the pad instead of reaching
        // below it.
        trigger.Size = new Vector3(1f, 30f, 1f);
        trigger.Center = new Vector3(0f, 15f, 0f);
        var glow = pad.AddComponent<GlowPad>();
        glow.Pad = pad.GetComponent<MeshRenderer>();
        var sparkles = new SceneObject("Sparkles", pad.Transform);
        var ps = sparkles.AddComponent<ParticleSystem>();
        ps.Emission.RateOverTime = 30f;
        ps.StartLifetime = 1.3f;
        ps.StartSpeed = 0.9f;
        ps.StartSize = 0.09f;
        ps.EndSize = 0.02f;
        ps.ShapeRadius = 0.4f;
        ps.StartColor = Color.FromHex("#FFE27A");
        // Fading to zero alpha lets a sparkle vanish gradually; 30 a second living 1.3 s make
        // about 39 at a time.
        ps.EndColor = Color.FromHex("#FF8FB1").WithAlpha(0f);
        ps.Additive = true;
        glow.Sparkles = ps;
        // Has no parent, so the pad's flattened scale does not squash the text, and its position
        // is in world space. GlowPad supplies the words.
        var sign = new SceneObject("Sign");
        sign.Transform.Position = at + new Vector3(0, 1.85f, 0);
        glow.Sign = sign.AddComponent<WorldText>();
        glow.Sign.Height = 0.2f;
    }

    static void Sky()
    {
        var s = RenderSettings.Current;
        s.SkyTop = Color.FromHex("#8EC9FF");
        s.SkyHorizon = Color.FromHex("#DDEFFF");
        s.AmbientColor = Color.FromHex("#C9D4E6");
        s.AmbientIntensity = 0.75f;
        s.FogColor = Color.FromHex("#DDEFFF");
        s.FogDensity = 0.018f;
    }

    static Light Sun()
    {
        var sun = new SceneObject("Sun");
        // LookAt takes a point, so these numbers act as a direction seen from the origin. When
        // SetSun runs, it replaces the aim and the colour but leaves the intensity.
        sun.Transform.LookAt(new Vector3(-0.55f, -0.62f, 0.58f));
        var light = sun.AddComponent<Light>();
        light.Color = Color.FromHex("#FFF1DC");
        light.Intensity = 0.85f;
        return light;
    }

    /// <summary>The orbit rig following her, first looking into the room from its open corner; dragging turns it, the wheel zooms.</summary>
    static void Rig(Transform girl)
    {
        var rig = CameraRigTemplate.Build(distance: 4.6f);
        rig.m_TiltAngle = 22f;
        rig.PlaceAt(girl.Position, EulerDegrees.ToQuaternion(0f, -30f, 0f));
    }

    static void Outdoors(Palette p)
    {
        var grass = Shapes.Make(null, "Grass", Mesh.Plane, p.Grass, new Vector3(0, -0.16f, 0), new Vector3(12, 1, 12));
        grass.GetComponent<MeshRenderer>()!.CastShadows = false;
        Vector3[] trees = [new(-7, 0, 8), new(5.5f, 0, 9), new(-10, 0, 2), new(9, 0, 4), new(-4, 0, 12), new(1.5f, 0, 13)];
        foreach (var t in trees)
        {
            var tree = Shapes.Group(null, "Tree", t).Transform;
            Shapes.Post(tree, "Trunk", p.Trunk, Vector3.Zero, 0.18f, 1.6f);
            Shapes.Make(tree, "Crown", Mesh.Sphere, p.Leaves, new Vector3(0, 2.2f, 0), new Vector3(2.2f, 2f, 2.2f));
            Shapes.Make(tree, "Crown top", Mesh.Sphere, p.Leaves, new Vector3(0.3f, 3.0f, -0.1f), new Vector3(1.4f, 1.3f, 1.4f));
        }
    }

    static void Shell(Transform room, Palette p)
    {
        // Centred half its thickness down, so the walking surface is exactly y = 0, the height the
        // furniture and loop points use.
        var floor = Shapes.Solid(room, "Floor", p.Floor, new Vector3(0, -0.08f, 0), new Vector3(Half * 2, 0.16f, Half * 2));
        floor.GetComponent<MeshRenderer>()!.CastShadows = false;
        Shapes.Solid(room, "Left wall", p.Mint, new Vector3(-Half - 0.08f, WallHeight / 2, 0), new Vector3(0.16f, WallHeight, Half * 2));
        BackWall(room, p);
        Shapes.Make(room, "Skirting left", Mesh.Cube, p.White, new Vector3(-Half + 0.01f, 0.06f, 0), new Vector3(0.04f, 0.12f, Half * 2));
        Shapes.Make(room, "Skirting back", Mesh.Cube, p.White, new Vector3(0, 0.06f, Half - 0.01f), new Vector3(Half * 2, 0.12f, 0.04f));
        Shapes.Box(room, "Poster", p.Sunflower, new Vector3(-Half + 0.02f, 1.7f, -0.6f), new Vector3(0.03f, 0.7f, 0.5f));
        Shapes.Box(room, "Poster art", p.Red, new Vector3(-Half + 0.04f, 1.75f, -0.6f), new Vector3(0.02f, 0.3f, 0.3f));
    }

    /// <summary>The back wall around a window 1.4 m wide, from 0.9 m to 2.2 m.</summary>
    static void BackWall(Transform room, Palette p)
    {
        const float z = Half + 0.08f, w = 1.4f, bottom = 0.9f, top = 2.2f, centre = 0f;
        // What the window leaves on each side: (5 − 1.4) / 2 = 1.8 m. The left piece is centred at
        // −1.6 and runs from −2.5 to −0.7, the window's edge, so the four solid pieces meet around
        // the hole without overlapping.
        var side = (Half * 2 - w) / 2;
        Shapes.Solid(room, "Wall left of window", p.Cream, new Vector3(-Half + (side / 2), WallHeight / 2, z), new Vector3(side, WallHeight, 0.16f));
        Shapes.Solid(room, "Wall right of window", p.Cream, new Vector3(Half - (side / 2), WallHeight / 2, z), new Vector3(side, WallHeight, 0.16f));
        Shapes.Solid(room, "Wall below window", p.Cream, new Vector3(centre, bottom / 2, z), new Vector3(w, bottom, 0.16f));
        Shapes.Solid(room, "Wall above window", p.Cream, new Vector3(centre, (top + WallHeight) / 2, z), new Vector3(w, WallHeight - top, 0.16f));
        Shapes.Box(room, "Sill", p.White, new Vector3(centre, bottom, z - 0.1f), new Vector3(w + 0.2f, 0.06f, 0.26f));
        Shapes.Box(room, "Frame top", p.White, new Vector3(centre, top, z), new Vector3(w + 0.1f, 0.08f, 0.2f));
        Shapes.Box(room, "Frame left", p.White, new Vector3(centre - (w / 2), (bottom + top) / 2, z), new Vector3(0.08f, top - bottom, 0.2f));
        Shapes.Box(room, "Frame right", p.White, new Vector3(centre + (w / 2), (bottom + top) / 2, z), new Vector3(0.08f, top - bottom, 0.2f));
        Shapes.Box(room, "Mullion", p.White, new Vector3(centre, (bottom + top) / 2, z), new Vector3(0.05f, top - bottom, 0.08f));
        Shapes.Box(room, "Transom", p.White, new Vector3(centre, 1.75f, z), new Vector3(w, 0.05f, 0.08f));
        var glass = Shapes.Make(room, "Glass", Mesh.Cube, p.Glass, new Vector3(centre, (bottom + top) / 2, z), new Vector3(w, top - bottom, 0.02f), isStatic: false);
        glass.GetComponent<MeshRenderer>()!.CastShadows = false;
        // Hangs just inside the room, from z 2.40 to 2.48 before a wall face at 2.5, and spans x
        // −1.09 to −0.75, beside the opening.
        Shapes.Box(room, "Curtain left", p.Pink, new Vector3(centre - (w / 2) - 0.22f, 1.55f, z - 0.14f), new Vector3(0.34f, 1.7f, 0.08f));
        Shapes.Box(room, "Curtain right", p.Pink, new Vector3(centre + (w / 2) + 0.22f, 1.55f, z - 0.14f), new Vector3(0.34f, 1.7f, 0.08f));
    }
}
