using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Gameplay.Hud;

/// <summary>
/// Callers colour the alert's message as they like, white included (a purchase question), and the panel is
/// white: a light message gets a navy outline so it still reads, a dark one is left plain.
/// </summary>
public sealed class ReadableMessage : Component
{
    const float LightLuma = 0.7f;

    protected override void OnLateUpdate()
    {
        var text = GetComponent<Text>()!;
        var c = text.Color;
        var luma = (0.2126f * c.R) + (0.7152f * c.G) + (0.0722f * c.B);
        text.OutlineColor = luma > LightLuma ? UiStyle.Navy : null;
    }
}
