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

    static Func<float, double> Machine(double fixedMs, double fullPixelsMs) => s => fixedMs + (fullPixelsMs * s * s);

    [Theory]
    // fast enough at full size: stays there, so there is no target at all
    [InlineData(1.0, 3.0, 1.0f)]
    [InlineData(2.0, 5.5, 1.0f)]
    // pixel bound: comes down to where the frame fits the aim, and holds there
    [InlineData(2.0, 20.0, 0.6f)]
    [InlineData(1.0, 12.0, 0.8f)]
    // and doesn't go up a step into frames over the aim
    [InlineData(0.5, 25.0, 0.55f)]
    // bound by the rest of the frame: fewer pixels can't save it, and the floor holds
    [InlineData(12.0, 10.0, 0.5f)]
    [InlineData(2.0, 200.0, 0.5f)]
    public void Settles_where_the_frames_keep_the_aim_and_stays_put(double fixedMs, double pixelMs, float expected)
    {
        var scale = new RenderScale(Aim);

        var scales = Play(scale, Machine(fixedMs, pixelMs), 40);

        Assert.Equal(expected, scale.Scale, 3);
        // no wavering once settled: the last half of the run is at one scale
        Assert.All(scales.Skip(scales.Count / 2), s => Assert.Equal(expected, s, 3));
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
