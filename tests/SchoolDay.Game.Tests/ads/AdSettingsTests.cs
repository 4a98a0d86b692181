/*
 * Keeps the ad settings in their files and out of the code and the log. One test collects the
 * values of the shipped settings file and searches the game's sources and built assembly for each
 * of them. The other writes settings into a host's data folder and reads them back through AddIds,
 * first with a valid file and then, after a reset and a second host on the same folder, with a
 * broken one.
 */
using System.Text;
using System.Text.Json;
using SchoolDay.Game.Ads;
using SchoolDay.Platform.Hosting;

namespace SchoolDay.Game.Tests.Ads;

public sealed class AdSettingsTests
{
    /// <summary>
    /// Climbs from the test binaries to the folder with the solution file; if no parent has it, dir
    /// becomes null and the loop throws.
    /// </summary>
    static string Root()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(dir!.FullName, "SchoolDay.sln")))
        {
            dir = dir.Parent;
        }

        return dir.FullName;
    }

    [Fact]
    public void No_identifier_or_key_of_the_settings_file_is_written_in_the_code_or_the_built_game()
    {
        var root = Root();
        using var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(root, "src", "SchoolDay.Game", "content", "ads", AdSettingsFile.FileName)));
        // the identifiers, addresses and keystore data; the app's name and the ad keyword are plain words
        var values = settings.RootElement.EnumerateObject()
            .Where(p => p.Name is not ("AppName" or "AAppName" or "AdKeyword" or "Version" or "AVersion" or "nutralbuild"))
            .Where(p => p.Value.ValueKind == JsonValueKind.String && p.Value.GetString()!.Length > 3)
            .Select(p => p.Value.GetString()!)
            .ToList();
        // A known value must be in the list, or a filter that dropped everything would let the
        // loop below pass on nothing.
        Assert.Contains("house-interstitial", values);

        var code = Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Select(File.ReadAllText)
            .ToList();
        var built = File.ReadAllBytes(typeof(AddIds).Assembly.Location);
        foreach (var value in values)
        {
            Assert.DoesNotContain(code, c => c.Contains(value, StringComparison.Ordinal));
            // .NET stores string literals in an assembly as UTF-16, so those are the bytes to look
            // for; -1 means not found.
            Assert.Equal(-1, built.AsSpan().IndexOf(Encoding.Unicode.GetBytes(value)));
        }
    }

    [Fact]
    public void The_data_folder_s_settings_win_key_by_key_and_the_keystore_is_never_logged()
    {
        using var host = new HeadlessHost(dataFolder: Path.Combine(Path.GetTempPath(), "schoolday-tests", Guid.NewGuid().ToString("N")));
        Directory.CreateDirectory(host.DataFolder);
        File.WriteAllText(Path.Combine(host.DataFolder, AdSettingsFile.FileName), "{ \"AnalyticsEndpoint\": \"http://127.0.0.1:9/\", \"KeyPass\": \"s3cret-pass\" }");

        Assert.Equal("http://127.0.0.1:9/", AddIds.AnalyticsEndpoint);
        Assert.Equal("s3cret-pass", AddIds.KeyPass);
        Assert.Equal("house-interstitial", AddIds.AdmobInterstitialId);

        // Cut off after a comma, this is invalid JSON that still holds the password, so an error
        // that quoted it would put it in the log.
        File.WriteAllText(Path.Combine(host.DataFolder, AdSettingsFile.FileName), "{ \"KeyPass\": \"s3cret-pass\", ");
        HeadlessHost.ResetProcessState();
        using var again = new HeadlessHost(dataFolder: host.DataFolder);
        Assert.Equal("", AddIds.AnalyticsEndpoint);
        Assert.DoesNotContain(SchoolDay.Platform.Logging.Log.Captured, l => l.Text.Contains("s3cret", StringComparison.Ordinal));
    }
}
