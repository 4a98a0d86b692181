using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

/// <summary>
/// The enabled components of one kind, in the order they were enabled, so the UI finds its canvases
/// and layout groups without walking the whole scene every frame.
/// </summary>
public static class Enabled<T>
    where T : Component
{
    static readonly List<T> Items = [];

    static Enabled() => ProcessState.OnReset(Items.Clear);

    public static IReadOnlyList<T> All
    {
        get
        {
            Items.RemoveAll(c => c.IsDestroyed);
            return Items;
        }
    }

    internal static void Add(T item)
    {
        if (!Items.Contains(item))
        {
            Items.Add(item);
        }
    }

    internal static void Remove(T item) => Items.Remove(item);
}
