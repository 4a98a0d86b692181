/*
 * Assembles a rideable bicycle from primitive shapes, colliders and components in code, with no
 * model to load. Build makes the root, has one method per assembly add its parts, hands those
 * parts to the CycleController, and returns the bicycle, rider, input record and camera together
 * as a BicycleRig. Visible shapes go through Piece, or through Tube, which calls it, while Marker
 * places the empty objects that serve as seats and targets. Positions are local to the parent, and
 * the shared hub, crank, head and seat points keep the assemblies meeting each other.
 */
using System.Numerics;
using SchoolDay.Game.Content.World;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.IK;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Riding;

/// <summary>
/// The girl's bicycle, a child's step-through in pink with a white basket, in the bicycle's own space
/// (+z forward, the ground at 0): a frame on two wheel colliders with spoked wheels, crank, pedals,
/// handlebar and saddle, dust behind the rear wheel, the "gameScenario" input record with its two
/// sound loops, and a follow camera. Everything but the parked bicycle starts hidden.
/// </summary>
internal static class BicycleModel
{
    public const string BicycleTag = "Bicycle";
    /// <summary>
    /// Also the height of both hubs, so a new radius lifts the hubs with it and the wheels still
    /// touch the ground; the crank, head and seat points are plain numbers and stay where they are.
    /// </summary>
    public const float WheelRadius = 0.3f;

    static readonly Vector3 FrontHub = new(0f, WheelRadius, 0.48f);
    static readonly Vector3 RearHub = new(0f, WheelRadius, -0.48f);
    static readonly Vector3 Crank = new(0f, 0.29f, -0.02f);
    static readonly Vector3 HeadTop = new(0f, 0.8f, 0.37f);
    static readonly Vector3 HeadBottom = new(0f, 0.6f, 0.42f);
    static readonly Vector3 SeatTop = new(0f, 0.72f, -0.2f);

    /// <summary>
    /// Makes a new, hidden bicycle on each call. The caller still has to supply the girl:
    /// BicyclePreview builds her under the rider's seat, gives her rig to the IK and her animator
    /// to the cycle, and only then activates the bicycle.
    /// </summary>
    public static BicycleRig Build()
    {
        var frame = Materials.Frame;
        var bike = new SceneObject("Bicycle") { Layer = WorldLayers.Vehicles, Tag = BicycleTag };
        var body = bike.AddComponent<PhysicsBody>();
        body.Mass = 40f;
        body.Drag = 0.9f;
        body.AngularDrag = 2f;
        var box = bike.AddComponent<BoxCollider>();
        // The box spans heights 0.44 to 0.80 (0.62 plus or minus 0.18), so on an upright bicycle
        // it stays clear of the ground and the wheel colliders carry the weight. Without friction
        // it slides along what it brushes against.
        box.Center = new Vector3(0f, 0.62f, -0.02f);
        box.Size = new Vector3(0.3f, 0.36f, 1.25f);
        box.Friction = 0f;

        var cycle = bike.AddComponent<CycleController>();
        cycle.maxTorque = 30f;
        // Set below the hubs (0.25 against 0.3), since a low centre of mass makes the body harder
        // to tip over.
        cycle.centerOfMass = Marker(bike.Transform, "CenterOfMass", new Vector3(0f, 0.25f, 0f));
        FrameTubes(bike.Transform, frame);
        Saddle(bike.Transform);
        var steer = Handlebar(bike.Transform, frame, cycle);
        // Both wheel arrays list the front first, so one index means the same wheel in each; keep
        // the order the same when changing either.
        cycle.wheelColliders = [Wheel(bike.Transform, "Front Wheel", FrontHub), Wheel(bike.Transform, "Rear Wheel", RearHub)];
        cycle.wheelMeshes = [WheelMesh(bike.Transform, "Front Tyre", FrontHub), WheelMesh(bike.Transform, "Rear Tyre", RearHub)];
        Pedals(bike.Transform, cycle);
        cycle.dustParticles = Dust(bike.Transform);
        var ik = bike.AddComponent<FullBodyIK>();
        // The hand and foot targets are children looked up by name, so Handlebar and Pedals must
        // have run by now, and the names "Grip L", "Grip R" and "Foot" must match the ones given
        // there.
        ik.LeftHand.Target = steer.Transform.Find("Grip L");
        ik.RightHand.Target = steer.Transform.Find("Grip R");
        ik.LeftHand.PositionWeight = ik.RightHand.PositionWeight = 1f;
        ik.LeftFoot.Target = cycle.paddleMeshes[0]!.Transform.Find("Foot");
        ik.RightFoot.Target = cycle.paddleMeshes[1]!.Transform.Find("Foot");
        cycle.IK = ik;

        // The input record and the camera are root objects, not children of the bicycle, so hiding
        // or showing the bicycle leaves them alone; each is switched on and off by itself.
        var hub = Scenario();
        cycle.controlHub = hub;
        // This is where the girl's root goes, not her hips, which is why it lies at 0.25 while the
        // saddle is at about 0.81.
        var seat = Marker(bike.Transform, "Rider Seat", new Vector3(0f, 0.25f, -0.16f));
        var camera = FollowCamera(Marker(bike.Transform, "Camera Target", new Vector3(0f, 0.9f, 0f)));
        var rider = bike.AddComponent<Rider>();
        rider.Seat = seat;
        rider.Cycle = cycle;
        rider.IK = ik;
        rider.GuideSeat = Marker(bike.Transform, "Guide Seat", new Vector3(0f, 1.95f, -0.1f));
        bike.SetActive(false);
        return new BicycleRig(bike, rider, hub, camera);
    }

