using System.Numerics;
using Raylib_cs;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// The procedural sky: one full-screen rectangle at the far plane, drawn after the solid scene so
/// only the pixels nothing covers are shaded (software GL pays for every shaded pixel).
/// </summary>
public sealed class SkyPass : IDisposable
{
    readonly SurfaceShader shader = new(ShaderSource.SkyVertex, ShaderSource.SkyFragment, instanced: false);

    public int DrawCalls { get; private set; }

    public void Draw(FrameView view, RenderSettings settings, Light? sun) => DrawTape.Play(() => Shade(view, settings, sun));

    void Shade(FrameView view, RenderSettings settings, Light? sun)
    {
        var tan = MathF.Tan(view.FieldOfView * MathF.PI / 360f);
        shader.Set("screenSize", new Vector2(view.Width, view.Height));
        shader.Set("camForward", view.Forward);
        shader.Set("camRight", view.Right);
        shader.Set("camUp", view.Up);
        shader.Set("tanHalf", new Vector2(tan * view.Aspect, tan));
        shader.Set("sunDir", sun?.Transform.Forward ?? new Vector3(0, -1, 0));
        shader.Set("sunColor", sun == null ? Vector3.Zero : RaylibColor.Rgb(sun.Color) * sun.Intensity);
        shader.Set("zenith", RaylibColor.Rgb(settings.SkyTop));
        shader.Set("horizon", RaylibColor.Rgb(settings.SkyHorizon));
        var exposure = settings.Skybox.HasFloat("_Exposure") ? settings.Skybox.GetFloat("_Exposure") : 1.3f;
        var thickness = settings.Skybox.HasFloat("_AtmosphereThickness") ? settings.Skybox.GetFloat("_AtmosphereThickness") : 1f;
        shader.Set("exposure", exposure);
        shader.Set("thickness", thickness);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Raylib.BeginShaderMode(shader.Shader);
        Raylib.DrawRectangle(0, 0, view.Width, view.Height, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        DrawCalls = 1;
    }

    public void Dispose() => shader.Dispose();
}
