/*
 * Checks the conversion between local and world poses, reparenting, Euler angles, child lookup and
 * change tracking. The constructor gives a shared parent a position, a quarter turn and a scale of
 * two, so a mistake in any of the three, or in their order, shifts the expected numbers. Vectors
 * are compared through Near, since rotation leaves small rounding errors. The chain test uses its
 * own objects and compares against a sum it keeps by hand.
 */
using System.Numerics;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.Scenes;

public sealed class TransformTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Transform parent = new SceneObject("parent").Transform;

    public TransformTests()
    {
        // at (10, 0, 0), turned a quarter to the right, twice the size
        parent.Position = new Vector3(10, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Passes when the points lie less than 0.0001 apart; exact equality would fail on
    /// floating-point rounding.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_child_is_placed_turned_and_scaled_by_its_parent()
    {
        var child = new SceneObject("child", parent).Transform;
        child.LocalPosition = new Vector3(0, 1, 1);

        // Scale, then turn, then shift: (0, 1, 1) doubles to (0, 2, 2), the turn sends Z to X
        // giving (2, 2, 0), and adding 10 on X gives (12, 2, 0).
        Near(new Vector3(12, 2, 0), child.Position);
        Near(Vector3.UnitX, child.Forward);
        Near(-Vector3.UnitZ, child.Right);
        Near(Vector3.UnitY, child.Up);
        Near(new Vector3(12, 2, 0), parent.TransformPoint(new Vector3(0, 1, 1)));
        Near(new Vector3(0, 1, 1), parent.InverseTransformPoint(child.Position));
        // Directions ignore scale and position: the unit Z comes out as unit X, still of length
        // one.
        Near(Vector3.UnitX, parent.TransformDirection(Vector3.UnitZ));
        Near(Vector3.UnitZ, parent.InverseTransformDirection(Vector3.UnitX));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_the_world_pose_or_the_local_one(bool keepWorldPose)
    {
        var child = new SceneObject("child").Transform;
        child.Position = new Vector3(12, 2, 0);

        child.SetParent(parent, keepWorldPose);

        // When the local pose is kept, (12, 2, 0) is reread in the parent's space: doubled to (24,
        // 4, 0), turned to (0, 4, -24), shifted to (10, 4, -24).
        Near(keepWorldPose ? new Vector3(12, 2, 0) : new Vector3(10, 4, -24), child.Position);
        Near(keepWorldPose ? new Vector3(0, 1, 1) : new Vector3(12, 2, 0), child.LocalPosition);
        Near(keepWorldPose ? Vector3.UnitZ : Vector3.UnitX, child.Forward);
        // Keeping the world size under a parent of scale 2 requires a local scale of one half.
        Near(keepWorldPose ? new Vector3(0.5f) : Vector3.One, child.LocalScale);
    }

    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(30, 45, 10)]
    [InlineData(350, 200, 120)]
    public void Euler_degrees_survive_a_round_trip(float x, float y, float z)
    {
        var t = new SceneObject("spun").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);

        var again = new SceneObject("again").Transform;
        again.LocalEulerAngles = t.LocalEulerAngles;

        // Rotations are compared instead of angles because different Euler triples can mean the
        // same turn. The absolute value is needed since a quaternion and its negation are the same
        // rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(t.LocalRotation, again.LocalRotation)) > 0.9999f);
    }

    [Fact]
    public void Children_are_found_by_index_by_path_and_reordered_by_sibling_index()
    {
        var panel = new SceneObject("Panel", parent);
        var a = new SceneObject("A", panel.Transform).Transform;
        var b = new SceneObject("B", panel.Transform).Transform;
        var button = new SceneObject("Button", b).Transform;

        // Moves B ahead of A, which pushes A from index 0 to 1.
        b.SiblingIndex = 0;

        Assert.Same(b, panel.Transform.GetChild(0));
        Assert.Equal(1, a.SiblingIndex);
        Assert.Same(button, parent.Find("Panel/B/Button"));
        Assert.Null(parent.Find("Panel/A/Button"));
        // A path starts at direct children, so a bare name does not reach a grandchild.
        Assert.Null(parent.Find("Button"));
    }

    /// <summary>Moves up and down a chain of three, reading the pose in between or not: the lowest always follows and its version moves.</summary>
    [Theory]
    [InlineData("top,middle,top,bottom,middle", true)]
    [InlineData("top,middle,top,bottom,middle", false)]
    [InlineData("middle,middle,top,top", false)]
    [InlineData("bottom,top,reparent,middle", true)]
    [InlineData("bottom,top,reparent,middle", false)]
    public void The_lowest_of_a_chain_follows_every_change_above_it(string moves, bool readBetween)
    {
        var top = new SceneObject("top").Transform;
        var middle = new SceneObject("middle", top).Transform;
        var bottom = new SceneObject("bottom", middle).Transform;
        var other = new SceneObject("other").Transform;
        other.Position = new Vector3(0, 50, 0);
        var expected = Vector3.Zero;
        // Reading the position first means any cached world pose is filled before the moves begin,
        // so a stale one would show.
        Near(expected, bottom.Position);
        var version = bottom.Version;
        var step = 1f;
        foreach (var move in moves.Split(','))
        {
            var delta = new Vector3(step, 2 * step, -step);
            // Doubling makes the deltas 1, 2, 4, 8 and so on, so a lost or repeated move cannot be
            // hidden by another.
            step *= 2;
            if (move == "reparent")
            {
                middle.SetParent(other, keepWorldPose: false);
                // With the local pose kept, middle swaps top's offset for other's. In
                // "bottom,top,reparent,middle" the sum is (3, 6, -3) after two moves, (1, 52, -1)
                // after the reparent and (9, 68, -9) at the end.
                expected += other.Position - top.Position;
            }
            else
            {
                var moved = move switch { "top" => top, "middle" => middle, _ => bottom };
                moved.LocalPosition += delta;
                expected += delta;
            }

            // The version must change even when no one has read the pose since the last move.
            Assert.NotEqual(version, bottom.Version);
            version = bottom.Version;
            // Without this read, several changes pile up before the position is computed, which
            // exercises a different path through any caching.
            if (readBetween)
            {
                Near(expected, bottom.Position);
            }
        }

        Near(expected, bottom.Position);
    }
}
