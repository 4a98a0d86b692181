using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Levels;

/// <summary>Keeps <see cref="Follower"/> shown exactly while <see cref="Leader"/> is, for a backdrop that must draw under what it backs.</summary>
public sealed class ShowWith : Component
{
    public SceneObject Leader = null!;

    public SceneObject Follower = null!;

    protected override void OnLateUpdate() => Follower.SetActive(Leader.ActiveSelf);
}
