namespace SchoolDay.Platform.Storage;

/// <summary>
/// Where saves and logs live: the folder given on the command line, else $SCHOOLDAY_DATA_DIR (tests
/// use it), else $XDG_DATA_HOME/schoolday, else ~/.local/share/schoolday.
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "SCHOOLDAY_DATA_DIR";

    public const string StoreFileName = "progress.json";

    public const string LogFileName = "schoolday.log";

    public static string Resolve(string? commandLine = null)
    {
        if (!string.IsNullOrWhiteSpace(commandLine))
        {
            return Path.GetFullPath(commandLine);
        }

        var fromEnv = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv))
        {
            return Path.GetFullPath(fromEnv);
        }

        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var baseDir = !string.IsNullOrWhiteSpace(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseDir, "schoolday");
    }
}
