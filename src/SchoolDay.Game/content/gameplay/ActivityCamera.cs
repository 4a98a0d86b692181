using SchoolDay.Game.Player;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Gameplay;

/// <summary>
/// Puts the following camera behind the girl where an activity starts her, looking the way she
/// faces, instead of gliding over from wherever the scene began.
/// </summary>
public sealed class ActivityCamera : Component
{
    public void LookFrom(Transform start)
    {
        CameraManager.Instance?.MainCamera.PlaceAt(start.Position, start.Rotation);
    }
}
