/*
 * Places tagged trigger volumes in a level and moves the character or a car into them, checking
 * the buttons, endings, park bar and win that follow. Contacts are only noticed while the
 * simulation runs, so each change of position is followed by a few frames or seconds before
 * anything is asserted. Volume and Car build the props, and Vector3Near compares positions
 * loosely. Level numbers passed to the rig count from zero.
 */
using System.Numerics;
using SchoolDay.Game.LevelMode;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.LevelMode;

/// <summary>The trigger watchers on a character and on a car, met by real volumes.</summary>
public sealed class TriggerTests
{
    [Theory]
    [InlineData("Action")]
    [InlineData("EnterPoint")]
    [InlineData("ActionContinue")]
    public void A_tagged_goal_offers_its_button_while_the_character_stands_in_it_and_is_remembered(string tag)
    {
        using var rig = new LevelRig(level: 4);
        var offered = tag switch
        {
            "Action" => rig.Game.ActionBtn,
            "EnterPoint" => rig.Game.DriveBtn,
            _ => rig.Game.ActionContinueBtn,
        };
        var goal = Volume(tag, rig.Game.player.Position);
        // Five metres off, so the stop at 2.5 m lies outside both boxes, which reach only 0.75 m
        // from their centres.
        var other = Volume("Action", rig.Game.player.Position + new Vector3(5f, 0f, 0f));

        rig.Host.RunFrames(3);
        Assert.True(offered.ActiveSelf);
        Assert.Same(goal, rig.Held.CollInfo);

        rig.Game.player.Position += new Vector3(2.5f, 0f, 0f);
        rig.Host.RunFrames(3);
        Assert.False(offered.ActiveSelf);
        // Leaving hides the button but keeps the remembered goal; only entering another one
        // replaces it.
        Assert.Same(goal, rig.Held.CollInfo);
        rig.Game.player.Position = other.Transform.Position;
        rig.Host.RunFrames(3);
        Assert.True(rig.Game.ActionBtn.ActiveSelf);
        Assert.Same(other, rig.Held.CollInfo);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(10, true)]
    [InlineData(11, true)]
    public void An_end_point_shows_the_view_and_the_characters_ending_and_wins_three_seconds_later(int level, bool staysInView)
    {
        using var rig = new LevelRig(level: level, cars: 1);
        var end = Volume("EndPoint", rig.Game.player.Position);
        // Three hidden figures, so that showing the wrong one is caught: with one car owned, the
        // child at index 2 is expected, or none where she stays in view herself.
        var endings = Enumerable.Range(0, 3).Select(i => LevelRig.Hidden($"Ending {i}", end.Transform)).ToArray();

        rig.Host.RunFrames(3);

        Assert.True(rig.Game.LevelUpCams.GetChild(level).SceneObject.ActiveSelf && rig.Held.LevelUpParticles.ActiveSelf);
        Assert.Equal([false, false, true], rig.Game.PlayerControls.Select(c => c.Enabled));
        Assert.Equal(staysInView, rig.Game.player.SceneObject.ActiveSelf);
        Assert.Equal([false, false, !staysInView], endings.Select(e => e.ActiveSelf));
        Assert.Null(rig.Held.CollInfo);
        // The three frames plus 2.8 s stop just short of the three-second delay, and the next 0.3
        // s passes it.
        rig.Host.RunSeconds(2.8f);
        Assert.False(rig.Game.Won);
        rig.Host.RunSeconds(0.3f);
        Assert.True(rig.Game.Won);
    }

