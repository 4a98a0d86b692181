using System.Numerics;
using SchoolDay.Game.Content.People;
using SchoolDay.Game.Content.World;
using SchoolDay.Game.Story;
using SchoolDay.Platform.Animation.Humanoid;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Timeline;

namespace SchoolDay.Game.Content.Gameplay.Cutscenes;

/// <summary>
/// Five short arrivals at the street's bus stop: a bus of its own colour pulls in along the north
/// lane, opens its door, takes on the children waiting at the kerb (they ride on in it) and pulls
/// away west. Which one plays is the stored bus selection's.
/// </summary>
internal static class BusStopArrivals
{
    public const double Length = 9;

    /// <summary>The middle of the north lane, where the bus stands still.</summary>
    const float Lane = 2.1f;

    /// <summary>How far ahead of the bus's middle its door is; it stops with the door at the stop.</summary>
    const float DoorAhead = 3f;

    static readonly string[] Paints = [Palette.Teal, Palette.SchoolRed, Palette.Sunflower, Palette.Navy, Palette.Pink];

    public static BusStopTimeLines Build(Transform stop)
    {
        var root = new SceneObject("Bus Stop Arrivals");
        var arrivals = root.AddComponent<BusStopTimeLines>();
        arrivals.Station = root.AddComponent<TimelinePlayer>();
        for (var i = 0; i < Paints.Length; i++)
        {
            arrivals.Scenes.Add(Arrival(i, root.Transform, stop, arrivals.Station));
        }

        return arrivals;
    }

    static TimelineAsset Arrival(int number, Transform root, Transform stop, TimelinePlayer station)
    {
        var asset = new TimelineAsset($"Bus {number + 1}", Length);
        var scene = new SceneObject(asset.Name, root);
        scene.SetActive(false);
        station.SetBinding(asset.Activation("Scene").Active(0, Length), scene);

        var west = -Vector3.UnitX;
        var standing = new Vector3(stop.Position.X + DoorAhead, stop.Position.Y, Lane);
        var facing = LookRotation.Towards(west, Vector3.UnitY);
        var bus = Bus(scene.Transform, Paints[number]);
        var drive = asset.Move("Bus");
        station.SetBinding(drive, bus.SceneObject);
        var late = number * 0.3;
        drive.Key(0, standing - (west * (40f + (number * 3f))), facing).Key(4 + late, standing, facing)
            .Key(5.6 + late, standing, facing).Key(Length, standing + (west * 45f), facing);
        station.SetBinding(asset.Activation("Door").Active(0, 4.2 + late).Active(5.5 + late, Length), bus.Find("Door")!.SceneObject);

        var manager = scene.AddComponent<BusManager>();
        manager.passengers = Riders(scene.Transform, number, standing, facing);
        station.SetBinding(asset.Activation("Riders").Active(5.2 + late, Length), manager.passengers);
        var board = new SceneObject("Board", scene.Transform);
        board.AddComponent<EventTriggers>().OnEnableEvent.BindObject(manager, nameof(BusManager.setChild), bus);
        board.SetActive(false);
        station.SetBinding(asset.Activation("Board").Active(5.2 + late, Length), board);
        Waiting(scene.Transform, number, stop, asset, station, 5.2 + late);
        return asset;
    }

    /// <summary>The children at the kerb, gone into the bus when the riders show in its windows.</summary>
    static void Waiting(Transform parent, int number, Transform stop, TimelineAsset asset, TimelinePlayer station, double boarded)
    {
        var kerb = new SceneObject("Waiting", parent);
        for (var i = 0; i <= number % 3; i++)
        {
            var child = HumanoidBuilder.Build(PeopleLooks.Classmates[(number + i) % PeopleLooks.Classmates.Length] with { Name = $"Waiting {i + 1}" }, kerb.Transform);
            child.Transform.SetPositionAndRotation(new Vector3(stop.Position.X + (i * 0.7f), stop.Position.Y, 3.95f), LookRotation.Towards(-Vector3.UnitZ, Vector3.UnitY));
        }

        kerb.SetActive(false);
        station.SetBinding(asset.Activation("Waiting").Active(0, boarded), kerb);
    }

