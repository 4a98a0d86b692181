using System.Diagnostics;
using SchoolDay.Game.Content;
using SchoolDay.Platform.Hosting;

namespace SchoolDay.UpdateProfile;

/// <summary>
/// The frame's update without a window: loads a scene (an activity of the day, when given), lets it
/// settle, then steps it at a fixed frame time and prints the mean, the median and the slowest step
/// with the bytes allocated a frame. Run it under `perf record` to see where the time goes.
///
///   dotnet run -c Release --project bench/SchoolDay.UpdateProfile -- GamePlay 6 [frames] [fps]
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var scene = args.Length > 0 ? args[0] : "GamePlay";
        var activity = args.Length > 1 && int.TryParse(args[1], out var a) ? a : -1;
        var frames = args.Length > 2 ? int.Parse(args[2]) : 600;
        var fps = args.Length > 3 ? float.Parse(args[3]) : 45f;
        var paced = args.Contains("paced");
        using var host = new HeadlessHost(GameScenes.Create()) { FrameTime = 1f / fps };
        if (activity >= 0)
        {
            host.Store.SetInt("Activity", activity);
        }

        if (!host.Load(scene))
        {
            Console.Error.WriteLine($"no scene named {scene}");
            return 2;
        }

        for (var i = 0; i < (args.Length > 4 && int.TryParse(args[4], out var w) ? w : (int)(fps * 3)); i++)
        {
            host.RunFrames(1);
            if (paced)
            {
                Thread.Sleep(TimeSpan.FromMilliseconds(1000 / fps));
            }
        }
        var times = new double[frames];
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var collections = GC.CollectionCount(0);
        var slow = new List<string>();
        for (var i = 0; i < frames; i++)
        {
            var gcBefore = GC.CollectionCount(0);
            var t0 = Stopwatch.GetTimestamp();
            host.Runtime.Step(host.FrameTime);
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            if (paced)
            {
                // as the window does: the frame's time passes on the clock too, so the JIT's tiering sees real seconds
                Thread.Sleep(TimeSpan.FromMilliseconds(Math.Max(0, (1000 / fps) - times[i])));
            }
            if (times[i] > 3)
            {
                slow.Add($"{i}:{times[i]:F1}{(GC.CollectionCount(0) > gcBefore ? "gc" : "")}");
            }
        }

        if (slow.Count > 0)
        {
            Console.WriteLine($"frames over 3 ms: {string.Join(' ', slow)}");
        }

        var allocated = (GC.GetAllocatedBytesForCurrentThread() - bytes) / frames;
        Array.Sort(times);
        Console.WriteLine($"{scene} {(activity >= 0 ? $"activity {activity} " : "")}at {fps} fps: update mean {times.Average():F3} ms, median {times[frames / 2]:F3}, slowest {times[^1]:F3}; {allocated} B a frame, {GC.CollectionCount(0) - collections} gen0 collections");
        return 0;
    }
}
