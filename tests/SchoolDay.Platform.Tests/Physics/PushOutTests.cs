using System.Numerics;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Physics;

namespace SchoolDay.Platform.Tests.Physics;

/// <summary>A body put down inside a solid block (a start or a jump to a named place) comes out the shortest way, at once and gently.</summary>
public sealed class PushOutTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>The block spans x and z from -3 to 3 and stands 3 m tall; the capsule is 0.3 m round and its feet are its lowest point.</summary>
    [Theory]
    [InlineData(2.5f, 0.05f, 0f, true, 3.3f, 0.05f, 0f)] // half a metre in through a side: back out of that side
    [InlineData(0f, 0.05f, -0.5f, true, 0f, 0.05f, -3.3f)] // near the middle, held to the ground: out of the nearest side
    [InlineData(0f, 0.05f, -0.5f, false, 0f, 0f, -3.3f)] // the nearest side is nearer than the top
    [InlineData(0.3f, 0.05f, 0.2f, false, 0.3f, 3f, 0.2f)] // the top is nearest: up onto it
    public void A_body_started_inside_static_geometry_comes_out_the_shortest_way_without_being_thrown(
        float x, float y, float z, bool heldToGround, float outX, float outY, float outZ)
    {
        PhysicsFixture.Floor();
        PhysicsFixture.Box("Block", new Vector3(0f, 1.5f, 0f), new Vector3(6f, 3f, 6f));
        var body = PhysicsFixture.Capsule("Pupil", new Vector3(x, y, z), FrozenAxes.Rotation | (heldToGround ? FrozenAxes.PositionY : 0));
        var start = new Vector2(x, z);
        var way = new Vector2(outX, outZ);

        // out within its first steps, before the contacts would have eased it far along any way
        host.RunSeconds(0.1f);
        Assert.Equal(way, Flat(body.Transform.Position), new FlatNear(0.05f));

        var farthest = 0f;
        for (var i = 0; i < 60; i++)
        {
            host.RunFrames(1);
            farthest = MathF.Max(farthest, Vector2.Distance(start, Flat(body.Transform.Position)));
        }

        Assert.True(farthest < Vector2.Distance(start, way) + 0.1f, $"thrown {farthest:0.00} m from where it started");
        Assert.Equal(new Vector3(outX, outY, outZ), body.Transform.Position, new Near(0.06f));
        Assert.True(body.Velocity.Length() < 0.1f, $"still moving at {body.Velocity}");
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    sealed class FlatNear(float within) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= within;

        public int GetHashCode(Vector2 v) => 0;
    }

    sealed class Near(float within) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= within;

        public int GetHashCode(Vector3 v) => 0;
    }
}
