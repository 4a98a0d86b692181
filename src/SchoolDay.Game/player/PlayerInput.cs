/*
 * Reads the virtual input every frame and makes one Move call on PlayerMovement, even while
 * control is off, when a zero move keeps its ground check and animator running. OnStart has to
 * find the movement component before the first update.
 */
using System.Numerics;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Player;

/// <summary>Turns the virtual stick and buttons into a camera-relative move for <see cref="PlayerMovement"/>.</summary>
public sealed class PlayerInput : Component
{
    public const string NoMainCameraWarning =
        "Warning: no main camera found. Third person character needs a Camera tagged \"MainCamera\", for camera-relative controls.";

    public bool CanControl = true;

    public PlayerMovement m_Character = null!;

    public Transform? m_Cam;

    public Vector3 m_CamForward;

    public Vector3 m_Move;

    public bool m_Jump;

    public bool m_Run = true;

    protected override void OnStart()
    {
        var main = Camera.Main;
        if (main != null || m_Cam == null)
        {
            // The gameplay camera is preferred to the main one; with neither, moves run along the
            // world axes.
            m_Cam = CameraManager.Instance?.GamePlayCamera?.Transform ?? main?.Transform;
        }
        else
        {
            Log.Warning(NoMainCameraWarning);
        }

        m_Character = GetComponent<PlayerMovement>()!;
    }

    protected override void OnUpdate()
    {
        if (!m_Jump)
        {
            // Latched until a controlled Move takes it, since the button reports down only in the
            // frame it is pressed.
            m_Jump = VirtualInput.GetButtonDown("Jump");
        }

        if (!CanControl)
        {
            // the latched jump waits for control to come back
            m_Character.Move(Vector3.Zero, false, false);
            return;
        }

        var h = VirtualInput.GetAxis("Horizontal");
        var v = VirtualInput.GetAxis("Vertical");
        var crouch = GameInput.GetKey(KeyCode.C);
        var move = CameraRelative(h, v);
        if (VirtualInput.GetButtonDown("Run"))
        {
            m_Run = !m_Run;
        }

        // Walking sends 0.5 at full forward push, below the 0.75 "Forward" at which the animator
        // switches to its running state.
        m_Move = move * (m_Run ? 1f : 0.5f);
        m_Character.Move(m_Move, crouch, m_Jump);
        m_Jump = false;
    }

    Vector3 CameraRelative(float h, float v)
    {
        if (m_Cam == null)
        {
            return (v * Vector3.UnitZ) + (h * Vector3.UnitX);
        }

        var forward = m_Cam.Forward;
        // Flattened and brought back to length 1, so a tilted camera doesn't slow the walk.
        m_CamForward = Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z));
        return (v * m_CamForward) + (h * m_Cam.Right);
    }
}
