using SchoolDay.Desktop.Rendering;

namespace SchoolDay.Game.Tests.Desktop;

public sealed class RenderScaleTests
{
    const double Aim = 1000.0 / 120.0;

    /// <summary>Feeds the controller frames that cost a fixed part plus a part that grows with the pixels; the scale of each frame.</summary>
    static List<float> Play(RenderScale scale, Func<float, double> cost, double seconds)
    {
        var scales = new List<float>();
        for (var elapsed = 0.0; elapsed < seconds * 1000; )
        {
            var ms = cost(scale.Scale);
            scales.Add(scale.Scale);
            scale.Add(ms);
            elapsed += ms;
        }

        return scales;
    }

    /// <summary>A frame of a fixed part and a part that grows with the pixels, never quicker than the display's refresh.</summary>
    static Func<float, double> Machine(double fixedMs, double fullPixelsMs, double refreshMs = 0) =>
        s => Math.Max(refreshMs, fixedMs + (fullPixelsMs * s * s));

    [Theory]
    // fast enough at full size: stays there, so there is no target at all
    [InlineData(1.0, 3.0, 0.0, 1.0f)]
    [InlineData(2.0, 5.5, 0.0, 1.0f)]
    // pixel bound: comes down to where the frame fits the aim, and holds there
    [InlineData(2.0, 20.0, 0.0, 0.6f)]
    [InlineData(1.0, 12.0, 0.0, 0.8f)]
    // and doesn't go up a step into frames over the aim
    [InlineData(0.5, 25.0, 0.0, 0.55f)]
    [InlineData(2.0, 200.0, 0.0, 0.5f)]
    // bound by the rest of the frame: a step down that saves little is taken back
    [InlineData(20.0, 4.0, 0.0, 1.0f)]
    [InlineData(12.0, 10.0, 0.0, 0.6f)]
    // held to a display's refresh slower than the aim: a blurrier view wouldn't draw a frame more
    [InlineData(1.0, 3.0, 20.0, 1.0f)]
    [InlineData(1.0, 3.0, 33.3, 1.0f)]
    public void Settles_where_the_frames_keep_the_aim_and_stays_put(double fixedMs, double pixelMs, double refreshMs, float expected)
    {
        var scale = new RenderScale(Aim);

        var scales = Play(scale, Machine(fixedMs, pixelMs, refreshMs), 40);

        Assert.Equal(expected, scale.Scale, 3);
        // no wavering once settled: the last half of the run is at one scale
        Assert.All(scales.Skip(scales.Count / 2), s => Assert.Equal(expected, s, 3));
    }

    [Fact]
    public void Frames_held_to_the_refresh_find_their_way_back_to_full_size_after_a_heavy_moment()
    {
        const double refresh = 1000.0 / 60.0;
        var scale = new RenderScale(refresh);
        Play(scale, Machine(2, 40, refresh), 1);
        Assert.True(scale.Scale < 1f);

        // every frame now takes the refresh exactly, whatever the scale: only trying a step up tells
        var scales = Play(scale, Machine(2, 5, refresh), 60);

        Assert.Equal(1f, scale.Scale, 3);
        Assert.Equal(1f, scales[^1], 3);
    }

    [Fact]
    public void A_step_up_tried_at_frames_held_to_the_aim_that_doesnt_keep_up_is_undone_and_tried_ever_more_rarely()
    {
        const double refresh = 1000.0 / 60.0;
        var scale = new RenderScale(refresh);
        Play(scale, Machine(2, 40, refresh), 1);
        var held = scale.Scale;

        // at the scale reached the frames just make the refresh; a step larger they miss it
        var scales = Play(scale, s => s <= held + 0.01f ? refresh : 2 * refresh, 120);

        Assert.Equal(held, scale.Scale, 3);
        var tries = scales.Zip(scales.Skip(1)).Count(p => p.Second > p.First);
        Assert.InRange(tries, 1, 6);
    }

    [Fact]
    public void Comes_down_within_a_few_frames_and_goes_back_up_a_step_a_second()
    {
        var scale = new RenderScale(Aim);
        var heavy = Play(scale, Machine(2, 60), 1);
        Assert.Equal(RenderScale.Floor, scale.Scale, 3);
        Assert.True(heavy.IndexOf(RenderScale.Floor) <= 10, $"reached the floor after {heavy.IndexOf(RenderScale.Floor)} frames");

        // the load goes: up again, but slowly, then all the way
        Play(scale, Machine(1, 3), 2.5);
        Assert.InRange(scale.Scale, 0.55f, 0.6f);
        Play(scale, Machine(1, 3), 12);
        Assert.Equal(1f, scale.Scale, 3);
    }

    [Fact]
    public void A_scale_held_because_fewer_pixels_saved_nothing_gives_way_when_the_pixels_get_heavy()
    {
        var scale = new RenderScale(Aim);
        Play(scale, Machine(20, 4), 10);
        Assert.Equal(1f, scale.Scale, 3);

        Play(scale, Machine(2, 60), 2);

        Assert.Equal(RenderScale.Floor, scale.Scale, 3);
    }

    [Theory]
    // a load of a quarter second now and then, or a scene loading over a few frames
    [InlineData(400.0, 60, 1)]
    [InlineData(300.0, 200, 5)]
    // a late frame now and then, or two in a row
    [InlineData(40.0, 20, 1)]
    [InlineData(40.0, 20, 2)]
    [InlineData(30.0, 8, 2)]
    public void Late_frames_now_and_then_leave_the_scale_alone(double lateMs, int every, int inARow)
    {
        var scale = new RenderScale(Aim);
        var frame = 0;

        Play(scale, s => frame++ % every < inARow ? lateMs : Machine(1, 4)(s), 10);

        Assert.Equal(1f, scale.Scale, 3);
    }

    [Theory]
    [InlineData(12.0, 10.0, 0.0)]
    [InlineData(2.0, 20.0, 0.0)]
    [InlineData(1.0, 40.0, 0.0)]
    [InlineData(1.0, 3.0, 20.0)]
    [InlineData(8.0, 30.0, 16.7)]
    public void Frames_that_jitter_by_a_quarter_either_way_dont_make_the_scale_waver(double fixedMs, double pixelMs, double refreshMs)
    {
        var scale = new RenderScale(Aim);
        var random = new Random(7);
        var machine = Machine(fixedMs, pixelMs, refreshMs);

        var scales = Play(scale, s => machine(s) * (0.75 + (random.NextDouble() * 0.5)), 60);

        var settled = scales.Skip(scales.Count / 3).ToList();
        var changes = settled.Zip(settled.Skip(1)).Count(p => p.First != p.Second);
        Assert.True(changes <= 2, $"{changes} changes: {string.Join(' ', settled.Distinct())}");
    }

    [Fact]
    public void A_fixed_scale_holds_whatever_the_frames_take()
    {
        var scale = new RenderScale(Aim, 0.75f);

        Play(scale, Machine(2, 60), 3);
        Assert.Equal(0.75f, scale.Scale);
        Play(scale, Machine(0.5, 1), 10);
        Assert.Equal(0.75f, scale.Scale);
    }
}
