using SchoolDay.Game.Content.World;
using SchoolDay.Game.Core;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Services;

namespace SchoolDay.Game.Content.Gameplay;

/// <summary>
/// Puts the girl and the following camera at the step's start the moment the step is shown: its
/// start list runs a frame or two later, and until then the scene would show the bedroom's spot.
/// A start on a seat (where the last activity left her) is moved beside the chair, once the world's
/// colliders are there to be asked.
/// </summary>
public sealed class StartPose : Component
{
    public Transform Start = null!;

    public GameManager2 Controller = null!;

    public ActivityCamera Camera = null!;

    public WorldPlaces World = null!;

    protected override void OnEnabled()
    {
        var place = Start;
        if (LaunchSettings.StartPlace is { } name)
        {
            if (SceneObject.Find(name) is { } named)
            {
                place = named.Transform;
            }
            else
            {
                // a mistyped --place would otherwise start the activity where it always does, without a word
                Log.Warning($"No place in the world is named '{name}'; the activity starts at its own start");
            }
        }

        Start.SetPositionAndRotation(StartSpot.Free(place, World), place.Rotation);
        Controller.SetPlayerRotationAndPosition(Start);
        Camera.LookFrom(Start);
    }
}
