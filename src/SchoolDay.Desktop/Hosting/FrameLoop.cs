namespace SchoolDay.Desktop.Hosting;

/// <summary>
/// The order of a turn of the window's loop. Software GL rasterizes a frame on its own threads once
/// the frame's calls are flushed, and the swap waits for them: the main thread can step the next
/// frame meanwhile. An overlapped turn goes
/// <list type="number">
/// <item>Draw frame N (the runtime was stepped to it last turn);</item>
/// <item>Flush: the driver's threads start on frame N;</item>
/// <item>Poll: the input frame N+1 is stepped with;</item>
/// <item>Update to frame N+1, while the threads draw frame N;</item>
/// <item>Swap: wait for frame N and show it;</item>
/// <item>Wait out what is left of the frame's time, if play keeps to a frame rate.</item>
/// </list>
/// Input is polled once a turn, since raylib tells a press from a hold by comparing with the last
/// poll. Showing frame N after frame N+1's step only pays while frames can't keep the pace: with
/// time to spare a key would show up to a frame later. So play turns are plain (Draw, Flush, Swap,
/// Wait, Poll, Update) while they keep the pace, and overlapped while they don't, with a plain turn a
/// second to see whether the pace is back. Without a pace (the bench) every turn overlaps but the
/// first, so the first frame is on the screen before the second is stepped.
/// </summary>
public sealed class FrameLoop
{
    /// <summary>How far past the pace a plain turn may run before turns overlap: a hair late is noise.</summary>
    public const double Late = 1.02;

    /// <summary>How often overlapped play tries a plain turn.</summary>
    public const double ProbeEveryMs = 1000;

    readonly IFrameStages stages;
    readonly double? paceMs;
    readonly Func<double> clockMs;
    double paceFrom;
    double probeAt;

    /// <param name="paceMs">The frame time play keeps to, or null to run as fast as frames go.</param>
    /// <param name="clockMs">Milliseconds from any fixed moment.</param>
    public FrameLoop(IFrameStages stages, double? paceMs, Func<double> clockMs)
    {
        (this.stages, this.paceMs, this.clockMs) = (stages, paceMs, clockMs);
        paceFrom = clockMs();
    }

    /// <summary>Whether the coming turn overlaps.</summary>
    public bool Overlapped { get; private set; }

    /// <summary>The length of the last turn, without the wait that kept it to the pace.</summary>
    public double WorkMs { get; private set; }

    public void Turn()
    {
        var start = clockMs();
        stages.Draw();
        stages.Flush();
        double waited;
        if (Overlapped)
        {
            stages.Poll();
            stages.Update();
            stages.Swap();
            waited = Wait();
        }
        else
        {
            stages.Swap();
            waited = Wait();
            stages.Poll();
            stages.Update();
        }

        var end = clockMs();
        WorkMs = end - start - waited;
        Choose(end);
    }

    /// <summary>Sleeps until a pace after the last wait ended: wherever in the turn it falls, waits come a pace apart.</summary>
    double Wait()
    {
        var left = paceMs is { } pace ? pace - (clockMs() - paceFrom) : 0;
        if (left > 0)
        {
            stages.Wait(left);
        }

        paceFrom = clockMs();
        return Math.Max(0, left);
    }

    void Choose(double now)
    {
        if (paceMs is not { } pace)
        {
            Overlapped = true;
            return;
        }

        if (!Overlapped)
        {
            Overlapped = WorkMs > pace * Late;
            probeAt = now + ProbeEveryMs;
        }
        else if (now >= probeAt)
        {
            Overlapped = false;
        }
    }
}
