using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Ads;

/// <summary>
/// The in-house ad objects, found by name and reached by child position as the templates lay them
/// out. A missing object or child is said once in the log and the caller skips its step, so a
/// template authored differently never stops a screen.
/// </summary>
public static class InHouse
{
    public const string Banner = "Ban(Clone)";
    public const string Big = "Big(Clone)";
    public const string Container = "Inhouse_Ads(Clone)";
    public const string Panels = "2";

    static readonly HashSet<string> Reported = [];

    static InHouse() => ProcessState.OnReset(Reported.Clear);

    public static bool Exists(string name) => SceneObject.Find(name) != null;

    /// <summary>The object named <paramref name="name"/>, then child by child along <paramref name="path"/>; null when any is absent.</summary>
    public static SceneObject? Child(string name, params int[] path)
    {
        var found = SceneObject.Find(name);
        if (found == null)
        {
            return null;
        }

        var at = found.Transform;
        foreach (var index in path)
        {
            if (index >= at.ChildCount)
            {
                Report($"'{name}' has no child {string.Join("/", path)}; skipped");
                return null;
            }

            at = at.GetChild(index);
        }

        return at.SceneObject;
    }

    /// <summary>Shows or hides a child of an in-house object when both are there.</summary>
    public static void SetChildActive(string name, bool active, params int[] path) => Child(name, path)?.SetActive(active);

    public static void Destroy(string name)
    {
        if (SceneObject.Find(name) is { } found)
        {
            SceneObject.DestroyNow(found);
        }
    }

    static void Report(string line)
    {
        if (Reported.Add(line))
        {
            Log.Warning(line);
        }
    }
}
