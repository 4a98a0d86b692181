using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Levels;

/// <summary>The loading screen's bar fills over the wait before the next scene, so the screen is seen to move.</summary>
public sealed class LoadingStripe : Component
{
    public Image Fill = null!;

    public float Seconds = 2.5f;

    float shown;

    protected override void OnEnabled() => shown = 0f;

    protected override void OnUpdate()
    {
        shown += Clock.UnscaledDeltaTime;
        Fill.FillAmount = Math.Clamp(shown / Seconds, 0f, 1f);
    }
}
