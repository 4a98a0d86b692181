using SchoolDay.Desktop.Hosting;

namespace SchoolDay.Game.Tests.Desktop;

/// <summary>The window loop's order: when a frame is shown against when its input was polled, and the pace.</summary>
public sealed class FrameLoopTests
{
    const double Pace = 1000.0 / 60.0;

    /// <summary>Stages that only note their name and move a clock on by what each costs this turn.</summary>
    sealed class Stages(Func<int, (double Draw, double Swap, double Update)> cost) : IFrameStages
    {
        public List<string> Calls { get; } = [];

        public List<double> SwapTimes { get; } = [];

        public double Now { get; private set; }

        public int Turn { get; set; }

        public void Draw() => Note("Draw", cost(Turn).Draw);

        public void Flush() => Note("Flush", 0);

        public void Swap()
        {
            Note("Swap", cost(Turn).Swap);
            SwapTimes.Add(Now);
        }

        public void Wait(double ms) => Note("Wait", ms);

        public void Poll() => Note("Poll", 0);

        public void Update() => Note("Update", cost(Turn).Update);

        void Note(string call, double ms)
        {
            Calls.Add(call);
            Now += ms;
        }
    }

    /// <summary>Runs <paramref name="turns"/> turns; each turn's calls and whether it overlapped.</summary>
    static (List<string[]> Turns, List<bool> Overlapped, Stages Stages) Run(double? pace, int turns, Func<int, (double, double, double)> cost)
    {
        var stages = new Stages(cost);
        var loop = new FrameLoop(stages, pace, () => stages.Now);
        var (calls, overlapped) = (new List<string[]>(), new List<bool>());
        for (var t = 0; t < turns; t++)
        {
            stages.Turn = t;
            var from = stages.Calls.Count;
            overlapped.Add(loop.Overlapped);
            loop.Turn();
            calls.Add([.. stages.Calls.Skip(from).Where(c => c != "Wait")]);
        }

        return (calls, overlapped, stages);
    }

    static readonly string[] Overlapped = ["Draw", "Flush", "Poll", "Update", "Swap"];
    static readonly string[] Plain = ["Draw", "Flush", "Swap", "Poll", "Update"];

    [Theory]
    // the bench: no pace, every turn but the first steps the next frame while the last one is drawn
    [InlineData(null, 4.0, 4.0, 1.0, true)]
    [InlineData(null, 30.0, 10.0, 1.0, true)]
    // play with time to spare: the frame is shown before the next poll, so no key waits an extra frame
    [InlineData(Pace, 4.0, 4.0, 1.0, false)]
    [InlineData(Pace, 10.0, 5.0, 1.0, false)]
    // play that can't keep the pace: overlapped, but for a plain turn a second
    [InlineData(Pace, 12.0, 8.0, 1.0, true)]
    public void Each_turn_draws_flushes_polls_once_updates_and_swaps_once(double? pace, double draw, double swap, double update, bool overlaps)
    {
        var (turns, overlapped, _) = Run(pace, 200, _ => (draw, swap, update));

        Assert.All(turns.Zip(overlapped), t => Assert.Equal(t.Second ? Overlapped : Plain, t.First));
        // the first frame is shown before the second is stepped, whatever the pace
        Assert.False(overlapped[0]);
        // the first turn finds out whether the frames keep the pace
        var settled = overlapped.Skip(1).ToList();
        Assert.Equal(overlaps, settled.Count(o => o) > settled.Count / 2);
        if (pace != null && overlaps)
        {
            Assert.InRange(settled.Count(o => !o), 2, 8);
        }
    }

    [Theory]
    [InlineData(4.0, 4.0)]
    [InlineData(2.0, 9.0)]
    public void Play_with_time_to_spare_shows_a_frame_a_pace(double draw, double swap)
    {
        var (_, _, stages) = Run(Pace, 120, _ => (draw, swap, 1.0));

        var gaps = stages.SwapTimes.Zip(stages.SwapTimes.Skip(1), (a, b) => b - a).Skip(1).ToList();
        Assert.All(gaps, g => Assert.Equal(Pace, g, 6));
    }

    [Fact]
    public void Play_goes_back_to_plain_turns_once_the_frames_keep_the_pace_again()
    {
        // a heavy second (a crowd on screen), then light frames again
        var (_, overlapped, _) = Run(Pace, 300, t => t is >= 10 and < 70 ? (14.0, 6.0, 1.5) : (5.0, 4.0, 1.0));

        Assert.False(overlapped[5]);
        Assert.True(overlapped[12]);
        Assert.All(overlapped.Skip(150), o => Assert.False(o));
    }
}
