/*
 * Plays tweens on one UI image and checks the values they leave on it. The constructor sets the
 * host to 0.05 s frames and Add gives each tween 0.5 s, so a full run is ten frames. The tests
 * find tweens again by the id given to Add, through the static Stop and Restart.
 */
using System.Numerics;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Sequences;
using SchoolDay.Platform.Tweens;
using SchoolDay.Platform.UI;

namespace SchoolDay.Platform.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Image target;

    public TweenTests()
    {
        host.FrameTime = 0.05f;
        target = Ui.Image(Ui.Canvas("C"), "Btn", Color.White, new Vector2(100, 100));
    }

    public void Dispose() => host.Dispose();

    Tween Add(TweenKind kind, string id, bool loop = false)
    {
        var tween = target.SceneObject.AddComponent<Tween>();
        tween.Kind = kind;
        tween.Id = id;
        tween.Duration = 0.5f;
        tween.Loop = loop;
        return tween;
    }

    /// <summary>
    /// With TimeScale at 0 the pulse can only advance on unscaled time. After 0.25 s it is halfway
    /// and at its peak of 1.1; one more second is two whole loops, and the extra frame leaves it
    /// mid-pulse, so the scale of one afterwards comes from Stop.
    /// </summary>
    [Fact]
    public void A_looping_pulse_runs_even_with_time_stopped_and_stopping_it_by_id_restores_the_scale()
    {
        var pulse = Add(TweenKind.ScalePulse, "Attention", loop: true);
        Clock.TimeScale = 0f;
        host.RunSeconds(0.25f);
        Assert.Equal(1.1f, target.Transform.LocalScale.X, 3);
        host.RunSeconds(1f);
        Assert.True(pulse.IsPlaying);
        host.RunFrames(1);
        Tween.Stop(target.SceneObject, "Attention");
        Assert.False(pulse.IsPlaying);
        Assert.Equal(Vector3.One, target.Transform.LocalScale);
    }

    [Fact]
    public void Restart_by_id_replays_only_that_tween_from_its_start()
    {
        var move = Add(TweenKind.Move, "Select");
        move.MoveBy = new Vector2(0, -40);
        var fade = Add(TweenKind.Fade, "Other");
        host.RunSeconds(1f);
        Assert.False(move.IsPlaying);
        Assert.Equal(new Vector2(0, -40), target.RectTransform.AnchoredPosition);
        Assert.Equal(1f, target.Color.A, 3);

        // The listener is added after the first run has finished, so it counts the replay alone.
        var completed = 0;
        move.OnComplete.AddListener(() => completed++);
        Tween.Restart(target.SceneObject, "Select");
        // No frame has run since Restart: the image is put back at once, to where the first move
        // began and not to where it ended.
        Assert.Equal(Vector2.Zero, target.RectTransform.AnchoredPosition);
        Assert.True(move.IsPlaying);
        Assert.False(fade.IsPlaying);
        host.RunSeconds(0.6f);
        Assert.Equal(1, completed);
    }

    /// <summary>
    /// One frame is a tenth of the run. An even pace would give scale 0.91 and alpha 0.1, and the
    /// ranges leave room for easing.
    /// </summary>
    [Fact]
    public void A_pop_in_grows_from_ninety_percent_while_fading_in()
    {
        var group = Ui.Group(target);
        Add(TweenKind.PopIn, "Pop");
        host.RunFrames(1);
        Assert.InRange(target.Transform.LocalScale.X, 0.9f, 0.93f);
        Assert.InRange(group.Alpha, 0.01f, 0.25f);
        host.RunSeconds(0.6f);
        Assert.Equal(1f, target.Transform.LocalScale.X, 3);
        Assert.Equal(1f, group.Alpha, 3);
    }
}
