/*
 * Times SetDestination between opposite corners of a box-filled yard, with and without a rebake
 * first. Setup lays the ground and boxes, then runs two frames with the agent in place. Both
 * benchmarks go through Plan, which swaps direction on each call and shares that flag between
 * them.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Navigation;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Benchmarks.Navigation;

/// <summary>Planning a walk across a 100 m × 80 m yard with 300 boxes: on fresh ground (sampling included) and again.</summary>
[MemoryDiagnoser]
public class PathBenchmark
{
    static readonly Vector3 West = new(-48, 0, -38);
    static readonly Vector3 East = new(48, 0, 38);
    HeadlessHost host = null!;
    NavigationAgent agent = null!;
    bool eastward;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        Box(new Vector3(0, -0.5f, 0), new Vector3(100, 1, 80));
        for (var i = 0; i < 300; i++)
        {
            // Twenty columns by fifteen rows, 5 m apart: i = 299 lands at (47.5, 0.5, 35). The
            // boxes leave 3 m gaps along X, and both end points lie outside the rows.
            Box(new Vector3(((i % 20) * 5) - 47.5f, 0.5f, ((i / 20) * 5) - 35), new Vector3(2, 1, 2));
        }

        var walker = new SceneObject("Walker");
        walker.Transform.Position = West;
        agent = walker.AddComponent<NavigationAgent>();
        agent.UpdatePosition = false;
        host.RunFrames(2);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public bool PlanOnFreshGround()
    {
        NavigationSystem.Current.Rebake();
        return Plan();
    }

    [Benchmark]
    public bool PlanAgain() => Plan();

    bool Plan()
    {
        // The first call flips the flag to true and plans West to East; the transform is reset
        // each time so the route keeps its full length.
        eastward = !eastward;
        agent.Transform.Position = eastward ? West : East;
        return agent.SetDestination(eastward ? East : West);
    }

    static void Box(Vector3 position, Vector3 size)
    {
        var obj = new SceneObject("Box");
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider>().Size = size;
    }
}
