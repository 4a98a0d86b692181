using System.Numerics;
using SchoolDay.Game.Content.Gameplay;
using SchoolDay.Game.Content.People;
using SchoolDay.Game.Content.World;
using SchoolDay.Game.LevelMode;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Levels;

/// <summary>
/// The cars of the levels: Dad's, which takes the character away, and one the player drives into a
/// bay. Each has a seat for every pupil, a spot by its door that offers the drive button, and a
/// body that stands in the way.
/// </summary>
internal sealed class LevelCars(LevelControls.Parts controls, GuideCarrier guide, Transform paths)
{
    /// <summary>Dad's car, facing <paramref name="yaw"/>; switched on, it backs away (the end function does that).</summary>
    public SceneObject Ride(Transform node, Vector3 at, float yaw)
    {
        var car = Car(node, "Dad's Car", at, yaw, Palette.Teal, kinematic: true);
        Figures.Figure(car.Transform, PeopleLooks.Father, new Vector3(-0.42f, 0.22f, 0.1f), 0f, hold: "Driving");
        car.AddComponent<CarMove>().Enabled = false;
        var seat = car.AddComponent<CarSeat>();
        seat.Seats = Seats(car.Transform, new Vector3(0.42f, 0.22f, 0.1f)).Transform;
        seat.TakesAway = true;
        return car;
    }

    /// <summary>A car to drive: its own chase camera, the pedals and the arrow to <paramref name="destination"/> once in it, the parking watcher.</summary>
    public SceneObject Drivable(Transform node, Vector3 at, float yaw, SceneObject destination)
    {
        var car = Car(node, "Practice Car", at, yaw, Palette.SchoolRed, kinematic: false);
        car.AddComponent<CarConditioner>();
        var drive = car.AddComponent<CarDrive>();
        (drive.Go, drive.Back, drive.Pad) = (controls.Go, controls.Back, controls.CarSteer);
        drive.Enabled = false;
        var seat = car.AddComponent<CarSeat>();
        seat.Seats = Seats(car.Transform, new Vector3(-0.42f, 0.22f, 0.1f)).Transform;
        seat.Drive = drive;
        seat.ChaseCamera = ChaseCamera(car.Transform);
        (seat.Walking, seat.Driving) = (controls.Walking.SceneObject, controls.Driving.SceneObject);
        seat.Destination = destination.Transform;
        seat.Guide = guide;
        seat.Trail = paths.GetChild(11);
        return car;
    }

    /// <summary>The spot by the car's door that offers the drive button; pressing it gets the character in.</summary>
    public SceneObject DoorSpot(Transform node, SceneObject car, Vector3 at)
    {
        var spot = LevelKit.Goal(node, "Car Door", "EnterPoint", at, 1.4f);
        LevelKit.Marker(spot.Transform, 1.7f);
        var seat = car.GetComponent<CarSeat>()!;
        seat.Door = spot;
        spot.AddComponent<GoalReaction>().OnPress.Bind(seat, nameof(CarSeat.GetIn));
        return spot;
    }

    /// <summary>The free bay: a big letter P painted in it and the small volume in its middle the car must cover.</summary>
    public SceneObject Bay(Vector3 at)
    {
        var bay = new SceneObject("ParkPoint") { Tag = CarConditioner.ParkTag, Layer = WorldLayers.Triggers };
        bay.Transform.Position = at;
        TriggerVolume.Add(bay, new Vector3(0.8f, 1.2f, 0.8f));
        var paint = Palette.Glowing(Palette.Sunflower, 0.35f);
        Looks.Shape(bay.Transform, "Bay Frame", Mesh.Cube, paint, new Vector3(-1.2f, 0.012f, 0f), new Vector3(0.14f, 0.006f, 4.6f));
        Looks.Shape(bay.Transform, "Bay Frame", Mesh.Cube, paint, new Vector3(1.2f, 0.012f, 0f), new Vector3(0.14f, 0.006f, 4.6f));
        Looks.Shape(bay.Transform, "Bay Frame", Mesh.Cube, paint, new Vector3(0f, 0.012f, -2.25f), new Vector3(2.4f, 0.006f, 0.14f));
        Looks.Shape(bay.Transform, "P Stem", Mesh.Cube, paint, new Vector3(-0.25f, 0.012f, 0f), new Vector3(0.16f, 0.006f, 1.4f));
        Looks.Shape(bay.Transform, "P Bowl", Mesh.Cube, paint, new Vector3(0.05f, 0.012f, -0.6f), new Vector3(0.6f, 0.006f, 0.16f));
        Looks.Shape(bay.Transform, "P Bowl", Mesh.Cube, paint, new Vector3(0.05f, 0.012f, -0.1f), new Vector3(0.6f, 0.006f, 0.16f));
        Looks.Shape(bay.Transform, "P Bowl", Mesh.Cube, paint, new Vector3(0.3f, 0.012f, -0.35f), new Vector3(0.16f, 0.006f, 0.5f));
        return bay;
    }

