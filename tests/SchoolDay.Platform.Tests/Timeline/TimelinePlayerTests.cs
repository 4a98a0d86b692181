/*
 * Runs timelines on a headless host and checks what they do to the objects bound to their tracks.
 * Each test builds a TimelineAsset, binds its tracks with SetBinding, starts Play and then
 * advances the host by frames or seconds before reading the result. xUnit makes a new instance per
 * test, so the host and player are not carried over. The times read differently by track kind:
 * Active takes a start and an end, while an animation's Play takes a start and a length.
 */
using System.Numerics;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Timeline;

namespace SchoolDay.Platform.Tests.Timeline;

public sealed class TimelinePlayerTests : IDisposable
{
    /// <summary>
    /// Field initializers run in textual order, so the host exists before the director object below
    /// is made.
    /// </summary>
    readonly HeadlessHost host = new();
    readonly TimelinePlayer player = new SceneObject("director").AddComponent<TimelinePlayer>();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Counts how often its object is switched on and off, so a test can tell one change from a
    /// repeated one, which ActiveSelf alone would not show.
    /// </summary>
    sealed class Notifier : Component
    {
        public int Shown;
        public int Hidden;

        protected internal override void OnEnabled() => Shown++;

        protected internal override void OnDisabled() => Hidden++;
    }

    static Notifier Hidden(string name)
    {
        var obj = new SceneObject(name);
        var n = obj.AddComponent<Notifier>();
        obj.SetActive(false);
        // Adding the component and hiding the object may already have raised both callbacks;
        // zeroing here leaves only the timeline's own changes in the counts.
        n.Shown = n.Hidden = 0;
        return n;
    }

