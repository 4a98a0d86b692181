/*
 * Checks ClipPlayer by starting clips by name on a small ceiling-fan object and reading the
 * transforms after the host has run. Fan supplies one looping clip and one that plays once.
 */
using System.Numerics;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.Animation;

public sealed class ClipPlayerTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The first clip's track names the child Blades; the second's empty path moves the object that
    /// carries the player. The child must keep the name used in the track.
    /// </summary>
    static ClipPlayer Fan()
    {
        var fan = new SceneObject("fan");
        new SceneObject("Blades", fan.Transform);
        var player = fan.AddComponent<ClipPlayer>();
        player.Clips.Add(new AnimationClip("CeilingFanRotate", 1f).Track("Blades", TransformChannel.LocalEuler,
            new TransformKey(0f, Vector3.Zero), new TransformKey(0.5f, new Vector3(0f, 180f, 0f)), new TransformKey(1f, new Vector3(0f, 360f, 0f))));
        player.Clips.Add(new AnimationClip("Drop", 0.5f) { Looping = false }.Track("", TransformChannel.LocalPosition,
            new TransformKey(0f, Vector3.Zero), new TransformKey(0.5f, new Vector3(0f, -1f, 0f))));
        return player;
    }

    [Fact]
    public void A_looping_clip_played_by_name_keeps_turning_its_child()
    {
        var player = Fan();
        Assert.True(player.Play("CeilingFanRotate"));
        // A quarter second into the second turn lies halfway between the keys at 0 and 180
        // degrees, giving 90.
        host.RunSeconds(1.25f);
        Assert.True(player.IsPlayingClip("CeilingFanRotate"));
        Assert.Equal(90f, player.Transform.Find("Blades")!.LocalEulerAngles.Y, 0);
    }

    [Fact]
    public void A_one_shot_clip_holds_its_last_frame_and_stops()
    {
        var player = Fan();
        player.Play("Drop");
        // Twice the clip's 0.5 s, so the final key must hold after playback has ended.
        host.RunSeconds(1f);
        Assert.False(player.IsPlaying);
        Assert.Equal(-1f, player.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void An_unknown_clip_name_plays_nothing()
    {
        var player = Fan();
        Assert.False(player.Play("Spin"));
        Assert.False(player.IsPlaying);
    }
}
