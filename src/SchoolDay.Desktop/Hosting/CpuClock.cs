using System.Diagnostics;
using System.Globalization;

namespace SchoolDay.Desktop.Hosting;

/// <summary>
/// CPU time used so far by the whole process and by the calling thread, in milliseconds: on a
/// machine shared with other work, frame times say how busy the machine was, CPU time per frame
/// says how much work a frame was.
/// </summary>
public static class CpuClock
{
    public static (double Process, double Thread) Now()
    {
        using var self = Process.GetCurrentProcess();
        return (self.TotalProcessorTime.TotalMilliseconds, ThreadMs());
    }

    /// <summary>The calling thread's user and system time from the kernel's account (Linux), or 0 where there is none.</summary>
    static double ThreadMs()
    {
        const string Stat = "/proc/thread-self/stat";
        if (!File.Exists(Stat))
        {
            return 0;
        }

        var stat = File.ReadAllText(Stat);
        // the fields after the command's closing parenthesis; user and system time are the 12th and 13th
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        var ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
        return ticks * 10.0;
    }
}
