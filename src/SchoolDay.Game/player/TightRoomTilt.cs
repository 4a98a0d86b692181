using System.Numerics;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Game.Player;

/// <summary>
/// Raises the orbit rig's view while a wall stands close behind the girl, as in the small rooms of
/// the house: from higher up the wall protection lets the camera farther out (over the walls,
/// rooms having no ceilings), and the room is seen from above instead of from inside her head. The
/// player's own tilt is kept underneath and comes back when there is room again.
/// </summary>
public sealed class TightRoomTilt : Component
{
    /// <summary>The tilt the view is raised to, in degrees.</summary>
    public float RaisedTilt = 40f;

    /// <summary>A wall nearer than this straight behind the pivot, looking level, counts as tight.</summary>
    public float TightWithin = 2.4f;

    /// <summary>A wall nearer than this behind the pivot leaves the view at the player's own tilt.</summary>
    public float TooClose = 0.9f;

    /// <summary>Degrees a second the view is raised or lowered by.</summary>
    public float TiltRate = 60f;

    public int WallMask = Layers.Everything;

    OrbitCamera? orbit;

    /// <summary>Degrees added onto the player's own tilt at the moment.</summary>
    public float Raise { get; private set; }

    // looked up on first use: a scene being built places (and settles) its rig before creation calls run
    OrbitCamera rig => orbit ??= GetComponent<OrbitCamera>()!;

    protected override void OnUpdate()
    {
        if (Clock.TimeScale < float.Epsilon || rig.m_VerticalAutoReturn)
        {
            return;
        }

        Apply(MoveTowards(Raise, Wanted(), TiltRate * Clock.DeltaTime));
    }

    /// <summary>Takes the raise the rig's place calls for at once, for a rig just put somewhere new.</summary>
    public void Settle() => Apply(Wanted());

    protected override void OnDisabled() => Apply(0f);

    void Apply(float raise)
    {
        rig.m_TiltAngle += raise - Raise;
        Raise = raise;
    }

    float Wanted()
    {
        var own = rig.m_TiltAngle - Raise;
        var behind = Vector3.Transform(-Vector3.UnitZ, OrbitCamera.YawOf(rig.Transform.Rotation));
        var found = false;
        var nearest = float.PositiveInfinity;
        foreach (var h in PhysicsQuery.SphereCastAll(rig.m_Pivot.Position, 0.1f, behind, TightWithin, WallMask, includeTriggers: false))
        {
            if (h.Body?.SceneObject.Tag != TargetFollower.PlayerTag)
            {
                found = true;
                nearest = MathF.Min(nearest, h.Distance);
            }
        }

        if (!found)
        {
            return 0f;
        }

        // right up against a wall no tilt keeps the camera in front of it: then a level look across
        // the room, with that wall cut away, reads better than the floor at her feet
        return nearest < TooClose ? 0f : MathF.Max(0f, RaisedTilt - own);
    }

    static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + (MathF.Sign(to - from) * step);
}