    /// <summary>A small car facing +z; its body is a box the character and the walls meet.</summary>
    static SceneObject Car(Transform node, string name, Vector3 at, float yaw, string colour, bool kinematic)
    {
        var car = new SceneObject(name, node) { Layer = WorldLayers.Vehicles };
        car.Transform.SetPositionAndRotation(at, EulerDegrees.ToQuaternion(0f, yaw, 0f));
        var body = car.AddComponent<PhysicsBody>();
        body.Mass = 900f;
        body.IsKinematic = kinematic;
        body.Constraints = FrozenAxes.Rotation;
        var box = car.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.8f, 1.4f, 3.9f);
        box.Center = new Vector3(0f, 0.75f, 0f);
        box.Friction = 0f;
        var paint = Palette.Glossy(colour, 0.5f);
        Looks.Box(car.Transform, "Body", colour, new Vector3(0f, 0.62f, 0f), new Vector3(1.8f, 0.68f, 4f));
        Looks.Shape(car.Transform, "Windows", Mesh.RoundedCube, Palette.Glossy(Palette.Glass, 0.8f), new Vector3(0f, 1.2f, -0.25f), new Vector3(1.62f, 0.5f, 2.1f));
        Looks.Shape(car.Transform, "Roof", Mesh.RoundedCube, paint, new Vector3(0f, 1.47f, -0.25f), new Vector3(1.58f, 0.1f, 1.9f));
        foreach (var (x, z) in new[] { (-0.86f, -1.3f), (0.86f, -1.3f), (-0.86f, 1.3f), (0.86f, 1.3f) })
        {
            Looks.Shape(car.Transform, "Wheel", Mesh.Cylinder, Palette.Of(Palette.Charcoal), new Vector3(x, 0.32f, z), new Vector3(0.64f, 0.12f, 0.64f), new Vector3(0f, 0f, 90f));
        }

        foreach (var x in new[] { -0.6f, 0.6f })
        {
            Looks.Shape(car.Transform, "Headlight", Mesh.Sphere, Palette.Glowing(Palette.Sunflower, 0.5f), new Vector3(x, 0.7f, 2f), new Vector3(0.26f, 0.16f, 0.08f));
            Looks.Shape(car.Transform, "Tail Light", Mesh.Sphere, Palette.Glowing(Palette.SchoolRed, 0.5f), new Vector3(x, 0.75f, -2f), new Vector3(0.24f, 0.12f, 0.06f));
        }

        return car;
    }

    /// <summary>Every pupil sitting in the car at <paramref name="seat"/>, hidden until the one being played gets in.</summary>
    static SceneObject Seats(Transform car, Vector3 seat)
    {
        var seats = new SceneObject("Seats", car);
        seats.Transform.LocalPosition = seat;
        Figures.EveryPupil(seats.Transform, Vector3.Zero, 0f, hold: "Sitting");
        return seats;
    }

    static Camera ChaseCamera(Transform car)
    {
        var eye = new SceneObject("Chase Camera", car);
        eye.Transform.LocalPosition = new Vector3(0f, 3.4f, -7.2f);
        eye.Transform.LocalEulerAngles = new Vector3(18f, 0f, 0f);
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 58f;
        camera.Depth = 5f;
        eye.SetActive(false);
        return camera;
    }
}
