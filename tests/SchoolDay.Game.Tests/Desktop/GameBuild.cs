namespace SchoolDay.Game.Tests.Desktop;

/// <summary>Where the desktop host was built, in the same configuration as these tests.</summary>
public static class GameBuild
{
    public static string Executable
    {
        get
        {
            var here = new DirectoryInfo(AppContext.BaseDirectory);
            var configuration = here.Parent!.Name;
            var root = here;
            while (root != null && !File.Exists(Path.Combine(root.FullName, "SchoolDay.sln")))
            {
                root = root.Parent;
            }

            Assert.NotNull(root);
            return Path.Combine(root.FullName, "src", "SchoolDay.Desktop", "bin", configuration, "net10.0", "SchoolDay.dll");
        }
    }
}
