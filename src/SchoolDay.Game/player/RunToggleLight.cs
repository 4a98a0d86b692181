using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Player;

/// <summary>Shows on the run button whether the girl runs (lit) or walks (faded), since the button only toggles.</summary>
public sealed class RunToggleLight : Component
{
    const float WalkingShare = 0.4f;

    public Image? Face;

    PlayerInput? player;

    protected override void OnUpdate()
    {
        player ??= SceneObject.FindComponent<PlayerInput>();
        if (player != null && Face != null)
        {
            Face.Color = Face.Color.WithAlpha(UiStyle.ControlAlpha * (player.m_Run ? 1f : WalkingShare));
        }
    }
}
