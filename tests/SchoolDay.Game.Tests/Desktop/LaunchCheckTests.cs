/*
 * Checks what LaunchCheck.Find reports for a missing display, an unknown scene and an unusable
 * screenshot path, and that it returns null when the launch can go ahead. Environment variables
 * come from a function passed in, so the results don't depend on the machine running the tests.
 */
using SchoolDay.Desktop.Launch;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Desktop;

public sealed class LaunchCheckTests
{
    static readonly SceneTable Scenes = new SceneTable().Add("Splash", () => { }).Add("GamePlay", () => { });

    /// <summary>
    /// Answers for DISPLAY alone, so the scene and path tests get past the display check.
    /// </summary>
    static string? Display(string name) => name == "DISPLAY" ? ":99" : null;

    [Fact]
    public void Without_a_display_the_run_ends_with_one_line_saying_what_to_do()
    {
        var problem = LaunchCheck.Find(Scenes, "Splash", null, _ => null);

        Assert.Equal(new LaunchCheck.Problem("no display found; set DISPLAY or run under xvfb-run -a", 1), problem);
        // A Wayland display is enough by itself.
        Assert.Null(LaunchCheck.Find(Scenes, "Splash", null, name => name == "WAYLAND_DISPLAY" ? "wayland-0" : null));
    }

    [Fact]
    public void An_unknown_scene_lists_the_scenes_and_never_echoes_a_long_name_whole()
    {
        // A name of 100,000 characters must still give a message of at most 200, with the known
        // scenes listed in it.
        var problem = LaunchCheck.Find(Scenes, new string('x', 100_000), null, Display)!;

        Assert.Equal(CommandLine.UsageError, problem.ExitCode);
        Assert.Contains("\"Splash\", \"GamePlay\"", problem.Message, StringComparison.Ordinal);
        Assert.InRange(problem.Message.Length, 1, 200);
        Assert.Null(LaunchCheck.Find(Scenes, "GamePlay", null, Display));
    }

    [Fact]
    public void A_screenshot_path_that_can_t_be_written_is_reported_before_the_window_opens()
    {
        var folder = Directory.CreateTempSubdirectory("shot").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "file"), "");
            // Fails because a plain file stands where the path needs a folder; the next case fails
            // because the path is itself a folder. A folder that doesn't exist yet is accepted.
            Assert.Equal(1, LaunchCheck.Find(Scenes, "Splash", Path.Combine(folder, "file", "shot.png"), Display)?.ExitCode);
            Assert.Equal(1, LaunchCheck.Find(Scenes, "Splash", folder, Display)?.ExitCode);
            Assert.Null(LaunchCheck.Find(Scenes, "Splash", Path.Combine(folder, "new", "shot.png"), Display));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
