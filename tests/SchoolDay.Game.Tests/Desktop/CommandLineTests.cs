/*
 * Pins down what CommandLine.Parse accepts, refuses and defaults to. Parse returns options and an
 * exit code: a good line gives options with 0, a bad one null with 2, and a request for help null
 * with 0. So null options alone don't mean an error; the code tells the two apart. Messages go to
 * the writers passed in, which lets the tests read them without touching the console.
 */
using SchoolDay.Desktop.Launch;

namespace SchoolDay.Game.Tests.Desktop;

public sealed class CommandLineTests
{
    static (LaunchOptions? Options, int Code, string Error) Parse(params string[] args)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        var (options, code) = CommandLine.Parse(args, output, error);
        return (options, code, error.ToString());
    }

    /// <summary>
    /// The sizes sit one step outside the limits: 319 and 199 just under the smallest, 8193 just
    /// over the largest. NaN has its own rows because it compares false with any bound, so a plain
    /// "less than" check would let it through. The comma in "0,75" must be refused whatever the
    /// machine's number format.
    /// </summary>
    [Theory]
    [InlineData("--frobnicate")]
    [InlineData("--store", "amazon")]
    [InlineData("--size", "big")]
    [InlineData("--size", "319x200")]
    [InlineData("--size", "320x199")]
    [InlineData("--at", "soon")]
    [InlineData("--activity", "-1")]
    [InlineData("--at", "NaN")]
    [InlineData("--at", "-1")]
    [InlineData("--quit-after", "NaN")]
    [InlineData("--quit-after", "Infinity")]
    [InlineData("--seconds", "0")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", "  ")]
    [InlineData("--size", "8193x900")]
    [InlineData("--size", "900x100000")]
    [InlineData("--render-scale", "0.4")]
    [InlineData("--render-scale", "1.5")]
    [InlineData("--render-scale", "half")]
    [InlineData("--render-scale", "0,75")]
    [InlineData("--render-scale", "NaN")]
    public void A_bad_command_line_is_reported_and_exits_with_2(params string[] args)
    {
        var (options, code, error) = Parse(args);

        Assert.Null(options);
        Assert.Equal(2, code);
        Assert.Contains("--help", error);
        // Reads as "if the option is --size, the message must state its range"; other rows pass
        // without a check. The last argument prints the actual error when the assertion fails.
        Assert.True(args is not ["--size", _] || error.Contains("from 320x200 to 8192x8192", StringComparison.Ordinal), error);
        Assert.True(args is not ["--render-scale", _] || error.Contains("auto or a number from 0.5 to 1", StringComparison.Ordinal), error);
    }

    [Fact]
    public void Options_are_read_with_their_values()
    {
        var (o, code, _) = Parse("--scene", "Splash", "--store", "alternative", "--lang", "ar", "--screenshot", "a.png", "--at", "1.5", "--size", "1600x900", "--offline", "--fps", "--activity", "14");

        Assert.Equal(0, code);
        Assert.NotNull(o);
        Assert.Equal(("Splash", "alternative", "ar", "a.png", 1.5f), (o.Scene, o.Store, o.Language, o.Screenshot, o.ScreenshotAt));
        Assert.Equal((1600, 900), o.ResizeTo);
        Assert.Equal(14, o.Activity);
        Assert.True(o.Offline && o.ShowFps && o.Scripted);
    }

    [Fact]
    public void The_smallest_window_the_size_takes_the_bench_length_and_what_makes_a_run_scripted()
    {
        Assert.Equal((320, 200), Parse("--size", "320x200").Options!.ResizeTo);
        Assert.Equal(3.5f, Parse("--bench", "Static Field", "--seconds", "3.5").Options!.BenchSeconds);
        // Without --seconds the bench length falls back to 10.
        Assert.Equal(10f, Parse("--bench", "Static Field").Options!.BenchSeconds);

        // a scripted run records web addresses instead of opening them
        Assert.True(Parse("--quit-after", "5").Options!.Scripted);
        Assert.True(Parse("--bench", "Static Field").Options!.Scripted);
        Assert.Equal("Settings", Parse("--press", "Settings").Options!.Press);
        Assert.True(Parse("--press", "Rate").Options!.Scripted);
        // Choosing a scene and showing the frame rate leave the run an ordinary one.
        Assert.False(Parse("--scene", "GamePlay", "--fps").Options!.Scripted);
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData("auto", null)]
    [InlineData("Auto", null)]
    [InlineData("0.75", 0.75f)]
    [InlineData("0.5", 0.5f)]
    [InlineData("1", 1f)]
    public void The_render_scale_is_auto_unless_a_share_of_the_window_is_given(string? given, float? expected)
    {
        // A null row stands for leaving the option out, which must give the same null scale as
        // "auto" in either casing.
        var (o, code, _) = given == null ? Parse() : Parse("--render-scale", given);

        Assert.Equal(0, code);
        Assert.Equal(expected, o!.RenderScale);
    }

    [Fact]
    public void Help_lists_the_options_and_ends_the_run()
    {
        using var output = new StringWriter();
        var (options, code) = CommandLine.Parse(["--help"], output, TextWriter.Null);

        Assert.Null(options);
        Assert.Equal(0, code);
        Assert.Contains("--bench", output.ToString());
        Assert.Contains("--quit-after", output.ToString());
        Assert.Contains("--render-scale", output.ToString());
    }
}
