using System.Numerics;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Rendering;

/// <summary>The lit programs and the depth-only programs of the shadow pass.</summary>
public sealed class SurfaceShaders : IDisposable
{
    public LitShaders Lit { get; } = new();

    public ShaderPair Depth { get; } = new(ShaderSource.DepthFragment);

    public void SetFrame(FrameView view, RenderSettings settings, Light? sun, Matrix4x4 lightVpRaylib, ShadowMap? shadows)
    {
        var ambient = RaylibColor.Rgb(settings.AmbientColor) * settings.AmbientIntensity;
        var ground = ambient * new Vector3(0.62f, 0.56f, 0.5f);
        var lightDir = sun?.Transform.Forward ?? Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f));
        var lightColor = sun == null ? Vector3.Zero : RaylibColor.Rgb(sun.Color) * sun.Intensity;
        Lit.SetFrame(lightDir, lightColor, ambient, ground, view.Position, RaylibColor.Rgb(settings.FogColor), settings.FogDensity, lightVpRaylib, shadows);
    }

    public void Dispose()
    {
        Lit.Dispose();
        Depth.Dispose();
    }
}
