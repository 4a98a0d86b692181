using System.Numerics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

/// <summary>
/// A text floating in the world at its object's position, always facing the viewer: white with a
/// dark outline by default so it reads over any background. A renderer takes them from <see cref="UiScreen.WorldTexts"/>, asks <see cref="Place"/> where
/// it lands on screen this frame and draws <see cref="Value"/> centred there.
/// </summary>
public sealed class WorldText : Component
{
    public string Value { get; set; } = "";

    /// <summary>Letter height in metres.</summary>
    public float Height { get; set; } = 0.3f;

    public Color Color { get; set; } = Color.White;

    public Color? OutlineColor { get; set; } = Color.FromHex("#1E1E28");

    protected internal override void OnEnabled() => Enabled<WorldText>.Add(this);

    protected internal override void OnDisabled() => Enabled<WorldText>.Remove(this);

    /// <summary>The screen point (pixels) and font size (pixels) for <paramref name="camera"/>; false when behind it.</summary>
    public bool Place(Camera camera, out Vector2 screenPoint, out float fontPixels)
    {
        var p = camera.WorldToScreenPoint(Transform.Position);
        screenPoint = new Vector2(p.X, p.Y);
        fontPixels = 0f;
        if (p.Z <= 0.01f)
        {
            return false;
        }

        var screenHeight = Math.Max(1, Runtime.Services.ScreenHeight);
        fontPixels = Height * screenHeight / (2f * p.Z * MathF.Tan(camera.FieldOfView * MathF.PI / 360f));
        return true;
    }
}
