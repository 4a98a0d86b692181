using System.Numerics;
using Raylib_cs;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// The procedural sky: one rectangle at the far plane, drawn after the solid scene so only the
/// pixels nothing covers are shaded (software GL pays for every shaded pixel). Below the horizon
/// the sky is one flat ground colour, so the rectangle stops where the view sees nothing else and
/// the background is cleared to that colour.
/// </summary>
public sealed class SkyPass : IDisposable
{
    const int Strips = 24;

    /// <summary>How far below the horizon (the sine of the angle) the sky has turned fully into ground.</summary>
    const float GroundBelow = -0.081f;

    readonly SurfaceShader shader = new(ShaderSource.SkyVertex, ShaderSource.SkyFragment, instanced: false);

    /// <summary>The sky's colour below the horizon, for clearing what the sky rectangle leaves out.</summary>
    public static Raylib_cs.Color Ground(RenderSettings settings)
    {
        var c = RaylibColor.Rgb(settings.SkyHorizon) * new Vector3(0.78f, 0.76f, 0.72f) * Exposure(settings) / 1.3f;
        return new(TexturePixels.Byte(c.X), TexturePixels.Byte(c.Y), TexturePixels.Byte(c.Z), (byte)255);
    }

    static float Exposure(RenderSettings settings) => settings.Skybox.HasFloat("_Exposure") ? settings.Skybox.GetFloat("_Exposure") : 1.3f;

    /// <summary>
    /// The screen rows whose rays may rise above <see cref="GroundBelow"/>. Along any short screen line
    /// below the horizon a ray's height is highest at the line's ends, so the corners of each strip decide it.
    /// </summary>
    public static (int Top, int Bottom) Rows(FrameView view)
    {
        var tanHalf = TanHalf(view);
        var (top, bottom) = (view.Height, 0);
        for (var i = 0; i < Strips; i++)
        {
            var (a, b) = (view.Height * i / Strips, view.Height * (i + 1) / Strips);
            if (Rises(view, tanHalf, a) || Rises(view, tanHalf, b))
            {
                (top, bottom) = (Math.Min(top, a), Math.Max(bottom, b));
            }
        }

        return (top, bottom);
    }

    static Vector2 TanHalf(FrameView view)
    {
        var tan = MathF.Tan(view.FieldOfView * MathF.PI / 360f);
        return new Vector2(tan * view.Aspect, tan);
    }

    static bool Rises(FrameView view, Vector2 tanHalf, int row)
    {
        var y = 1f - (2f * row / view.Height);
        var along = view.Forward + (y * tanHalf.Y * view.Up);
        return Vector3.Normalize(along - (tanHalf.X * view.Right)).Y >= GroundBelow || Vector3.Normalize(along + (tanHalf.X * view.Right)).Y >= GroundBelow;
    }

    public int DrawCalls { get; private set; }

    public void Draw(FrameView view, RenderSettings settings, Light? sun) => DrawTape.Play(() => Shade(view, settings, sun));

    void Shade(FrameView view, RenderSettings settings, Light? sun)
    {
        var (top, bottom) = Rows(view);
        DrawCalls = 0;
        if (bottom <= top)
        {
            return;
        }

        shader.Set("screenSize", new Vector2(view.Width, view.Height));
        shader.Set("camForward", view.Forward);
        shader.Set("camRight", view.Right);
        shader.Set("camUp", view.Up);
        shader.Set("tanHalf", TanHalf(view));
        shader.Set("sunDir", sun?.Transform.Forward ?? new Vector3(0, -1, 0));
        shader.Set("sunColor", sun == null ? Vector3.Zero : RaylibColor.Rgb(sun.Color) * sun.Intensity);
        shader.Set("zenith", RaylibColor.Rgb(settings.SkyTop));
        shader.Set("horizon", RaylibColor.Rgb(settings.SkyHorizon));
        var thickness = settings.Skybox.HasFloat("_AtmosphereThickness") ? settings.Skybox.GetFloat("_AtmosphereThickness") : 1f;
        shader.Set("exposure", Exposure(settings));
        shader.Set("thickness", thickness);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Raylib.BeginShaderMode(shader.Shader);
        Raylib.DrawRectangle(0, top, view.Width, bottom - top, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        DrawCalls = 1;
    }

    public void Dispose() => shader.Dispose();
}