    static void FrameTubes(Transform bike, Material frame)
    {
        Tube(bike, "Down Tube", frame, HeadBottom, Crank, 0.05f);
        // The ends are written out rather than taken from the shared points: they lie about
        // halfway down the head tube and part of the way up the seat tube, so move them by hand if
        // either tube moves.
        Tube(bike, "Low Tube", frame, new Vector3(0f, 0.7f, 0.39f), new Vector3(0f, 0.46f, -0.1f), 0.045f);
        Tube(bike, "Seat Tube", frame, Crank, SeatTop, 0.045f);
        foreach (var side in new[] { -0.06f, 0.06f })
        {
            // The stays spread from 0.036 either side of the middle at the crank to 0.06 at the
            // hub, leaving room for the rear wheel between them.
            Tube(bike, "Chain Stay", frame, Crank + new Vector3(side * 0.6f, 0f, 0f), RearHub + new Vector3(side, 0f, 0f), 0.028f);
            Tube(bike, "Seat Stay", frame, SeatTop + new Vector3(side * 0.4f, -0.06f, 0.02f), RearHub + new Vector3(side, 0f, 0f), 0.024f);
        }

        Tube(bike, "Head Tube", frame, HeadTop, HeadBottom, 0.06f);
        Piece(bike, "Rear Guard", Materials.Trim, RearHub + new Vector3(0f, 0.2f, -0.1f), new Vector3(0.08f, 0.02f, 0.36f), Mesh.RoundedCube, new Vector3(-28f, 0f, 0f));
        Piece(bike, "Rear Rack", Materials.Steel, RearHub + new Vector3(0f, 0.36f, 0.05f), new Vector3(0.16f, 0.02f, 0.3f), Mesh.RoundedCube);
    }

    static void Saddle(Transform bike)
    {
        Tube(bike, "Seat Post", Materials.Steel, SeatTop, SeatTop + new Vector3(0f, 0.07f, -0.02f), 0.03f);
        Piece(bike, "Saddle", Materials.Saddle, SeatTop + new Vector3(0f, 0.09f, -0.03f), new Vector3(0.15f, 0.06f, 0.26f), Mesh.Sphere);
    }

