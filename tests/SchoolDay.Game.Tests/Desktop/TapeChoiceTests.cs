using SchoolDay.Desktop.Hosting;
using Load = SchoolDay.Desktop.Hosting.TapeChoice.Load;

namespace SchoolDay.Game.Tests.Desktop;

/// <summary>The bench replays frames like the run's own, not whichever came last.</summary>
public sealed class TapeChoiceTests
{
    static readonly Load Typical = new(70, 26_000, 94);

    public static TheoryData<Load[], int[]> Frames => new()
    {
        // the still shadow map drawn again: many more triangles and a few more draw calls
        { [new(70, 26_100, 94), new(85, 60_000, 110), new(71, 25_900, 95)], [0, 2] },
        // the moving map kept: fewer draw calls and triangles, a lighter frame
        { [new(52, 14_000, 70), new(70, 26_000, 94), new(52, 14_000, 70), new(69, 26_400, 93)], [1, 3] },
        // the interface drawn into its cache instead of copied out: the same scene, hundreds more calls
        { [new(70, 26_000, 420), new(70, 26_000, 94), new(70, 26_050, 94)], [1, 2] },
        // a few triangles off weigh less than a draw call in ten
        { [new(77, 26_000, 101), new(70, 26_600, 94), new(70, 25_500, 94)], [1, 2] },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void Replays_the_frames_nearest_the_runs_medians_in_taping_order(Load[] taped, int[] expected)
    {
        Assert.Equal(expected, TapeChoice.Typical(taped, Typical, 2));
    }

    [Fact]
    public void The_medians_are_those_of_the_recorded_frames_only()
    {
        var timer = new FrameTimer();
        timer.Add(default, new(500, 900_000, 900));
        timer.Recording = true;
        foreach (var calls in (int[])[60, 75, 70, 71, 200])
        {
            timer.Add(default, new(calls, calls * 400, calls + 20));
        }

        timer.Recording = false;
        timer.Add(default, new(900, 900_000, 900));
        timer.Add(default, new(900, 900_000, 900));

        Assert.Equal(new Load(71, 71 * 400, 91), timer.Median);
    }
}
