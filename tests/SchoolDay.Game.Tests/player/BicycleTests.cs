/*
 * Tests the bicycle's parts separately on an empty headless host: the hub that reads the second
 * stick and plays the sound loops, the controller that rights the frame, and the follow camera.
 * Each test builds just the objects it needs. Input is set on the virtual axes and takes effect
 * when frames are run, while the static Widen is called directly with its own time step. Sound is
 * judged by how often the headless audio backend started a clip, and balance by splitting a
 * rotation into heading and tilt.
 */
using System.Numerics;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Game.Tests.Player;

public sealed class BicycleTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Forward pedalling is scaled by about 0.8993, so half a stick gives 0.4496, while backward
    /// values pass unchanged.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.8993f)]
    [InlineData(0.5f, 0.4496f)]
    [InlineData(-1f, -1f)]
    [InlineData(-0.3f, -0.3f)]
    public void The_second_stick_pedals_forward_scaled_down_and_back_in_full(float stick, float pedal)
    {
        var hub = Hub(6f).Hub;
        VirtualInput.Current.SetAxis("Vertical2", stick);
        VirtualInput.Current.SetAxis("Horizontal2", -0.4f);
        host.RunFrames(1);

        Assert.Equal(pedal, hub.Vertical, 0.001f);
        Assert.Equal(-0.4f, hub.Horizontal, 0.001f);
    }

    [Fact]
    public void Each_sound_loop_starts_once_per_change_of_pedalling()
    {
        var (_, ride, chain) = Hub(6f);

        Pedal(1f);
        // Pedal runs three frames, so a loop started on each frame would already count 3 here.
        Assert.Equal((1, 0), (Starts(ride), Starts(chain)));
        Assert.True(ride.IsPlaying);
        Pedal(0f);
        Assert.Equal((1, 1), (Starts(ride), Starts(chain)));
        Assert.True(chain.IsPlaying && !ride.IsPlaying);
        // Pedalling backwards starts neither loop, so both counts stay as they were.
        Pedal(-1f);
        Assert.Equal((1, 1), (Starts(ride), Starts(chain)));
        Pedal(1f);
        Assert.Equal((2, 1), (Starts(ride), Starts(chain)));
        Assert.True(ride.IsPlaying && !chain.IsPlaying);
    }

    /// <summary>
    /// The level 1 row pins the boundary: the loops need a level above 1, not equal to it.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void A_speed_level_of_one_or_less_plays_no_loop(float level)
    {
        var (_, ride, chain) = Hub(level);

        foreach (var stick in new[] { 1f, 0f, -1f, 0.5f, 0f })
        {
            Pedal(stick);
            Assert.False(ride.IsPlaying || chain.IsPlaying, $"a loop plays at {stick}");
        }

        Assert.Equal((0, 0), (Starts(ride), Starts(chain)));
    }

    [Fact]
    public void A_tilted_bicycle_loses_ten_times_the_step_of_its_roll_and_pitch_each_step_and_keeps_its_heading()
    {
        // Makes a frame as long as a physics step, so that running one frame rights the bicycle by
        // one step.
        host.FrameTime = Clock.FixedDeltaTime;
        var bike = new SceneObject("Bicycle");
        var body = bike.AddComponent<PhysicsBody>();
        // Keeps gravity and collisions from turning the body, so the change in tilt comes from the
        // controller alone.
        body.IsKinematic = true;
        bike.AddComponent<CycleController>().wheelColliders = [];
        // The heading of 70 degrees is applied outside the pitch of 10 and the roll of 30, so the
        // bicycle leans relative to the way it faces.
        bike.Transform.Rotation = EulerDegrees.ToQuaternion(0f, 70f, 0f) * EulerDegrees.ToQuaternion(10f, 0f, 30f);
        var tilt = Tilt(bike.Transform.Rotation);
        var heading = Heading(bike.Transform.Rotation);

        host.RunFrames(1);

        // The tilt shrinks by a share of itself: with a step of 0.02 s the factor would be 0.8,
        // and 30 degrees would become 24.
        Assert.Equal(tilt * (1f - (10f * Clock.FixedDeltaTime)), Tilt(bike.Transform.Rotation), 0.01f);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // ignored.
        Assert.True(MathF.Abs(Quaternion.Dot(heading, Heading(bike.Transform.Rotation))) > 0.99999f);
        host.RunSeconds(1f);
        Assert.True(Tilt(bike.Transform.Rotation) < 0.1f);
        Assert.True(bike.Transform.Up.Y > 0.99999f);
    }

    [Fact]
    public void Empty_wheel_slots_are_reported_once_and_the_rest_of_the_bicycle_goes_on()
    {
        var bike = new SceneObject("Bicycle");
        bike.AddComponent<PhysicsBody>().IsKinematic = true;
        // The wheel slots are left as they come, without any wheels put in.
        var cycle = bike.AddComponent<CycleController>();
        var crank = new SceneObject("Crank", bike.Transform);
        cycle.paddleMesh = crank;
        cycle.controlHub = Hub(6f).Hub;
        VirtualInput.Current.SetAxis("Vertical2", 1f);

        // Many steps meet the same empty slot in this second, yet only one warning may be logged.
        host.RunSeconds(1f);

        Assert.Single(Log.Captured, l => l.Level == LogLevel.Warning && l.Text.Contains("no wheel in slot 0", StringComparison.Ordinal));
        // The crank started unturned, so any other rotation shows that the update went on past the
        // missing wheels.
        Assert.NotEqual(Quaternion.Identity, crank.Transform.LocalRotation);
    }

    /// <summary>
    /// The expected values fit a change of 20 a second times the pedal, held within 50 to 85,
    /// followed by 10 a second towards 60. In the first row 84 + 10 is held at 85 and settles to
    /// 80; in the second 70 + 2 - 1 gives 71. In the last two rows the view stops at 60 and does
    /// not pass it.
    /// </summary>
    [Theory]
    [InlineData(84f, 1f, 0.5f, 80f)]
    [InlineData(70f, 1f, 0.1f, 71f)]
    [InlineData(50f, -1f, 1f, 60f)]
    [InlineData(55f, 0f, 0.5f, 60f)]
    [InlineData(60f, 0f, 0.5f, 60f)]
    public void Pedalling_widens_the_view_within_50_to_85_and_it_settles_towards_60(float fov, float pedal, float dt, float expected)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = fov;

        camSwitcher.Widen(camera, pedal, dt);

        Assert.Equal(expected, camera.FieldOfView, 0.01f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void However_long_she_pedals_the_view_stays_between_50_and_85(float pedal)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        // About 67 simulated seconds, with the range checked after each step so that a brief
        // overshoot cannot slip by.
        for (var i = 0; i < 2000; i++)
        {
            camSwitcher.Widen(camera, pedal, 1f / 30f);
            Assert.InRange(camera.FieldOfView, 50f, 85f);
        }
    }

    [Fact]
    public void Without_a_game_scenario_the_follow_camera_says_so_once_and_rests()
    {
        var camera = new SceneObject("Bicycle Camera");
        var follow = camera.AddComponent<camSwitcher>();
        follow.backCamera = camera.AddComponent<Camera>();
        follow.cameraTarget = new SceneObject("Target").Transform;
        host.RunFrames(1);
        // Noted before the target moves, so a camera that still followed would end up somewhere
        // else.
        var resting = camera.Transform.Position;
        follow.cameraTarget.Position = new Vector3(5f, 0f, 5f);

        host.RunSeconds(1f);

        Assert.Single(Log.Captured, l => l.Level == LogLevel.Warning && l.Text.Contains("gameScenario", StringComparison.Ordinal));
        Assert.Equal(resting, camera.Transform.Position);
    }

    void Pedal(float stick)
    {
        // The axis keeps its value until it is set again, so the stick stays held through the
        // three frames.
        VirtualInput.Current.SetAxis("Vertical2", stick);
        host.RunFrames(3);
    }

    (controlHub Hub, AudioSource Ride, AudioSource Chain) Hub(float level)
    {
        // Builds a hub with both loops on child objects and returns the same sources the hub
        // drives, so a test can watch them directly.
        var o = new SceneObject(controlHub.ObjectName);
        var hub = o.AddComponent<controlHub>();
        hub.biCycleSpeed = level;
        hub.bikeRideLoop = Loop(o, SynthClips.BicycleLoop);
        hub.bikeChainLoop = Loop(o, SynthClips.ChainLoop);
        return (hub, hub.bikeRideLoop, hub.bikeChainLoop);
    }

    static AudioSource Loop(SceneObject parent, AudioClip clip)
    {
        var source = new SceneObject(clip.Name, parent.Transform).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        return source;
    }

    /// <summary>
    /// Adds up the starts of the voices that play this source's clip, so a restart on another voice
    /// is counted too. The two loops use different clips, which keeps their counts apart.
    /// </summary>
    int Starts(AudioSource source) =>
        ((HeadlessAudioBackend)host.Runtime.GetSystem<AudioSystem>().Backend).Voices.Where(v => v.Clip == source.Clip).Sum(v => v.Starts);

    /// <summary>
    /// Keeps only the turn about the vertical axis by dropping X and Z and normalising the rest. Y
    /// and W must not both be zero, since such a rotation has no heading to keep.
    /// </summary>
    static Quaternion Heading(Quaternion r) => Quaternion.Normalize(new Quaternion(0f, r.Y, 0f, r.W));

    /// <summary>Degrees of roll and pitch: how far the rotation is from its own heading.</summary>
    static float Tilt(Quaternion r) => 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(r, Heading(r))), 0f, 1f)) * 180f / MathF.PI;
}
