using System.Diagnostics;

namespace SchoolDay.Game.Tests.Desktop;

/// <summary>Starts the real game in a window, lets it run about 3 s and checks the screenshot it saves.</summary>
public sealed class WindowSmokeTest : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "schoolday-smoke", Guid.NewGuid().ToString("N"));

    [DisplayFact]
    public void The_game_opens_a_window_and_draws_a_scene()
    {
        var shot = Path.Combine(folder, "smoke.png");
        var (exitCode, log) = RunGame("--screenshot", shot, "--at", "3", "--data-dir", Path.Combine(folder, "data"));

        Assert.True(exitCode == 0, $"the game exited with {exitCode}:\n{log}");
        var png = PngPixels.Read(shot);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        Assert.True(png.DistinctColours() > 50, $"the screenshot has only {png.DistinctColours()} colours");
        Assert.True(File.Exists(Path.Combine(folder, "data", "schoolday.log")));
    }

    [Fact]
    public void An_unknown_option_is_a_usage_error()
    {
        var (exitCode, log) = RunGame("--no-such-option");

        Assert.Equal(2, exitCode);
        Assert.Contains("--no-such-option", log);
    }

    [Fact]
    public void Without_a_display_the_game_exits_1_with_one_clear_line()
    {
        var (exitCode, log) = RunGame(withoutDisplay: true, "--data-dir", Path.Combine(folder, "data"));

        Assert.Equal(1, exitCode);
        Assert.Equal("schoolday: no display found; set DISPLAY or run under xvfb-run -a", log.Trim());
    }

    static (int ExitCode, string Output) RunGame(params string[] args) => RunGame(withoutDisplay: false, args);

    static (int ExitCode, string Output) RunGame(bool withoutDisplay, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        if (withoutDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }

        start.ArgumentList.Add(GameBuild.Executable);
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        using var game = Process.Start(start)!;
        var stderr = game.StandardError.ReadToEndAsync();
        var stdout = game.StandardOutput.ReadToEndAsync();
        if (!game.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            game.Kill(entireProcessTree: true);
            return (-1, "timed out");
        }

        return (game.ExitCode, stdout.GetAwaiter().GetResult() + stderr.GetAwaiter().GetResult());
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
