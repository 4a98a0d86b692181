using System.Collections;

namespace SchoolDay.Platform.Scenes;

/// <summary>
/// Every scene the game can load, by name and build position (its place in the table). A scene's
/// builder makes its objects and may yield progress fractions (0 to 1) at the points where an
/// asynchronous load may spread the work over frames.
/// </summary>
public sealed class SceneTable
{
    readonly List<SceneEntry> entries = [];

    public IReadOnlyList<SceneEntry> Entries => entries;

    public int Count => entries.Count;

    /// <summary>The scene the game opens with: the first in the table.</summary>
    public SceneEntry? Opening => entries.Count > 0 ? entries[0] : null;

    public SceneTable Add(string name, Func<IEnumerable> build)
    {
        if (entries.Exists(e => e.Name == name))
        {
            throw new ArgumentException($"Scene '{name}' is in the table twice", nameof(name));
        }

        entries.Add(new SceneEntry(name, entries.Count, build));
        return this;
    }

    public SceneTable Add(string name, Action build) => Add(name, () => Once(build));

    public SceneEntry? Find(string name) => entries.Find(e => e.Name == name);

    public SceneEntry? At(int buildIndex) => buildIndex >= 0 && buildIndex < entries.Count ? entries[buildIndex] : null;

    static IEnumerable Once(Action build)
    {
        build();
        yield break;
    }
}
