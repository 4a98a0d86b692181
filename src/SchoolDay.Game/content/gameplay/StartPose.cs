using SchoolDay.Game.Core;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Services;

namespace SchoolDay.Game.Content.Gameplay;

/// <summary>
/// Puts the girl and the following camera at the step's start the moment the step is shown: its
/// start list runs a frame or two later, and until then the scene would show the bedroom's spot.
/// </summary>
public sealed class StartPose : Component
{
    public Transform Start = null!;

    public GameManager2 Controller = null!;

    public ActivityCamera Camera = null!;

    protected override void OnEnabled()
    {
        var start = LaunchSettings.StartPlace is { } name && SceneObject.Find(name) is { } place ? place.Transform : Start;
        Controller.SetPlayerRotationAndPosition(start);
        Camera.LookFrom(start);
    }
}
