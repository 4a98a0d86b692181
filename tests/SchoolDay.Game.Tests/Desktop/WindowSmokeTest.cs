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
        // a click pressed and released inside one frame is only heard through the window's callback
        Assert.Contains("Clicks between two frames are heard through the window's button callback", File.ReadAllText(Path.Combine(folder, "data", "schoolday.log")));
    }

    [DisplayFact]
    public void The_3D_view_drawn_at_half_size_fills_the_window_as_it_does_at_full_size()
    {
        // a scene where nothing moves, so only the scale differs between the two pictures
        var (full, half) = (Field("1"), Field("0.5"));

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

    [DisplayFact]
    public void The_half_size_view_is_stretched_without_stairs_and_in_place()
    {
        // a classroom of slanted desk legs and chair backs, a second into the activity
        var (full, half, plain) = (Room("1"), Room("0.5"), Room("0.5", "--plain-stretch"));

        // smoothing changes a little at the edges of the picture plain filtering shows: one that
        // dragged it a window pixel aside would change them by twice as much
        var edges = EdgePixels(full).ToList();
        var moved = Difference(plain, half, edges);
        Assert.True(moved < 8, $"at {edges.Count} edge pixels the smoothed view differs from plain filtering by {moved:F2} a channel");

        // stairs a low pixel tall survive a blur of a window pixel either way, the full size's own
        // finer ones don't: there, at the full picture's edges, the smoothed view comes closer to it
        var (smoothed, stairs) = (Blurred(full, half, edges), Blurred(full, plain, edges));
        Assert.True(smoothed < stairs * 0.95, $"at {edges.Count} edge pixels the smoothed view differs by {smoothed:F2} a channel, plain filtering by {stairs:F2}");
    }

    /// <summary>Pixels two steps from the border whose green differs across them by more than 40.</summary>
    static IEnumerable<int> EdgePixels(PngPixels png)
    {
        for (var y = 2; y < png.Height - 2; y++)
        {
            for (var x = 2; x < png.Width - 2; x++)
            {
                if (Math.Abs(Green(png, x + 1, y) - Green(png, x - 1, y)) + Math.Abs(Green(png, x, y + 1) - Green(png, x, y - 1)) > 40)
                {
                    yield return (y * png.Width) + x;
                }
            }
        }
    }

    static int Green(PngPixels png, int x, int y) => png.Pixels[(((y * png.Width) + x) * png.Channels) + 1];

    /// <summary>The mean difference of the green of the pixels at <paramref name="at"/>, both pictures blurred over the pixel's 3x3.</summary>
    static double Blurred(PngPixels a, PngPixels b, IEnumerable<int> at) =>
        at.Average(i => Math.Abs(Box(a, i % a.Width, i / a.Width) - Box(b, i % b.Width, i / b.Width)));

    static double Box(PngPixels png, int x, int y) =>
        (from dy in new[] { -1, 0, 1 } from dx in new[] { -1, 0, 1 } select Green(png, x + dx, y + dy)).Average();

    /// <summary>The mean difference of the red and green of the pixels at <paramref name="at"/>.</summary>
    static double Difference(PngPixels a, PngPixels b, IEnumerable<int> at) =>
        at.Average(i => (Math.Abs(a.Pixels[i * a.Channels] - b.Pixels[i * b.Channels]) + Math.Abs(a.Pixels[(i * a.Channels) + 1] - b.Pixels[(i * b.Channels) + 1])) / 2.0);

    PngPixels Field(string scale) => Shot($"field-{scale}", "--scene", "Static Field", "--render-scale", scale, "--at", "2");

    PngPixels Room(string scale, params string[] more) =>
        Shot($"room-{scale}{string.Concat(more)}", ["--scene", "GamePlay", "--activity", "7", "--render-scale", scale, "--at", "7", .. more]);

    PngPixels Shot(string name, params string[] args)
    {
        var shot = Path.Combine(folder, name + ".png");
        var (exitCode, log) = RunGame([.. args, "--screenshot", shot, "--data-dir", Path.Combine(folder, "data-" + name)]);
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