    /// <summary>The fork, bars, grips, basket and bell turn together about the head tube.</summary>
    static SceneObject Handlebar(Transform bike, Material frame, CycleController cycle)
    {
        var steer = new SceneObject("Handlebar", bike);
        // The pivot lies on the ground line at z 0.44, just behind the front hub at 0.48, so a
        // turn about its vertical axis swings the wheel's fork and the bars together.
        steer.Transform.LocalPosition = new Vector3(0f, 0f, FrontHub.Z - 0.04f);
        var local = steer.Transform;
        // Turns a point in the bicycle's space into one in the handlebar's: the front hub's z of
        // 0.48 becomes 0.04. Plain subtraction is enough only while the handlebar has no rotation
        // or scale of its own during the build.
        Vector3 L(Vector3 v) => v - local.LocalPosition;
        foreach (var side in new[] { -0.05f, 0.05f })
        {
            Tube(local, "Fork", Materials.Steel, L(HeadBottom) + new Vector3(side * 0.6f, 0f, 0f), L(FrontHub) + new Vector3(side, 0f, 0f), 0.026f);
        }

        var stem = L(HeadTop) + new Vector3(0f, 0.1f, -0.02f);
        Tube(local, "Stem", Materials.Steel, L(HeadTop), stem, 0.035f);
        var left = stem + new Vector3(-0.26f, 0.02f, -0.08f);
        var right = stem + new Vector3(0.26f, 0.02f, -0.08f);
        Tube(local, "Bar", Materials.Steel, left, right, 0.028f);
        foreach (var (name, end) in new[] { ("Grip L", left), ("Grip R", right) })
        {
            Piece(local, name, Materials.Grip, end, new Vector3(0.045f, 0.06f, 0.045f), Mesh.Capsule, new Vector3(0f, 0f, 90f));
        }

        Piece(local, "Bell", Materials.Bell, stem + new Vector3(0.12f, 0.05f, -0.05f), new Vector3(0.05f), Mesh.Sphere);
        Piece(local, "Front Guard", Materials.Trim, L(FrontHub) + new Vector3(0f, 0.21f, 0.08f), new Vector3(0.08f, 0.02f, 0.3f), Mesh.RoundedCube, new Vector3(25f, 0f, 0f));
        Basket(local, stem + new Vector3(0f, -0.13f, 0.2f));
        cycle.steeringWheelMesh = steer;
        return steer;
    }

    /// <summary>An open white wicker box: a floor and four sides, with a sunflower on top.</summary>
    static void Basket(Transform steer, Vector3 centre)
    {
        var (w, h, d) = (0.34f, 0.2f, 0.26f);
        var wicker = Materials.Basket;
        Piece(steer, "Basket Floor", wicker, centre - new Vector3(0f, h / 2f, 0f), new Vector3(w, 0.02f, d), Mesh.RoundedCube);
        Piece(steer, "Basket Front", wicker, centre + new Vector3(0f, 0f, d / 2f), new Vector3(w, h, 0.02f), Mesh.RoundedCube);
        Piece(steer, "Basket Back", wicker, centre - new Vector3(0f, 0f, d / 2f), new Vector3(w, h, 0.02f), Mesh.RoundedCube);
        Piece(steer, "Basket Side", wicker, centre + new Vector3(w / 2f, 0f, 0f), new Vector3(0.02f, h, d), Mesh.RoundedCube);
        Piece(steer, "Basket Side", wicker, centre - new Vector3(w / 2f, 0f, 0f), new Vector3(0.02f, h, d), Mesh.RoundedCube);
        Piece(steer, "Basket Rim", Materials.Trim, centre + new Vector3(0f, h / 2f, 0f), new Vector3(w + 0.03f, 0.025f, d + 0.03f), Mesh.RoundedCube);
        Piece(steer, "Flower", Materials.Bell, centre + new Vector3(0.08f, h / 2f + 0.03f, 0f), new Vector3(0.07f, 0.03f, 0.07f), Mesh.Sphere);
    }

    static WheelCollider Wheel(Transform bike, string name, Vector3 hub)
    {
        var mount = new SceneObject(name, bike);
        // The mount sits above the hub to leave room for the suspension: from 0.39, dropping 0.09
        // of the 0.1 travel brings the hub to 0.3, where the wheel just meets the ground.
        mount.Transform.LocalPosition = hub + new Vector3(0f, 0.09f, 0f);
        var wheel = mount.AddComponent<WheelCollider>();
        wheel.Radius = WheelRadius;
        wheel.SuspensionDistance = 0.1f;
        wheel.Spring = 12000f;
        wheel.Damper = 1200f;
        wheel.ForceAppPointDistance = 0.25f;
        return wheel;
    }

