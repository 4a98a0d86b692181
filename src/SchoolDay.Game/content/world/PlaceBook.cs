using System.Numerics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.World;

/// <summary>
/// Collects the named spots the activities use while the world is built: each is an empty scene
/// object on the floor, facing the way the girl should face there, findable by its name.
/// </summary>
internal sealed class PlaceBook
{
    readonly Dictionary<string, Transform> places = new(StringComparer.Ordinal);
    readonly List<WorldArea> areas = [];

    public IReadOnlyList<WorldArea> Areas => areas;

    public Transform Mark(Transform parent, string name, Vector3 localPosition, float localYaw = 0f)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = localPosition;
        o.Transform.LocalEulerAngles = new Vector3(0f, localYaw, 0f);
        places.Add(name, o.Transform);
        return o.Transform;
    }

    public WorldArea Area(WorldArea area)
    {
        areas.Add(area);
        return area;
    }

    public Transform this[string name] => places[name];

    /// <summary>The numbered places "name 1", "name 2"... in order.</summary>
    public Transform[] Numbered(string name)
    {
        var found = new List<Transform>();
        while (places.TryGetValue($"{name} {found.Count + 1}", out var t))
        {
            found.Add(t);
        }

        return [.. found];
    }

    public IReadOnlyDictionary<string, Transform> All => places;
}
