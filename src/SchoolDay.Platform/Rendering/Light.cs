using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Rendering;

/// <summary>A directional light shining along its object's forward axis.</summary>
public sealed class Light : Component
{
    public Color Color = Color.White;

    public float Intensity = 1f;

    public bool CastShadows = true;

    /// <summary>The enabled light the renderer treats as the sun.</summary>
    public static Light? Main => SceneObject.FindComponents<Light>().FirstOrDefault(l => l.IsActiveAndEnabled);
}