    /// <summary>A tyre on a rim round twelve spokes and a hub; the wheel collider sets its pose every step.</summary>
    static SceneObject WheelMesh(Transform bike, string name, Vector3 hub)
    {
        var wheel = new SceneObject(name, bike);
        wheel.Transform.LocalPosition = hub;
        var t = wheel.Transform;
        var tyre = Piece(t, "Tyre", Materials.Tyre, Vector3.Zero, Vector3.One, TorusMesh.Tyre);
        tyre.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        // Scaled on x and z only, before the quarter turn lays the ring's axis along the axle, so
        // the rim gets smaller across but keeps its width.
        var rim = Piece(t, "Rim", Materials.Steel, Vector3.Zero, new Vector3(0.92f, 1f, 0.92f), TorusMesh.Rim);
        rim.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        // Each cylinder runs right across the wheel and counts as two spokes, so six of them at 0
        // to 150 degrees make twelve; going on to 180 would repeat the first.
        for (var i = 0; i < 6; i++)
        {
            var a = i * 30f;
            Piece(t, "Spoke", Materials.Steel, Vector3.Zero, new Vector3(0.008f, WheelRadius * 0.9f, 0.008f), Mesh.Cylinder, new Vector3(a, 0f, 0f));
        }

        Piece(t, "Hub", Materials.Steel, Vector3.Zero, new Vector3(0.1f, 0.045f, 0.045f), Mesh.Capsule, new Vector3(0f, 0f, 90f));
        return wheel;
    }

    /// <summary>The crank (a chainring and two arms) turns about the bottom bracket; each arm carries a pedal kept level with the frame.</summary>
    static void Pedals(Transform bike, CycleController cycle)
    {
        var crank = new SceneObject("Crank", bike);
        crank.Transform.LocalPosition = Crank;
        var c = crank.Transform;
        Piece(c, "Chainring", Materials.Steel, new Vector3(0.06f, 0f, 0f), new Vector3(0.19f, 0.01f, 0.19f), Mesh.Cylinder, new Vector3(0f, 0f, 90f));
        var pedals = new SceneObject[2];
        // Index 0 is the left pedal, starting at the bottom, and 1 the right, starting at the top,
        // so the arms stand half a turn apart. Build relies on this order when it gives the feet
        // their targets.
        foreach (var (i, side, up) in new[] { (0, -1f, -1f), (1, 1f, 1f) })
        {
            var arm = new Vector3(0.085f * side, 0.13f * up, 0f);
            Tube(c, "Crank Arm", Materials.Steel, new Vector3(0.085f * side, 0f, 0f), arm, 0.022f);
            var pedal = new SceneObject("Pedal", c);
            pedal.Transform.LocalPosition = arm + new Vector3(0.05f * side, 0f, 0f);
            Piece(pedal.Transform, "Tread", Materials.Grip, Vector3.Zero, new Vector3(0.09f, 0.022f, 0.07f), Mesh.RoundedCube);
            Marker(pedal.Transform, "Foot", new Vector3(0f, 0.07f, 0.02f));
            pedals[i] = pedal;
        }

        // Two straight runs join the top and bottom of the chainring to the hub. They hang on the
        // bicycle and not on the crank, or they would swing round with the pedals.
        Tube(bike, "Chain", Materials.Tyre, Crank + new Vector3(0.06f, 0.09f, 0f), RearHub + new Vector3(0.06f, 0.04f, 0f), 0.012f);
        Tube(bike, "Chain", Materials.Tyre, Crank + new Vector3(0.06f, -0.09f, 0f), RearHub + new Vector3(0.06f, -0.04f, 0f), 0.012f);
        cycle.paddleMesh = crank;
        cycle.paddleMeshes = pedals;

        // the pedals take this reference's world angles turned 80 degrees, so it faces 80 degrees short of the frame
        var reference = Marker(bike, "Pedal Reference", Crank);
        reference.LocalEulerAngles = new Vector3(0f, -80f, 0f);
        cycle.paddleReferenceRotation = reference;
    }

