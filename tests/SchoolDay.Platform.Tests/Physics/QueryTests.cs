/*
 * Checks ray casts, sphere sweeps and sphere and capsule overlaps against a small stack of
 * colliders whose heights make the right answers easy to work out by hand. The host field is set
 * up first, then the constructor places a trigger, a solid box and a floor, and each test calls
 * PhysicsQuery and compares names, distances or contact points. No test steps the simulation, so
 * the answers have to come from the colliders as they were just placed, moved or switched.
 * Disposing the host ends each test's world.
 */
using System.Numerics;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.Physics;

public sealed class QueryTests : IDisposable
{
    readonly HeadlessHost host = new();

    public QueryTests()
    {
        // Looking down from y = 10: a trigger on layer 3 at y 6..8, a box on layer 5 at y 3..5, the floor (layer 0) at 0.
        PhysicsFixture.Box("Zone", new Vector3(0, 7, 0), new Vector3(2, 2, 2), layer: 3, trigger: true);
        PhysicsFixture.Box("Crate", new Vector3(0, 4, 0), new Vector3(2, 2, 2), layer: 5);
        PhysicsFixture.Floor();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Distances are 10 minus the top of the collider met: Zone 10 - 8 = 2, Crate 10 - 5 = 5, floor
    /// 10. The third row loses Crate to the mask and Zone to the trigger choice, so the ray goes on
    /// to the floor. In the last row the mask leaves just Zone, which the trigger choice then
    /// removes, so nothing is hit.
    /// </summary>
    [Theory]
    [InlineData(Layers.Everything, true, "Zone", 2f)]
    [InlineData(Layers.Everything, false, "Crate", 5f)]
    [InlineData(~(1 << 5), false, "Floor", 10f)]
    [InlineData(1 << 3, true, "Zone", 2f)]
    [InlineData(1 << 3, false, null, 0f)]
    public void A_ray_cast_returns_the_nearest_collider_its_mask_and_trigger_choice_allow(int mask, bool triggers, string? expected, float distance)
    {
        var found = PhysicsQuery.Raycast(new Vector3(0.2f, 10, 0.3f), -Vector3.UnitY, out var hit, 50f, mask, triggers);

        Assert.Equal(expected != null, found);
        if (expected != null)
        {
            Assert.Equal(expected, hit.Collider.Name);
            Assert.Equal(distance, hit.Distance, 0.01f);
            // The ray runs straight down from y = 10, so the height of the hit point must agree
            // with the distance.
            Assert.Equal(10f - distance, hit.Point.Y, 0.01f);
            Assert.True(Vector3.Distance(Vector3.UnitY, hit.Normal) < 1e-4f);
        }
    }

    [Fact]
    public void Queries_one_after_another_each_keep_their_own_mask_and_trigger_choice()
    {
        var origin = new Vector3(0.2f, 10, 0.3f);
        string Nearest(int mask, bool triggers) =>
            PhysicsQuery.Raycast(origin, -Vector3.UnitY, out var hit, 50f, mask, triggers) ? hit.Collider.Name : "nothing";

        // Neighbouring calls differ in mask, trigger choice or both, and the 1 << 3 pair comes
        // back after a miss, so a setting left over from the call before would change one of the
        // names.
        string[] seen = [Nearest(Layers.Everything, true), Nearest(Layers.Everything, false), Nearest(1 << 3, true), Nearest(1 << 3, false), Nearest(1 << 3, true)];

        Assert.Equal(["Zone", "Crate", "Zone", "nothing", "Zone"], seen);
    }

    [Fact]
    public void A_ray_cast_stops_at_its_maximum_distance()
    {
        // Crate's top is 5 m below the origin, so 4.9 falls short and 5.1 reaches it. Triggers are
        // left out because Zone, 2 m down, would otherwise be hit by both rays.
        Assert.False(PhysicsQuery.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out _, 4.9f, includeTriggers: false));
        Assert.True(PhysicsQuery.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out _, 5.1f, includeTriggers: false));
    }

    [Theory]
    [InlineData(true, new[] { "Zone", "Crate", "Floor" })]
    [InlineData(false, new[] { "Crate", "Floor" })]
    public void Ray_cast_all_lists_each_collider_once_nearest_first(bool triggers, string[] expected)
    {
        var hits = PhysicsQuery.RaycastAll(new Vector3(0.2f, 10, 0.3f), -Vector3.UnitY, 50f, Layers.Everything, triggers);

        Assert.Equal(expected, hits.Select(h => h.Collider.Name));
    }

    [Fact]
    public void Sphere_cast_all_finds_what_the_swept_sphere_touches_with_distances_to_first_contact()
    {
        // The sphere passes 1.3 m beside the crate's centre and meets its top edge (x 1, y 5) with its centre
        // 0.4 m above it (0.3² + 0.4² = 0.5²), after 4.6 m.
        var hits = PhysicsQuery.SphereCastAll(new Vector3(1.3f, 10, 0), 0.5f, -Vector3.UnitY, 20f, ~(1 << 3), includeTriggers: false);
        // Crate's side is at x = 1, 0.6 m from this path and so beyond the 0.5 m radius; the sweep
        // passes it and meets the floor alone.
        var narrow = PhysicsQuery.SphereCastAll(new Vector3(1.6f, 10, 0), 0.5f, -Vector3.UnitY, 20f, ~(1 << 3), includeTriggers: false);

        Assert.Equal(["Crate", "Floor"], hits.Select(h => h.Collider.Name));
        Assert.Equal(4.6f, hits[0].Distance, 0.02f);
        // Distance is how far the sphere's centre travels: it touches the floor at y = 0.5, after
        // 9.5 m.
        Assert.Equal(9.5f, hits[1].Distance, 0.02f);
        Assert.True(Vector3.Distance(new Vector3(1, 5, 0), hits[0].Point) < 0.02f, $"crate contact {hits[0].Point}");
        Assert.True(Vector3.Distance(new Vector3(1.3f, 0, 0), hits[1].Point) < 0.02f, $"floor contact {hits[1].Point}");
        Assert.True(Vector3.Distance(Vector3.UnitY, hits[1].Normal) < 1e-4f);
        Assert.Equal(["Floor"], narrow.Select(h => h.Collider.Name));
    }

    /// <summary>
    /// At y = 5.5 the centre is 0.5 m from both Crate's top (5) and Zone's underside (6), so a
    /// radius of 0.6 touches both until the mask or trigger choice drops one. In the first row the
    /// sphere lies wholly inside Crate, which still counts as touching.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 0, 0.5f, Layers.Everything, true, new[] { "Crate" })]
    [InlineData(0, 5.5f, 0, 0.6f, Layers.Everything, true, new[] { "Crate", "Zone" })]
    [InlineData(0, 5.5f, 0, 0.6f, Layers.Everything, false, new[] { "Crate" })]
    [InlineData(0, 5.5f, 0, 0.6f, 1 << 3, true, new[] { "Zone" })]
    [InlineData(5, 2, 5, 0.5f, Layers.Everything, true, new string[0])]
    public void Sphere_overlap_reports_touching_colliders_by_mask(float x, float y, float z, float r, int mask, bool triggers, string[] expected)
    {
        var found = PhysicsQuery.OverlapSphere(new Vector3(x, y, z), r, mask, triggers);

        // Both sides are sorted because the order of overlap results is not part of what is
        // checked.
        Assert.Equal(expected.Order(), found.Select(c => c.Name).Order());
    }

    /// <summary>
    /// Between Crate and Zone lies a 1 m gap centred on y = 5.5: radius 0.4 fits through it, 0.6
    /// touches both boxes.
    /// </summary>
    [Theory]
    [InlineData(4f, 0.2f, new[] { "Crate" })]
    [InlineData(5.5f, 0.4f, new string[0])]
    [InlineData(5.5f, 0.6f, new[] { "Crate", "Zone" })]
    public void Capsule_overlap_covers_the_whole_segment(float height, float radius, string[] expected)
    {
        // The end points lie 2 m outside the boxes in x, so a hit can come only from the middle of
        // the segment.
        var found = PhysicsQuery.OverlapCapsule(new Vector3(-3, height, 0.5f), new Vector3(3, height, 0.5f), radius);

        Assert.Equal(expected.Order(), found.Select(c => c.Name).Order());
    }

    /// <summary>
    /// A post held up by an arm on a stand: each step moves one of them 3 m along x (or switches the post's
    /// collider off and on) without a physics step, and a ray straight down must meet the post where it now is.
    /// </summary>
    [Theory]
    [InlineData("post,arm,stand,post")]
    [InlineData("stand,read,arm,stand")]
    [InlineData("arm,toggle,arm,read,stand")]
    [InlineData("stand,stand,post,post")]
    public void A_query_sees_a_collider_where_its_last_move_or_a_parent_s_put_it(string steps)
    {
        var stand = new SceneObject("Stand").Transform;
        // At z = 5 the post is clear of Crate, which is also on layer 5 and would otherwise answer
        // the ray.
        stand.Position = new Vector3(0, 0, 5);
        var arm = new SceneObject("Arm", stand).Transform;
        var post = PhysicsFixture.Box("Post", Vector3.Zero, new Vector3(0.5f, 2, 0.5f), layer: 5);
        // With the world pose not kept, the post takes its place from the arm; the local offset
        // set next puts it at (0, 1, 5).
        post.Transform.SetParent(arm, keepWorldPose: false);
        post.Transform.LocalPosition = new Vector3(0, 1, 0);
        string Below(float x) =>
            PhysicsQuery.Raycast(new Vector3(x, 10, 5), -Vector3.UnitY, out var hit, 50f, 1 << 5) ? hit.Collider.Name : "nothing";
        var x = 0f;
        Assert.Equal("Post", Below(x));
        foreach (var step in steps.Split(','))
        {
            switch (step)
            {
                // Reads the world position between moves and discards it, so that a later parent
                // move is also tried after a read. Nothing has moved, so the loop goes on without
                // another ray.
                case "read":
                    _ = post.Transform.Position;
                    continue;
                case "toggle":
                    var collider = post.GetComponent<BoxCollider>()!;
                    collider.Enabled = false;
                    Assert.Equal("nothing", Below(x));
                    collider.Enabled = true;
                    break;
                default:
                    var moved = step switch { "stand" => stand, "arm" => arm, _ => post.Transform };
                    // Nothing is rotated, so 3 m locally is 3 m in the world, well clear of the
                    // 0.5 m wide post's old place. The ray at the old x must miss before x
                    // follows: "arm,toggle,arm,read,stand" takes x through 3, 3, 6, 6, 9.
                    moved.LocalPosition += new Vector3(3, 0, 0);
                    Assert.Equal("nothing", Below(x));
                    x += 3;
                    break;
            }

            Assert.Equal("Post", Below(x));
        }
    }
}
