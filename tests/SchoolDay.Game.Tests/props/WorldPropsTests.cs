/*
 * Tests small scene props one at a time: fan, chaser lights, pond, frame-rate display, shadow
 * settings and timed hiders. The tests build a bare scene object, add the component, set its
 * public fields and then let the headless host run, or call the component directly. Timing comes
 * from the host's simulated frames and not from the wall clock, so the moments checked are
 * repeatable. The pond test also reads the log, which gathers messages as it goes, so the order of
 * its steps matters.
 */
using System.Numerics;
using SchoolDay.Game.Player;
using SchoolDay.Game.Props;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests.Props;

public sealed class WorldPropsTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_fan_spins_about_its_first_chosen_axis_and_two_reversals_restore_its_direction()
    {
        var fan = new SceneObject("Fan").AddComponent<Fan>();
        (fan.x, fan.z, fan.speed) = (true, true, 90f);
        host.RunSeconds(1f);

        var spun = fan.Transform.LocalRotation;
        // The vector part of a rotation points along its axis. Its sign depends on the direction
        // of spin, hence the absolute value. With x and z both chosen, a result of 1 against UnitX
        // shows that x wins and z adds nothing.
        Assert.Equal(1f, MathF.Abs(Vector3.Dot(Vector3.Normalize(new Vector3(spun.X, spun.Y, spun.Z)), Vector3.UnitX)), 0.001f);
        Assert.Equal(1, fan.c);
        fan.Change_Rotation();
        Assert.Equal((-1, true), (fan.c, fan.Clock_Wise));
        fan.Change_Rotation();
        Assert.Equal((1, false), (fan.c, fan.Clock_Wise));
    }

    [Theory]
    [InlineData(9, true)]
    [InlineData(8, false)]
    public void Chaser_lights_keep_two_waves_running_only_with_more_bulbs_than_the_gap(int bulbs, bool chases)
    {
        var sign = new SceneObject("Sign");
        for (var i = 0; i < bulbs; i++)
        {
            new SceneObject("Bulb " + i, sign.Transform).AddComponent<SpriteRenderer>();
        }

        var trail = sign.AddComponent<Trail>();
        (trail.MainColor, trail.Alpha, trail.Speed) = (Color.Red, Color.Clear, 0.1f);
        // Holds the number of red bulbs at 60 moments, 0.1 s apart. A single sample could fall
        // between two waves, so the check below asks whether any of the last 30 found one lit.
        var lit = new List<int>();
        for (var step = 0; step < 60; step++)
        {
            host.RunSeconds(0.1f);
            lit.Add(trail.Pair.Count(p => p.Color == Color.Red));
        }

        // once the first round is over, a running chase keeps repainting bulbs red
        Assert.Equal(chases, lit.Skip(30).Any(n => n > 0));
        Assert.Equal(bulbs, trail.Pair.Length);
    }

    /// <summary>A body that walks into the pond's volume, as the girl on her bicycle does.</summary>
    SceneObject Wade(string tag)
    {
        // Starts the body ten units away and lets frames pass before moving it to the origin, so
        // that the physics sees it outside first and then entering. It is kinematic because the
        // test places it by its transform.
        var walker = new SceneObject("Walker " + tag) { Tag = tag };
        walker.Transform.Position = new Vector3(10f, 0f, 0f);
        walker.AddComponent<PhysicsBody>().IsKinematic = true;
        walker.AddComponent<SphereCollider>();
        host.RunFrames(2);
        walker.Transform.Position = Vector3.Zero;
        host.RunFrames(3);
        return walker;
    }

    [Fact]
    public void Water_stops_the_bicycle_camera_for_the_player_only_and_says_so_when_there_is_none()
    {
        var pond = new SceneObject("Pond");
        var volume = pond.AddComponent<BoxCollider>();
        (volume.Size, volume.IsTrigger) = (new Vector3(3f, 2f, 3f), true);
        pond.AddComponent<WaterHandler>();

        // The untagged walker has to go first: once the player has waded in, the log could no
        // longer show that others are ignored.
        Wade("Untagged");
        Assert.False(Log.Contains("PlayerEnter"));
        var girl = Wade("Player");
        Assert.True(Log.Contains(LogLevel.Warning, "'Pond' found no bicycle camera to stop"));

        // The girl is already in the water, so with a camera now present she is taken out and
        // brought back to cause a second entry.
        var follow = new SceneObject("Follow").AddComponent<camSwitcher>();
        follow.cameraTarget = girl.Transform;
        girl.Transform.Position = new Vector3(10f, 0f, 0f);
        host.RunFrames(3);
        girl.Transform.Position = Vector3.Zero;
        host.RunFrames(3);
        // Stopping the camera takes both steps: its target is dropped and the component is
        // disabled.
        Assert.Null(follow.cameraTarget);
        Assert.False(follow.Enabled);
    }

    [Theory]
    [InlineData(5f, "5.00 FPS", "red")]
    [InlineData(25f, "25.00 FPS", "yellow")]
    [InlineData(60f, "60.00 FPS", "green")]
    public void The_frame_rate_reads_in_two_decimals_in_its_colour(float fps, string text, string colour)
    {
        var display = new SceneObject("FPS").AddComponent<FPSGameplay>();
        display.guiText = Ui.Label(Ui.Canvas("C"), "Text", "");
        display.Show(fps);

        Assert.Equal(text, display.guiText.Value);
        var c = display.guiText.Color;
        Assert.Equal(colour, c.R > 0.9f && c.G < 0.1f ? "red" : c.R > 0.9f && c.G > 0.7f ? "yellow" : "green");
    }

    [Fact]
    public void A_paused_game_still_reads_a_frame_rate()
    {
        var display = new SceneObject("FPS").AddComponent<FPSGameplay>();
        display.guiText = Ui.Label(Ui.Canvas("C"), "Text", "");
        Clock.TimeScale = 0f;
        host.RunSeconds(1f);

        // With the time scale at zero no game time passes, so the reading has to come from
        // unscaled time, which is 1/60 s a frame in this host.
        Assert.Equal("60.00 FPS", display.guiText.Value);
    }

    [Fact]
    public void Shadow_settings_reach_every_renderer_below_and_then_go()
    {
        var root = new SceneObject("Sign");
        var setting = root.AddComponent<ShadowSetting>();
        // One renderer sits on the object itself and one on a child, so the test covers both
        // places that the settings have to reach.
        var renderers = new[] { root.AddComponent<MeshRenderer>(), new SceneObject("Child", root.Transform).AddComponent<MeshRenderer>() };
        (setting.shadowCasting, setting.ReciveShadow) = (ShadowCastingMode.TwoSided, false);

        setting.SetSettings();

        Assert.All(renderers, r => Assert.Equal((ShadowCastingMode.TwoSided, false), (r.ShadowCasting, r.ReceiveShadows)));
        // The component removes itself once it has done its work, and is gone before another frame
        // runs.
        Assert.Null(root.GetComponent<ShadowSetting>());
    }

    [Fact]
    public void Timed_hiders_and_removers_act_at_their_moment()
    {
        var hideSoon = new SceneObject("Hint");
        hideSoon.AddComponent<SetFalse>();
        var gone = new SceneObject("Puff");
        gone.AddComponent<DestroyThisObject>();
        var never = new SceneObject("Marker");
        never.AddComponent<disable_em>();

        // The checks bracket each moment: the hint is still there at 2.4 s and hidden by 2.6 s,
        // while the puff outlasts 2.6 s and is destroyed by 4.1 s. The marker is off by the first
        // check.
        host.RunSeconds(2.4f);
        Assert.True(hideSoon.ActiveSelf);
        Assert.False(never.ActiveSelf);
        host.RunSeconds(0.2f);
        Assert.False(hideSoon.ActiveSelf);
        Assert.False(gone.IsDestroyed);
        host.RunSeconds(1.5f);
        Assert.True(gone.IsDestroyed);
    }

    [Fact]
    public void The_frame_rate_read_out_comes_and_goes_with_F3_and_survives_a_scene_change()
    {
        var display = SchoolDay.Game.Content.Props.FpsDisplay.Install(visible: false);
        Assert.False(display.Shown.ActiveSelf);

        // The key is held for one frame and released, which makes a single press; the second that
        // follows gives the display time to write a reading.
        Platform.Input.InputState.Current.SetKey(Platform.Input.KeyCode.F3, true);
        host.RunFrames(1);
        Platform.Input.InputState.Current.SetKey(Platform.Input.KeyCode.F3, false);
        host.RunSeconds(1f);

        Assert.True(display.Shown.ActiveSelf);
        Assert.EndsWith(" FPS", display.Shown.GetComponentInChildren<Text>()!.Value, StringComparison.Ordinal);
        Assert.True(display.SceneObject.SurvivesSceneLoads);
    }
}
