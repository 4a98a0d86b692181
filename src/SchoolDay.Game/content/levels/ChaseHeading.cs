using SchoolDay.Game.Player;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Game.Content.Levels;

/// <summary>
/// Swings the orbit rig round behind the character as it turns, so the way ahead stays in view. When
/// straight behind has no room at head height (she faces the lockers across a narrow corridor), the
/// rig swings to the nearest heading off her back that has, so it looks along the corridor from in
/// front of the wall instead of rising over her and looking down.
/// </summary>
public sealed class ChaseHeading : Component
{
    public OrbitCamera Rig = null!;

    /// <summary>How quickly the view catches up, per second.</summary>
    public float Rate = 2.5f;

    /// <summary>Degrees between the headings tried off her back, and how many of them each way.</summary>
    public float Step = 22.5f;

    public int Steps = 4;

    /// <summary>Metres of view from her head a step off her back costs, so straight behind wins whenever it is nearly as good.</summary>
    public float StepCost = 0.12f;

    /// <summary>Metres of view the heading taken now is worth more, so the rig does not hunt between two.</summary>
    public float Stickiness = 0.15f;

    /// <summary>Seconds between looks for the heading.</summary>
    public float LookEvery = 0.1f;

    ClearView? view;

    float sinceLook;

    /// <summary>Degrees off her heading the rig swings to at the moment.</summary>
    public float Offset { get; private set; }

    protected override void OnLateUpdate()
    {
        var target = Rig.Target;
        if (target == null || Clock.TimeScale < float.Epsilon)
        {
            return;
        }

        var heading = EulerDegrees.From(target.Rotation).Y;
        sinceLook += Clock.DeltaTime;
        if (sinceLook >= LookEvery)
        {
            sinceLook = 0f;
            Offset = Roomiest(target, heading);
        }

        var gap = ((heading + Offset - Rig.m_LookAngle) % 360f + 540f) % 360f - 180f;
        Rig.m_LookAngle += gap * Math.Clamp(Rate * Clock.DeltaTime, 0f, 1f);
    }

    /// <summary>The offset off her back whose view at head height is worth most: straight behind when that sees her from far enough out.</summary>
    float Roomiest(Transform target, float heading)
    {
        view ??= Rig.GetComponent<ClearView>();
        if (view is not { Enabled: true } clear)
        {
            return 0f;
        }

        var enough = clear.EnoughDistance;
        var (best, bestWorth) = (0f, float.NegativeInfinity);
        for (var i = 0; i <= Steps * 2; i++)
        {
            // 0, +1, -1, +2, -2 ... steps off her back
            var steps = (i + 1) / 2 * (i % 2 == 0 ? -1 : 1);
            var offset = steps * Step;
            var seen = MathF.Min(clear.SeenFrom(target.Position, heading + offset), enough);
            var worth = seen - (MathF.Abs(steps) * StepCost) + (MathF.Abs(offset - Offset) < 0.5f ? Stickiness : 0f);
            if (worth > bestWorth)
            {
                (best, bestWorth) = (offset, worth);
            }

            if (steps == 0 && seen >= enough)
            {
                break;
            }
        }

        return best;
    }
}
