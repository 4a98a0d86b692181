using SchoolDay.Platform.Input;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Player;

/// <summary>
/// The mouse wheel brings the orbit rig's camera nearer the girl or sends it farther out, between a
/// near and a far limit: the distance the rig follows at and the wall protection lets it out to move
/// together, so it eases there the way it comes back from a wall. A wheel turned over the HUD (a
/// scrolling list) is the HUD's.
/// </summary>
public sealed class OrbitZoom : Component
{
    public float Nearest = 1.6f;

    public float Farthest = 5f;

    /// <summary>Metres a notch of the wheel moves the camera.</summary>
    public float PerNotch = 0.4f;

    OrbitCamera rig = null!;

    CameraWallProtector protector = null!;

    protected override void OnCreate() => rig = GetComponent<OrbitCamera>()!;

    protected override void OnStart() => protector = GetComponent<CameraWallProtector>()!;

    protected override void OnUpdate()
    {
        var wheel = GameInput.MouseWheel;
        if (wheel == 0f || !rig.Enabled || Clock.TimeScale < float.Epsilon || UiScreen.HitTest(GameInput.MousePosition) != null)
        {
            return;
        }

        var distance = Math.Clamp(protector.m_OriginalDist - (wheel * PerNotch), Nearest, Farthest);
        (protector.m_OriginalDist, rig.Distance) = (distance, distance);
    }
}
