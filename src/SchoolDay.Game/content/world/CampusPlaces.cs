using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.World;

/// <summary>The level mode's school once built: its root, every named place and door, and the corridor's props that one level clears.</summary>
public sealed record CampusPlaces(Transform Root, IReadOnlyDictionary<string, Transform> All, IReadOnlyDictionary<string, Transform> Openings, SceneObject CorridorProps)
{
    public Transform this[string name] => All[name];
}
