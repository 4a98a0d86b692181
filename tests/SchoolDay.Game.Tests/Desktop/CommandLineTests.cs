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

    [Theory]
    [InlineData("--frobnicate")]
    [InlineData("--store", "amazon")]
    [InlineData("--size", "big")]
    [InlineData("--at", "soon")]
    public void A_bad_command_line_is_reported_and_exits_with_2(params string[] args)
    {
        var (options, code, error) = Parse(args);

        Assert.Null(options);
        Assert.Equal(2, code);
        Assert.Contains("--help", error);
    }

    [Fact]
    public void Options_are_read_with_their_values()
    {
        var (o, code, _) = Parse("--scene", "Splash", "--store", "alternative", "--lang", "ar", "--screenshot", "a.png", "--at", "1.5", "--size", "1600x900", "--offline", "--fps");

        Assert.Equal(0, code);
        Assert.NotNull(o);
        Assert.Equal(("Splash", "alternative", "ar", "a.png", 1.5f), (o.Scene, o.Store, o.Language, o.Screenshot, o.ScreenshotAt));
        Assert.Equal((1600, 900), o.ResizeTo);
        Assert.True(o.Offline && o.ShowFps && o.Scripted);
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
    }
}
