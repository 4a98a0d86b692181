using System.Numerics;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Gameplay.Hud;

/// <summary>
/// Moves the help panel to follow its animator's flags: "Open" slides it in from the left edge,
/// "Close" slides it out of sight, leaving the help button to bring it back.
/// </summary>
public sealed class HelpPanelSlide : Component
{
    const float Speed = 8f;

    float shown = 1f;
    float restX = float.NaN;

    protected override void OnUpdate()
    {
        var animator = GetComponent<Animator>()!;
        var rect = GetComponent<RectTransform>()!;
        if (float.IsNaN(restX))
        {
            restX = rect.AnchoredPosition.X;
        }

        var goal = animator.GetBool("Close") ? 0f : animator.GetBool("Open") ? 1f : shown;
        shown += Math.Clamp(goal - shown, -Speed * Clock.UnscaledDeltaTime, Speed * Clock.UnscaledDeltaTime);
        var hiddenX = -rect.Size.X - 40f;
        rect.AnchoredPosition = new Vector2(hiddenX + ((restX - hiddenX) * shown), rect.AnchoredPosition.Y);
    }
}
