using System.Numerics;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Gameplay.Hud;

/// <summary>
/// Follows the box's "IsOpen": open slides it up from below the screen's edge and fades it in over
/// about a quarter of a second, closed slides it back down; only an open box takes clicks and keys.
/// </summary>
public sealed class DialogueBoxSlide : Component
{
    const float Speed = 4f;
    const float Drop = 120f;

    float shown;
    float restY = float.NaN;

    /// <summary>How far the box is in, from 0 (gone) to 1 (in place).</summary>
    public float Shown => shown;

    protected override void OnUpdate()
    {
        var open = GetComponent<Animator>()!.GetBool("IsOpen");
        var rect = GetComponent<RectTransform>()!;
        var group = GetComponent<CanvasGroup>()!;
        if (float.IsNaN(restY))
        {
            restY = rect.AnchoredPosition.Y;
        }

        var step = Speed * Clock.UnscaledDeltaTime;
        shown = Math.Clamp(shown + (open ? step : -step), 0f, 1f);
        var eased = 1f - ((1f - shown) * (1f - shown));
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, restY + (Drop * (1f - eased)));
        group.Alpha = eased;
        group.Interactable = open;
        group.BlocksRaycasts = open;
    }
}