    static ParticleSystem Dust(Transform bike)
    {
        var o = new SceneObject("Dust", bike);
        // Works out at 0.03 above the ground and 0.18 behind the rear hub.
        o.Transform.LocalPosition = RearHub - new Vector3(0f, WheelRadius - 0.03f, 0.18f);
        // Tips the forward axis over to point backwards and 30 degrees upwards.
        o.Transform.LocalEulerAngles = new Vector3(-150f, 0f, 0f);
        var p = o.AddComponent<ParticleSystem>();
        // No dust comes until the rate is raised from outside. With a life of 0.8 seconds, the cap
        // of 200 particles is reached at 250 a second.
        p.Emission.RateOverTime = 0f;
        p.StartLifetime = 0.8f;
        p.StartSpeed = 0.6f;
        p.StartSize = 0.1f;
        p.EndSize = 0.32f;
        p.StartColor = Color.FromHex(Palette.Dust).WithAlpha(0.55f);
        p.EndColor = Color.FromHex(Palette.Path).WithAlpha(0f);
        p.GravityModifier = -0.02f;
        p.ConeAngle = 35f;
        p.ShapeRadius = 0.08f;
        p.MaxParticles = 200;
        return p;
    }

    /// <summary>"gameScenario": the bicycle's input and its two sound loops, hidden until she rides.</summary>
    static controlHub Scenario()
    {
        var o = new SceneObject(controlHub.ObjectName);
        var hub = o.AddComponent<controlHub>();
        hub.biCycleSpeed = 6f;
        // The loops are children of the record, so they are hidden and shown along with it.
        hub.bikeRideLoop = Loop(o.Transform, "Ride Loop", SynthClips.BicycleLoop);
        hub.bikeChainLoop = Loop(o.Transform, "Chain Loop", SynthClips.ChainLoop);
        o.SetActive(false);
        return hub;
    }

    static AudioSource Loop(Transform parent, string name, AudioClip clip)
    {
        var source = new SceneObject(name, parent).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        source.Volume = 0.7f;
        return source;
    }

    static camSwitcher FollowCamera(Transform target)
    {
        // Kept off the bicycle so that it does not inherit its lean and turns; it knows the
        // bicycle only through the target marker.
        var o = new SceneObject("Bicycle Camera");
        var camera = o.AddComponent<Camera>();
        camera.Depth = 10f;
        camera.Near = 0.1f;
        var follow = o.AddComponent<camSwitcher>();
        follow.backCamera = camera;
        follow.cameraTarget = target;
        follow.dist = 3.4f;
        follow.height = 0.9f;
        follow.WallMask = WorldLayers.WorldMask;
        o.SetActive(false);
        return follow;
    }

    static Transform Marker(Transform parent, string name, Vector3 at)
    {
        var t = new SceneObject(name, parent).Transform;
        t.LocalPosition = at;
        return t;
    }

    /// <summary>A cylinder from <paramref name="a"/> to <paramref name="b"/>.</summary>
    static void Tube(Transform parent, string name, Material material, Vector3 a, Vector3 b, float diameter)
    {
        // The cylinder mesh is two units tall, hence half the length as its scale: a 0.5 long tube
        // gets 0.25. The ends must differ, as a zero vector cannot be normalised and would give a
        // broken rotation.
        var along = b - a;
        var o = Piece(parent, name, material, (a + b) / 2f, new Vector3(diameter, along.Length() / 2f, diameter), Mesh.Cylinder);
        o.Transform.LocalRotation = LookRotation.FromTo(Vector3.UnitY, Vector3.Normalize(along));
    }

    /// <summary>A shape of the world's kind, but on the vehicles' layer and free to move with the bicycle.</summary>
    static SceneObject Piece(Transform parent, string name, Material material, Vector3 at, Vector3 scale, Mesh mesh, Vector3 euler = default)
    {
        var o = Parts.Shape(parent, name, mesh, material, at, scale, euler);
        o.Layer = WorldLayers.Vehicles;
        o.GetComponent<MeshRenderer>()!.Static = false;
        return o;
    }

    /// <summary>
    /// Each property asks Palette again whenever it is read.
    /// </summary>
    static class Materials
    {
        public static Material Frame => Palette.Glossy(Palette.Pink, 0.5f);

        public static Material Steel => Palette.Glossy(Palette.Steel);

        public static Material Tyre => Palette.Of(Palette.Charcoal);

        public static Material Grip => Palette.Of(Palette.White);

        public static Material Trim => Palette.Glossy(Palette.White, 0.4f);

        public static Material Saddle => Palette.Glossy(Palette.Navy, 0.3f);

        public static Material Bell => Palette.Glossy(Palette.Sunflower, 0.5f);

        public static Material Basket => Palette.Patterned("basket", () => Texture.Checks(Color.FromHex("#FFF8EC"), Color.FromHex("#EAD9BC"), 10));
    }
}
