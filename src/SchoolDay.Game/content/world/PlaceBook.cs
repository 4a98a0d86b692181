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
    readonly Dictionary<string, Transform> openings = new(StringComparer.Ordinal);
    readonly List<WorldArea> areas = [];

    public IReadOnlyList<WorldArea> Areas => areas;

    public Transform Mark(Transform parent, string name, Vector3 localPosition, float localYaw = 0f)
    {
        var spot = Spot(parent, name, localPosition, localYaw);
        places.Add(name, spot);
        return spot;
    }

    /// <summary>Marks a named door in the middle of its gap, on the floor, facing across its wall.</summary>
    public Transform Opening(Transform parent, string name, Vector3 localPosition, float localYaw)
    {
        var spot = Spot(parent, name, localPosition, localYaw);
        openings.Add(name, spot);
        return spot;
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

    public IReadOnlyDictionary<string, Transform> Openings => openings;

    static Transform Spot(Transform parent, string name, Vector3 localPosition, float localYaw)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = localPosition;
        o.Transform.LocalEulerAngles = new Vector3(0f, localYaw, 0f);
        return o.Transform;
    }
}
