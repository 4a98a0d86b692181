/*
 * Plays the opening animation of a panel through a sequence started on each enable. Target must be
 * set before the first enable, because the fade group is looked up on it then and kept.
 */
using System.Collections;
using System.Numerics;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Gameplay.Hud;

/// <summary>Pop-ups grow from 0.9 to full size and fade in over a fifth of a second each time they open.</summary>
public sealed class PopIn : Component
{
    public const float Duration = 0.2f;

    public RectTransform Target = null!;

    CanvasGroup? fade;

    protected override void OnEnabled()
    {
        fade ??= Target.GetComponent<CanvasGroup>() ?? Target.SceneObject.AddComponent<CanvasGroup>();
        StartSequence(Grow());
    }

    IEnumerator Grow()
    {
        // Unscaled time lets it finish even when PausesPlay has set the time scale to 0.
        for (var t = 0f; t < Duration; t += Clock.UnscaledDeltaTime)
        {
            Show(t / Duration);
            yield return null;
        }

        // The loop stops short of full progress, so this lands exactly on full size and opacity.
        Show(1f);
    }

    void Show(float progress)
    {
        // Fast at first, then settling: halfway gives eased 0.75, so scale 0.975 and alpha 0.75.
        var eased = 1f - ((1f - progress) * (1f - progress));
        var scale = 0.9f + (0.1f * eased);
        Target.Transform.LocalScale = new Vector3(scale, scale, 1f);
        fade!.Alpha = eased;
    }
}
