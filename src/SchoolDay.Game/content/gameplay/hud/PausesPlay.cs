using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Game.Content.Gameplay.Hud;

/// <summary>
/// Holds play still while its panel is up, so a question asked over play (leave the activity?) doesn't
/// let her walk off under it or a chaser catch her meanwhile; hidden again, play goes on at the pace
/// it had.
/// </summary>
public sealed class PausesPlay : Component
{
    float? before;

    protected override void OnEnabled()
    {
        before ??= Clock.TimeScale;
        Clock.TimeScale = 0f;
    }

    protected override void OnDisabled() => Release();

    protected override void OnDestroyed() => Release();

    void Release()
    {
        if (before is { } scale)
        {
            Clock.TimeScale = scale;
            before = null;
        }
    }
}
