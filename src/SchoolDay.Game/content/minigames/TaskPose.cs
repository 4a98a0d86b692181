using System.Collections;
using System.Numerics;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Minigames;

/// <summary>
/// Holds the girl in place for a tap task and plays its action: standing at a spot (the sink), turned
/// to a point (a dust pile) or seated (a chair), with the task's prop in her hand or on the table, and
/// the camera's focus point put at her face, a little to one side. <see cref="End"/> gives her back.
/// </summary>
public sealed class TaskPose : Component
{
    public Animator? Player;

    public int ActionType;

    /// <summary>She sits here, facing the way it faces; her body rests while seated.</summary>
    public Transform? Seat;

    /// <summary>She stands here, facing the way it faces.</summary>
    public Transform? Spot;

    /// <summary>She turns to this point from where she stands, and steps up to <see cref="Reach"/> of it.</summary>
    public Transform? FaceTowards;

    public float Reach = 0.8f;

    public Transform? Focus;

    /// <summary>Degrees round from her facing to where the camera looks at her from; the height of her face.</summary>
    public float FocusSide = 50f;

    public float FocusHeight = 1.25f;

    /// <summary>
    /// How far the camera stands from what it looks at, and how many degrees above level it looks down
    /// from. Farther than the camera focus's own metre, and with <see cref="FaceTowards"/>, it looks
    /// between her and the point, so the two are seen together (her broom on the dust pile).
    /// </summary>
    public float FocusDistance = 1f;

    public float FocusRise;

    public SceneObject? Prop;

    /// <summary>For a task whose panel covers the view (a quiz, the jigsaw): the camera comes to her and the controls go while she is held.</summary>
    public bool TakesCamera;

    bool held;

    public void Begin()
    {
        if (Player == null)
        {
            return;
        }

        held = true;
        Hold(true);
        Place(Player.Transform);
        if (Focus != null)
        {
            Aim(Focus, Player.Transform);
        }

        StartSequence(Act());
        Prop?.SetActive(true);
        if (TakesCamera && CameraManager.Instance is { } camera)
        {
            camera.FocusThis(true, Focus!);
        }
    }

    public void End()
    {
        if (Player == null)
        {
            return;
        }

        held = false;
        Player.SetBool("Action", false);
        Prop?.SetActive(false);
        if (TakesCamera && CameraManager.Instance is { } camera)
        {
            camera.Target = null;
            camera.Focus(false);
        }

        if (Seat != null)
        {
            // up from the chair to its side of the table, clear of the seat
            Player.Transform.Position = Seat.Position - (Seat.Forward * 0.55f);
        }

        Hold(false);
    }

    /// <summary>Lets go of her where she is, seated or not, for the next hold to take her up from there (a task at the same seat).</summary>
    public void Release()
    {
        if (Player == null)
        {
            return;
        }

        held = false;
        Hold(false);
    }

    /// <summary>
    /// Asks the action of her animator for as long as she is held. A cutscene just ended hands the body
    /// its animator back, and shows the body again, a moment later, and an animator enabled again starts
    /// from its defaults: asked once, the action would be lost.
    /// </summary>
    IEnumerator Act()
    {
        while (held)
        {
            if (Player!.IsActiveAndEnabled && (!Player.GetBool("Action") || Player.GetInteger("ActionType") != ActionType))
            {
                Player.SetInteger("ActionType", ActionType);
                Player.SetBool("Action", true);
            }

            yield return null;
        }
    }

    void Aim(Transform focus, Transform girl)
    {
        var look = girl.Position + new Vector3(0f, FocusHeight, 0f);
        var turn = girl.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, FocusSide * MathF.PI / 180f);
        if (FocusDistance <= 1f)
        {
            focus.SetPositionAndRotation(look, turn);
            return;
        }

        if (FaceTowards != null)
        {
            look = Vector3.Lerp(look, FaceTowards.Position, 0.5f);
        }

        // the camera's focus puts it a metre out from the point: the point stands that much short of
        // the camera, on its sight line to what it looks at
        var sight = Vector3.Transform(Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -FocusRise * MathF.PI / 180f)), turn);
        focus.SetPositionAndRotation(look + (sight * (FocusDistance - 1f)), LookRotation.Towards(sight, Vector3.UnitY));
    }

    void Place(Transform girl)
    {
        if ((Seat ?? Spot) is { } at)
        {
            girl.SetPositionAndRotation(at.Position, at.Rotation);
        }
        else if (FaceTowards != null)
        {
            var towards = (FaceTowards.Position - girl.Position) with { Y = 0f };
            if (towards.LengthSquared() > 1e-4f)
            {
                var away = Vector3.Normalize(towards);
                var stand = FaceTowards.Position - (away * Reach);
                girl.SetPositionAndRotation(stand with { Y = girl.Position.Y }, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(away.X, away.Z)));
            }
        }
    }

    void Hold(bool still)
    {
        if (Player!.GetComponent<PlayerInput>() is { } input)
        {
            input.CanControl = !still;

            // Space taps the tap button: the presses the held girl kept as a jump are not hers to make
            input.m_Jump = false;
        }

        if (Seat != null && Player.GetComponent<PhysicsBody>() is { } body)
        {
            body.IsKinematic = still;

            // held, she keeps none of the fall she was in: a body stood on the bed would sink on through it
            body.Velocity = Vector3.Zero;
        }
    }
}
