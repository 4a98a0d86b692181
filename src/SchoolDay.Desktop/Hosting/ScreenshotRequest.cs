using Raylib_cs;
using SchoolDay.Platform.Logging;

namespace SchoolDay.Desktop.Hosting;

/// <summary>--screenshot: the window's pixels at a game time, saved as PNG at the path given.</summary>
public sealed class ScreenshotRequest(string path, float at)
{
    public bool Due(double time) => time >= at;

    /// <summary>Saves the frame just drawn, whose 3D view was drawn at <paramref name="scale"/>; the exit code of the run.</summary>
    public int Take(float scale)
    {
        var full = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // the folder was checked at launch; it can still go away during the run
            Log.Error($"Screenshot could not be written to '{full}': {e.Message}");
            return 1;
        }

        var image = Raylib.LoadImageFromScreen();
        var ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (!ok)
        {
            Log.Error($"Screenshot could not be written to '{full}'");
            return 1;
        }

        Log.Info($"Screenshot saved to '{full}' ({Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, the 3D view at {scale:F2} of its side)");
        return 0;
    }
}