    /// <summary>Heads and shoulders at the windows of the standing bus; once aboard they are the bus's, and ride off with it.</summary>
    static SceneObject Riders(Transform parent, int number, Vector3 standing, Quaternion facing)
    {
        var riders = new SceneObject("Riders", parent);
        for (var i = 0; i <= number % 3; i++)
        {
            var seat = standing + Vector3.Transform(new Vector3(0.55f, 0.55f, 1.6f - (i * 1.4f)), facing);
            StageProps.Shape(riders.Transform, "Shoulders", Mesh.Capsule, Palette.Navy, seat + new Vector3(0f, 0.85f, 0f), new Vector3(0.34f, 0.22f, 0.22f));
            StageProps.Shape(riders.Transform, "Head", Mesh.Sphere, Palette.Peach, seat + new Vector3(0f, 1.2f, 0f), new Vector3(0.24f, 0.26f, 0.24f));
            StageProps.Shape(riders.Transform, "Hair", Mesh.Sphere, "#3B2A20", seat + new Vector3(0f, 1.27f, 0f), new Vector3(0.26f, 0.18f, 0.26f));
        }

        riders.SetActive(false);
        return riders;
    }

    /// <summary>A bus facing +z: a body in its colour under open windows, a roof on pillars, wheels, lamps, and a door on its right.</summary>
    static Transform Bus(Transform parent, string paint)
    {
        var bus = new SceneObject("Bus", parent).Transform;
        var body = Palette.Glossy(paint, 0.5f);
        StageProps.Shape(bus, "Body", Mesh.RoundedCube, paint, new Vector3(0f, 1.05f, 0f), new Vector3(2.5f, 1.4f, 10f)).GetComponent<MeshRenderer>()!.Material = body;
        StageProps.Shape(bus, "Roof", Mesh.RoundedCube, paint, new Vector3(0f, 2.85f, 0f), new Vector3(2.5f, 0.3f, 10f)).GetComponent<MeshRenderer>()!.Material = body;
        StageProps.Shape(bus, "Stripe", Mesh.Cube, Palette.White, new Vector3(0f, 1.35f, 0f), new Vector3(2.52f, 0.14f, 9.6f));
        for (var z = -4.8f; z <= 4.8f; z += 1.6f)
        {
            foreach (var x in new[] { -1.2f, 1.2f })
            {
                StageProps.Shape(bus, "Pillar", Mesh.Cube, paint, new Vector3(x, 2.2f, z), new Vector3(0.1f, 1.05f, 0.14f));
            }
        }

        StageProps.Shape(bus, "Windscreen", Mesh.Cube, Palette.Glass, new Vector3(0f, 2.2f, 4.97f), new Vector3(2.3f, 1f, 0.04f));
        StageProps.Shape(bus, "Door", Mesh.Cube, Palette.Charcoal, new Vector3(1.26f, 1.5f, DoorAhead), new Vector3(0.04f, 2.2f, 1.1f));
        foreach (var (x, z) in new[] { (-1.15f, -3.3f), (1.15f, -3.3f), (-1.15f, 3.3f), (1.15f, 3.3f) })
        {
            StageProps.Shape(bus, "Wheel", Mesh.Cylinder, Palette.Charcoal, new Vector3(x, 0.45f, z), new Vector3(0.9f, 0.15f, 0.9f), new Vector3(0f, 0f, 90f));
        }

        foreach (var x in new[] { -0.9f, 0.9f })
        {
            StageProps.Shape(bus, "Headlight", Mesh.Sphere, Palette.Sunflower, new Vector3(x, 0.8f, 5f), new Vector3(0.3f, 0.2f, 0.1f)).GetComponent<MeshRenderer>()!.Material = Palette.Glowing(Palette.Sunflower, 0.6f);
        }

        return bus;
    }
}
