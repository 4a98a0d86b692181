using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Levels;

/// <summary>
/// Keeps <see cref="Follower"/> shown exactly while <see cref="Leader"/> is (a backdrop that must draw
/// under what it backs), or, <see cref="Opposite"/>, exactly while it is not (a panel that gives way).
/// </summary>
public sealed class ShowWith : Component
{
    public SceneObject Leader = null!;

    public SceneObject Follower = null!;

    public bool Opposite;

    protected override void OnEnabled() => Follow();

    protected override void OnLateUpdate() => Follow();

    void Follow() => Follower.SetActive(Leader.ActiveSelf != Opposite);
}
