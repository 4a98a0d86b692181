using SchoolDay.Game.Player;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Game.Content.Levels;

/// <summary>Swings the orbit rig round behind the character as it turns, so the way ahead stays in view.</summary>
public sealed class ChaseHeading : Component
{
    public OrbitCamera Rig = null!;

    /// <summary>How quickly the view catches up, per second.</summary>
    public float Rate = 2.5f;

    protected override void OnLateUpdate()
    {
        var target = Rig.Target;
        if (target == null || Clock.TimeScale < float.Epsilon)
        {
            return;
        }

        var heading = EulerDegrees.From(target.Rotation).Y;
        var gap = ((heading - Rig.m_LookAngle) % 360f + 540f) % 360f - 180f;
        Rig.m_LookAngle += gap * Math.Clamp(Rate * Clock.DeltaTime, 0f, 1f);
    }
}
