using SchoolDay.Platform.Engine;

namespace SchoolDay.Platform.Rendering;

/// <summary>
/// The scene-wide look: the sky material ("_Exposure", "_AtmosphereThickness"), ambient light and fog.
/// A scene's definition sets them while it is built.
/// </summary>
public sealed class RenderSettings : RuntimeSystem
{
    public static RenderSettings Current => Runtime.Current.GetSystem<RenderSettings>();

    public Material Skybox { get; set; } = DefaultSky();

    public Color SkyTop { get; set; } = Color.FromHex("#8EC9FF");

    public Color SkyHorizon { get; set; } = Color.FromHex("#DDEFFF");

    public Color AmbientColor { get; set; } = Color.FromHex("#B9C6D6");

    public float AmbientIntensity { get; set; } = 1f;

    public Color FogColor { get; set; } = Color.FromHex("#DDEFFF");

    /// <summary>Exponential-squared fog density per metre; 0 turns fog off.</summary>
    public float FogDensity { get; set; } = 0.01f;

    /// <summary>The light used as the sun; null means the first enabled light.</summary>
    public Light? Sun { get; set; }

    static Material DefaultSky()
    {
        var m = new Material("Sky");
        m.SetFloat("_Exposure", 1.3f);
        m.SetFloat("_AtmosphereThickness", 1f);
        return m;
    }
}
