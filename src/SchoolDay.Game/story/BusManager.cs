using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Story;

/// <summary>Seats the bus passengers in a bus so they ride along with it.</summary>
public sealed class BusManager : Component
{
    public SceneObject? passengers;

    public void setChild(Transform t) => passengers?.Transform.SetParent(t);
}
