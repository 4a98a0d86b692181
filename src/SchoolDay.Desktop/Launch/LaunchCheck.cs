using SchoolDay.Platform.Scenes;

namespace SchoolDay.Desktop.Launch;

/// <summary>
/// What must hold before a window opens, each failure with a line that says what to do: a window
/// library without a display crashes deep inside native code, and a screenshot that can't be
/// written would only fail after the whole run.
/// </summary>
public static class LaunchCheck
{
    public const int Failure = 1;

    public sealed record Problem(string Message, int ExitCode);

    public static Problem? Find(SceneTable scenes, string start, string? screenshot, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        return NoDisplay(environment)
            ?? UnknownScene(scenes, start)
            ?? UnwritableScreenshot(screenshot);
    }

    static Problem? NoDisplay(Func<string, string?> environment) =>
        OperatingSystem.IsLinux() && string.IsNullOrEmpty(environment("DISPLAY")) && string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
            ? new("no display found; set DISPLAY or run under xvfb-run -a", Failure)
            : null;

    static Problem? UnknownScene(SceneTable scenes, string start)
    {
        if (scenes.Find(start) != null)
        {
            return null;
        }

        // the name is the player's own input: a pasted page of text is not echoed back whole
        var shown = start.Length <= 60 ? start : string.Concat(start.AsSpan(0, 60), "…");
        var names = string.Join(", ", scenes.Entries.Select(e => $"\"{e.Name}\""));
        return new($"no scene named \"{shown}\"; the scenes are {names}", CommandLine.UsageError);
    }

    static Problem? UnwritableScreenshot(string? screenshot)
    {
        if (screenshot == null)
        {
            return null;
        }

        try
        {
            var full = Path.GetFullPath(screenshot);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            if (Directory.Exists(full))
            {
                return new($"the screenshot path '{full}' is a folder", Failure);
            }

            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write))
            {
            }

            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return new($"the screenshot can't be written to '{screenshot}': {e.Message}", Failure);
        }
    }
}