    [Fact]
    public void The_park_bar_is_full_after_four_seconds_in_the_bay_wins_once_and_starts_again_from_empty()
    {
        using var rig = new LevelRig(level: 11);
        var bay = Volume(CarConditioner.ParkTag, new Vector3(20f, 0f, 20f));
        var car = Car(new Vector3(20f, 0f, 10f));
        var bar = rig.Game.ParkFill;

        car.Position = bay.Transform.Position;
        rig.Host.RunSeconds(2f);
        Assert.True(bar.SceneObject.ActiveSelf);
        // Two of the four seconds make half a bar; the tolerance allows for the frames around
        // entry.
        Assert.Equal(0.5f, bar.FillAmount, 0.03f);
        rig.Host.RunSeconds(2.1f);
        Assert.Equal(1f, bar.FillAmount);
        Assert.True(rig.Game.Won);
        // The car stays in the bay with a full bar, so a repeated win would show in the stored
        // cash or in the log.
        rig.Host.RunSeconds(3f);
        Assert.Equal(400, rig.Stored("Cash"));
        Assert.DoesNotContain(Platform.Logging.Log.Captured, l => l.Text.Contains("already won", StringComparison.Ordinal));

        car.Position = new Vector3(20f, 0f, 10f);
        rig.Host.RunFrames(3);
        Assert.Equal((false, 0f), (bar.SceneObject.ActiveSelf, bar.FillAmount));
        car.Position = bay.Transform.Position;
        rig.Host.RunSeconds(1f);
        // One second of four gives a quarter: the bar refills from zero although the level is
        // already won.
        Assert.Equal(0.25f, bar.FillAmount, 0.03f);
    }

    [Fact]
    public void In_level_5_the_end_function_sends_the_car_backwards_for_ten_seconds_then_removes_it()
    {
        using var rig = new LevelRig(level: 4);
        var car = rig.Node.GetChild(1);
        var drive = car.SceneObject.AddComponent<CarMove>();
        // Switched off so the car stands still while its parked position is taken, leaving the
        // movement below to EndFunction.
        drive.Enabled = false;
        rig.Host.RunSeconds(1f);
        var parked = car.Position;

        rig.Game.player.SceneObject.GetComponent<Move>()!.EndFunction();
        rig.Host.RunSeconds(2f);

        Assert.False(rig.Node.GetChild(3).SceneObject.ActiveSelf);
        Assert.True(rig.Game.Won);
        // Ten metres against its own forward direction in two seconds, which is 5 m/s in reverse.
        Assert.Equal(parked - (car.Forward * 10f), car.Position, new Vector3Near(0.2f));
        // This brings the total to 9.9 s, just before removal; the next 0.3 s crosses the
        // ten-second mark.
        rig.Host.RunSeconds(7.9f);
        Assert.False(car.SceneObject.IsDestroyed);
        rig.Host.RunSeconds(0.3f);
        Assert.True(car.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Elsewhere_the_end_function_only_wins()
    {
        using var rig = new LevelRig(level: 5);

        rig.Game.player.SceneObject.GetComponent<Move>()!.EndFunction();

        Assert.True(rig.Game.Won);
        Assert.True(rig.Node.GetChild(3).SceneObject.ActiveSelf);
    }

    static SceneObject Volume(string tag, Vector3 at)
    {
        var goal = new SceneObject(tag + " Goal") { Tag = tag };
        // Half the box's height is added, so the volume stands on the given point instead of being
        // sunk into the floor.
        goal.Transform.Position = at + new Vector3(0f, 0.8f, 0f);
        var box = goal.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(1.5f, 1.6f, 1.5f);
        return goal;
    }

    static Transform Car(Vector3 at)
    {
        var car = new SceneObject("Car");
        car.Transform.Position = at;
        // Kinematic, so gravity does not pull it down and it stays wherever a test puts it.
        car.AddComponent<PhysicsBody>().IsKinematic = true;
        var box = car.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.8f, 1.4f, 4f);
        box.Center = new Vector3(0f, 0.7f, 0f);
        car.AddComponent<CarConditioner>();
        return car.Transform;
    }
}

/// <summary>Positions equal to within a tolerance, axis by axis.</summary>
internal sealed class Vector3Near(float tolerance) : IEqualityComparer<Vector3>
{
    /// <summary>
    /// Each axis is judged alone, so at 0.2 two points may be about 0.35 m apart diagonally and
    /// still match.
    /// </summary>
    public bool Equals(Vector3 a, Vector3 b) => MathF.Abs(a.X - b.X) <= tolerance && MathF.Abs(a.Y - b.Y) <= tolerance && MathF.Abs(a.Z - b.Z) <= tolerance;

    /// <summary>
    /// Positions within tolerance must share a hash, and no hash of the coordinates guarantees
    /// that, so a constant is used.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
