using SchoolDay.Game.Player;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Gameplay;

/// <summary>
/// Puts the following camera where an activity starts the girl, at once instead of gliding over from
/// wherever the scene began: behind her, looking the way she faces, when that sees her well, else from
/// the side of her with the most room.
/// </summary>
public sealed class ActivityCamera : Component
{
    public void LookFrom(Transform start)
    {
        if (CameraManager.Instance?.MainCamera is not { } rig)
        {
            return;
        }

        rig.PlaceBehind(start.Position, EulerDegrees.From(start.Rotation).Y);
    }
}
