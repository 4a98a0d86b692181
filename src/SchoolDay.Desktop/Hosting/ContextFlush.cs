using System.Runtime.InteropServices;
using SchoolDay.Platform.Logging;

namespace SchoolDay.Desktop.Hosting;

/// <summary>
/// Hands the GL calls issued so far to the driver without waiting for them. Raylib has no call for
/// it; where the system's GL library can't be reached under its usual name the frame simply starts
/// drawing at the swap, as it would without this.
/// </summary>
public static partial class ContextFlush
{
    static bool reachable = true;

    public static void Flush()
    {
        if (!reachable)
        {
            return;
        }

        try
        {
            GlFlush();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            reachable = false;
            Log.Info($"Frames start drawing at the swap: the GL library's flush can't be reached ({e.Message})");
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void GlFlush();
}