    /// <summary>
    /// The jump lands at 4.9, before the finale starts at 4.95, and the next second runs past the
    /// end at 5. The finale must still come on, and it stays on because its range reaches to 6,
    /// beyond the timeline. The events object gets one show at the start and one hide at the end,
    /// so the jump itself must not toggle it again.
    /// </summary>
    [Fact]
    public void A_skip_to_just_before_the_end_still_plays_the_last_changes_once()
    {
        var asset = new TimelineAsset("cut", 5.0);
        var events = asset.Activation("Events").Active(0, 5);
        var finale = asset.Activation("Finale").Active(4.95, 6);
        var notifier = Hidden("events");
        var finaleObject = Hidden("finale");
        player.SetBinding(events, notifier.SceneObject);
        player.SetBinding(finale, finaleObject.SceneObject);
        player.Play(asset);
        host.RunSeconds(1f);
        player.Time = player.Duration - 0.1f;
        Assert.True(player.IsPlaying);
        host.RunSeconds(1f);

        Assert.False(player.IsPlaying);
        Assert.Equal((1, 1), (notifier.Shown, notifier.Hidden));
        Assert.Equal((1, 0), (finaleObject.Shown, finaleObject.Hidden));
        Assert.False(notifier.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// One frame after the jump the time must have grown by a single step: 1/60 s, for example,
    /// gives 2.517. Another 0.6 s leads past the door's end at 3 but not the timeline's end at 10,
    /// hence hidden yet still playing.
    /// </summary>
    [Fact]
    public void Setting_the_time_jumps_and_playback_goes_on_from_there()
    {
        var asset = new TimelineAsset("cut", 10.0);
        var door = asset.Activation("Door").Active(2, 3);
        var n = Hidden("door");
        player.SetBinding(door, n.SceneObject);
        player.Play(asset);
        player.Time = 2.5;
        host.RunFrames(1);
        Assert.True(n.SceneObject.ActiveSelf);
        Assert.InRange(player.Time, 2.51, 2.52);
        host.RunSeconds(0.6f);
        Assert.False(n.SceneObject.ActiveSelf);
        Assert.True(player.IsPlaying);
    }

    /// <summary>
    /// The clip holds scale 2 and the controller's idle state scale 1, so the scale tells which of
    /// them drives the animator. Ten frames in it is the track; once the one-second timeline is
    /// over, the controller has it back.
    /// </summary>
    [Fact]
    public void Outputs_carry_the_stream_names_and_a_bound_animator_plays_the_track_then_gets_its_states_back()
    {
        var asset = new TimelineAsset("cut", 1.0);
        asset.Move("Camera");
        var wave = new AnimationClip("wave", 1f).Track("", TransformChannel.LocalScale, new TransformKey(0f, new Vector3(2f)));
        asset.Animation("Player").Play(wave, 0, 1);
        var controller = new AnimatorController("c");
        controller.AddState("Idle", new AnimationClip("idle", 1f).Track("", TransformChannel.LocalScale, new TransformKey(0f, Vector3.One)));
        var animator = new SceneObject("girl").AddComponent<Animator>();
        animator.Controller = controller;
        // Setting the asset without playing it is enough to list the outputs, so bindings can be
        // made by stream name before Play.
        player.Asset = asset;

        Assert.Equal(["Camera", "Player"], player.Outputs.Select(o => o.StreamName));
        foreach (var output in player.Outputs.Where(o => o.StreamName == "Player"))
        {
            player.SetBinding(output.Track, animator);
        }

        player.Play();
        host.RunFrames(10);
        Assert.Equal(new Vector3(2f), animator.Transform.LocalScale);
        host.RunSeconds(1f);
        Assert.Equal(Vector3.One, animator.Transform.LocalScale);
    }

    /// <summary>A clip that follows another straight on takes over from it over a moment instead of snapping to its pose.</summary>
    [Fact]
    public void A_clip_that_follows_another_straight_on_blends_in_from_it()
    {
        // Each clip holds one constant scale, so the measured scale shows the blend directly: 2 is
        // all wave, 4 all bow, 3 an even mix.
        static AnimationClip Scaled(string name, float scale) => new AnimationClip(name, 1f).Track("", TransformChannel.LocalScale, new TransformKey(0f, new Vector3(scale)));
        var asset = new TimelineAsset("gestures", 3.0);
        var track = asset.Animation("Player").Play(Scaled("wave", 2f), 0, 1).Play(Scaled("bow", 4f), 1, 1);
        var animator = new SceneObject("girl").AddComponent<Animator>();
        player.SetBinding(track, animator);
        host.FrameTime = 0.025f;
        player.Play(asset);

        // At 0.95 s the wave is still unmixed. The next run ends half a crossfade after the bow's
        // start at 1 s, where the scale must lie near 3, and a further whole crossfade puts it
        // past the blend.
        host.RunSeconds(0.95f);
        Assert.Equal(2f, animator.Transform.LocalScale.X, 3);
        host.RunSeconds(0.05f + (float)(AnimationTrack.Crossfade / 2));
        Assert.InRange(animator.Transform.LocalScale.X, 2.5f, 3.5f);
        host.RunSeconds((float)AnimationTrack.Crossfade);
        Assert.Equal(4f, animator.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_move_track_carries_its_object_through_the_keys_and_holds_at_the_last()
    {
        var asset = new TimelineAsset("cam", 3.0);
        var move = asset.Move("Camera")
            .Key(0, Vector3.Zero, Quaternion.Identity)
            .KeyLookingAt(2, new Vector3(4f, 0f, 0f), new Vector3(4f, 0f, 10f));
        var cam = new SceneObject("cam");
        player.SetBinding(move, cam);
        player.Play(asset);
        host.FrameTime = 0.05f;
        // Twenty frames of 0.05 s make 1 s, midway between the keys at 0 and 2, so X is half of 4.
        // Two more seconds pass the last key, whose position has to remain.
        host.RunFrames(20);
        Assert.Equal(2f, cam.Transform.Position.X, 3);
        host.RunSeconds(2f);
        Assert.Equal(new Vector3(4f, 0f, 0f), cam.Transform.Position);
    }

    /// <summary>
    /// The walk clip has no tracks, so the movement can only come from the keys: Z runs from 0 to 6
    /// in 2 s and is about 3 after one. At 2.5 s the timeline has ended and the character stays at
    /// the last key.
    /// </summary>
    [Fact]
    public void An_animation_track_with_keys_also_walks_its_character_along_them()
    {
        var asset = new TimelineAsset("walk over", 2.0);
        var track = asset.Animation("Player")
            .Play(new AnimationClip("walk", 1f), 0, 2)
            .Key(0, new Vector3(1f, 0f, 0f), Quaternion.Identity)
            .Key(2, new Vector3(1f, 0f, 6f), Quaternion.Identity);
        var animator = new SceneObject("girl").AddComponent<Animator>();
        player.SetBinding(track, animator);
        player.Play(asset);
        host.RunSeconds(1f);
        Assert.Equal(3f, animator.Transform.Position.Z, 1);
        host.RunSeconds(1.5f);
        Assert.Equal(new Vector3(1f, 0f, 6f), animator.Transform.Position);
    }

    [Fact]
    public void Tracks_without_a_fitting_binding_are_skipped()
    {
        var asset = new TimelineAsset("cut", 1.0);
        var anim = asset.Animation("Player").Play(new AnimationClip("a", 1f), 0, 1);
        // A plain scene object with no Animator does not fit an animation track. Playback must
        // neither throw nor hang on it, but reach its end at 1 s.
        player.SetBinding(anim, new SceneObject("not an animator"));
        player.Play(asset);
        host.RunSeconds(1.2f);
        Assert.False(player.IsPlaying);
    }
}
