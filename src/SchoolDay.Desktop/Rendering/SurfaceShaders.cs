using System.Numerics;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Rendering;

/// <summary>The lit programs and the depth-only programs of the shadow pass.</summary>
public sealed class SurfaceShaders : IDisposable
{
    public LitShaders Lit { get; } = new();

    public ShaderPair Depth { get; } = new(ShaderSource.DepthFragment, ShaderSource.DepthVertex, ShaderSource.DepthInstancedVertex);

    /// <summary>The frame's light from the render settings and the sun, for the lit programs.</summary>
    public FrameLighting Frame { get; } = new();

    public void SetFrame(FrameView view, RenderSettings settings, Light? sun)
    {
        var ambient = RaylibColor.Rgb(settings.AmbientColor) * settings.AmbientIntensity;
        var f = Frame;
        f.SkyAmbient = ambient;
        f.GroundAmbient = ambient * new Vector3(0.62f, 0.56f, 0.5f);
        f.ToLight = -Vector3.Normalize(sun?.Transform.Forward ?? new Vector3(0.3f, -1f, 0.4f));
        f.LightColor = sun == null ? Vector3.Zero : RaylibColor.Rgb(sun.Color) * sun.Intensity;
        f.ViewPosition = view.Position;
        f.FogColor = RaylibColor.Rgb(settings.FogColor);
        f.FogDensity = settings.FogDensity;
        Lit.SetFrame(f);
    }

    public void Dispose()
    {
        Lit.Dispose();
        Depth.Dispose();
    }
}
