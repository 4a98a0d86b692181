/*
 * Times a whole runtime step in a populated physics scene. Setup places floor, props, trigger
 * zones and walkers, then runs ten frames before measuring. Each benchmark call turns the walkers'
 * shared heading a little and advances the runtime by its own fixed time step, so the walkers keep
 * moving from one call to the next.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Benchmarks.Physics;

/// <summary>One frame holding exactly one physics step of a school-sized scene: 300 static boxes, 10 walking capsules, 60 trigger volumes.</summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    HeadlessHost host = null!;
    readonly List<PhysicsBody> walkers = [];
    int frame;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(120, 1, 120), false);
        for (var i = 0; i < 300; i++)
        {
            Box($"Prop{i}", new Vector3(((i % 20) * 5) - 50, 0.5f, ((i / 20) * 5) - 40), new Vector3(1, 1, 1), false);
        }

        for (var i = 0; i < 60; i++)
        {
            // The 2.5 offset against the props' 5 m grid keeps zones clear of props: the first
            // zone spans X -49 to -46, between props ending at -49.5 and starting at -45.5.
            Box($"Zone{i}", new Vector3(((i % 10) * 10) - 47.5f, 1, ((i / 10) * 12) - 37.5f), new Vector3(3, 2, 3), true);
        }

        for (var i = 0; i < 10; i++)
        {
            walkers.Add(Walker(new Vector3((i * 9) - 45, 0, -42.5f)));
        }

        host.RunFrames(10);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void OnePhysicsStep()
    {
        frame++;
        // Speed stays 2 while the direction turns 0.01 radians a call, so about 628 calls make a
        // full circle and the walkers don't head off one way.
        var heading = new Vector3(MathF.Sin(frame * 0.01f), 0, MathF.Cos(frame * 0.01f)) * 2f;
        foreach (var w in walkers)
        {
            // Y is carried over so that steering doesn't cancel vertical motion.
            w.Velocity = new Vector3(heading.X, w.Velocity.Y, heading.Z);
        }

        host.Runtime.Step(host.Runtime.Clock.FixedDeltaTime);
    }

    static void Box(string name, Vector3 position, Vector3 size, bool trigger)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
    }

    static PhysicsBody Walker(Vector3 feet)
    {
        var obj = new SceneObject("Walker");
        obj.Transform.Position = feet;
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = 1.6f;
        // Half the height, which puts the capsule's bottom at the object's position, the feet.
        capsule.Center = new Vector3(0, 0.8f, 0);
        var body = obj.AddComponent<PhysicsBody>();
        body.Mass = 60f;
        body.Constraints = FrozenAxes.Rotation;
        return body;
    }
}
