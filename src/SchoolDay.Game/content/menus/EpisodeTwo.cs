using SchoolDay.Platform.Engine;

namespace SchoolDay.Game.Content.Menus;

/// <summary>
/// Where the level mode starts. Its entry in "Modes" and "Episodes" leads there once the showroom is in
/// the scene table; until then the entry is shown locked, "Coming soon", and never routes to a missing scene.
/// </summary>
public static class EpisodeTwo
{
    public const string Entry = "CarSelection";

    public static bool IsOpen => Runtime.Current.Scenes.Find(Entry) != null;
}
