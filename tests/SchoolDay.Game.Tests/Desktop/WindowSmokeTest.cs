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

    [DisplayFact]
    public void The_3D_view_drawn_at_half_size_fills_the_window_as_it_does_at_full_size()
    {
        // a scene where nothing moves, so only the scale differs between the two pictures
        var (full, half) = (Shot("1"), Shot("0.5"));

        Assert.Equal((full.Width, full.Height), (half.Width, half.Height));
        var (w, h) = (full.Width, full.Height);
        var everywhere = Enumerable.Range(0, w * h).Where(i => i % 5 == 0);
        var edges = Enumerable.Range(0, w).SelectMany(x => new[] { x, ((h - 1) * w) + x })
            .Concat(Enumerable.Range(0, h).SelectMany(y => new[] { y * w, (y * w) + w - 1 }));

        // softer edges differ a little; a view upside down, in a corner or stretched wrong differs by
        // tens, and a black border or a seam where the filter wraps round does at the window's edges
        Assert.True(Difference(full, half, everywhere) < 8, $"the half-size view differs by {Difference(full, half, everywhere):F1} a channel");
        Assert.True(Difference(full, half, edges) < 6, $"the half-size view's edges differ by {Difference(full, half, edges):F1} a channel");
    }

    /// <summary>The mean difference of the red and green of the pixels at <paramref name="at"/>.</summary>
    static double Difference(PngPixels a, PngPixels b, IEnumerable<int> at) =>
        at.Average(i => (Math.Abs(a.Pixels[i * a.Channels] - b.Pixels[i * b.Channels]) + Math.Abs(a.Pixels[(i * a.Channels) + 1] - b.Pixels[(i * b.Channels) + 1])) / 2.0);

    PngPixels Shot(string scale)
    {
        var shot = Path.Combine(folder, $"field-{scale}.png");
        var (exitCode, log) = RunGame("--scene", "Static Field", "--render-scale", scale, "--screenshot", shot, "--at", "2", "--data-dir", Path.Combine(folder, "data-" + scale));
        Assert.True(exitCode == 0, $"the game exited with {exitCode}:\n{log}");
        return PngPixels.Read(shot);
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
