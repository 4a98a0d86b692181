/*
 * Checks the order in which the data folder is chosen: command line, then the environment
 * variable, then the desktop default. Environment variables belong to the whole process, so their
 * values are saved when the instance is built and put back in Dispose.
 */
using SchoolDay.Platform.Storage;

namespace SchoolDay.Platform.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    readonly string? savedDir = Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable);
    readonly string? savedXdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, savedDir);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", savedXdg);
    }

    /// <summary>
    /// An empty value counts as absent and falls through to the next source. Only the desktop
    /// defaults get "schoolday" appended.
    /// </summary>
    [Theory]
    [InlineData("/tmp/cli", "/tmp/env", "/tmp/xdg", "/tmp/cli")]
    [InlineData(null, "/tmp/env", "/tmp/xdg", "/tmp/env")]
    [InlineData("", "/tmp/env", null, "/tmp/env")]
    [InlineData(null, null, "/tmp/xdg", "/tmp/xdg/schoolday")]
    [InlineData(null, "", "", "~/.local/share/schoolday")]
    public void The_command_line_beats_the_variable_which_beats_the_desktop_default(string? dataDir, string? variable, string? xdg, string expected)
    {
        Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, variable);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

        // The tilde is only shorthand in the test data, replaced here by the real home folder.
        Assert.Equal(expected.Replace("~", home, StringComparison.Ordinal), DataFolder.Resolve(dataDir));
    }
}
