using System.Numerics;
using Raylib_cs;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// The procedural sky, drawn after the solid scene so only the pixels nothing covers are filled:
/// a grid of quads over the rows that can show sky, coloured at their corners, and the sun's disc
/// as a small fan. No pixel works anything out (software GL pays for every shaded pixel). Below
/// the horizon the sky is one flat ground colour, so the grid stops where the view sees nothing
/// else and the background is cleared to that colour.
/// </summary>
public sealed class SkyPass : IDisposable
{
    const int Strips = 24;
    const int Columns = 12;
    const int DiscSides = 20;

    /// <summary>The disc's angular radius, in radians.</summary>
    const float DiscRadius = 0.045f;

    /// <summary>How far below the horizon (the sine of the angle) the sky has turned fully into ground.</summary>
    const float GroundBelow = -0.081f;

    readonly SurfaceShader shader = new(ShaderSource.SkyVertex, ShaderSource.SkyFragment, instanced: false);

    /// <summary>The sky's colour below the horizon, for clearing what the sky grid leaves out.</summary>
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

    /// <summary>The ray through screen point (<paramref name="x"/>, <paramref name="y"/>) in pixels.</summary>
    static Vector3 Ray(FrameView view, Vector2 tanHalf, float x, float y)
    {
        var nx = (2f * x / view.Width) - 1f;
        var ny = 1f - (2f * y / view.Height);
        return Vector3.Normalize(view.Forward + (nx * tanHalf.X * view.Right) + (ny * tanHalf.Y * view.Up));
    }

    public int DrawCalls { get; private set; }

    public void Draw(FrameView view, RenderSettings settings, Light? sun)
    {
        var (top, bottom) = Rows(view);
        DrawCalls = bottom > top ? 1 : 0;
        if (bottom <= top)
        {
            return;
        }

        var thickness = settings.Skybox.HasFloat("_AtmosphereThickness") ? settings.Skybox.GetFloat("_AtmosphereThickness") : 1f;
        var toSun = -Vector3.Normalize(sun?.Transform.Forward ?? new Vector3(0, -1, 0));
        var sky = new SkyColor(RaylibColor.Rgb(settings.SkyTop), RaylibColor.Rgb(settings.SkyHorizon), toSun, sun == null ? Vector3.Zero : RaylibColor.Rgb(sun.Color) * sun.Intensity, thickness, Exposure(settings));
        DrawTape.Play(() => Shade(view, sky, top, bottom));
    }

    void Shade(FrameView view, SkyColor sky, int top, int bottom)
    {
        shader.Set("screenSize", new Vector2(view.Width, view.Height));
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Raylib.BeginShaderMode(shader.Shader);
        Grid(view, sky, top, bottom);
        Disc(view, sky);
        Raylib.EndShaderMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    static void Grid(FrameView view, SkyColor sky, int top, int bottom)
    {
        var tanHalf = TanHalf(view);
        var rows = Math.Max(1, (bottom - top) * Strips / view.Height);
        Rlgl.Begin(DrawMode.Quads);
        for (var r = 0; r < rows; r++)
        {
            float y0 = top + ((bottom - top) * r / (float)rows), y1 = top + ((bottom - top) * (r + 1) / (float)rows);
            for (var c = 0; c < Columns; c++)
            {
                float x0 = view.Width * c / (float)Columns, x1 = view.Width * (c + 1) / (float)Columns;
                Corner(sky, view, tanHalf, x0, y0);
                Corner(sky, view, tanHalf, x0, y1);
                Corner(sky, view, tanHalf, x1, y1);
                Corner(sky, view, tanHalf, x1, y0);
            }
        }

        Rlgl.End();
    }

    static void Corner(SkyColor sky, FrameView view, Vector2 tanHalf, float x, float y)
    {
        Colour(sky.Along(Ray(view, tanHalf, x, y)), 1f);
        Rlgl.Vertex2f(x, y);
    }

    static void Colour(Vector3 c, float alpha) =>
        Rlgl.Color4ub(TexturePixels.Byte(c.X), TexturePixels.Byte(c.Y), TexturePixels.Byte(c.Z), TexturePixels.Byte(alpha));

    /// <summary>The sun's disc where the camera sees it: bright in the middle, fading into the sky at its rim.</summary>
    static void Disc(FrameView view, SkyColor sky)
    {
        var toSun = sky.ToSun;
        var depth = Vector3.Dot(toSun, view.Forward);
        if (depth <= 0.05f || toSun.Y < -DiscRadius)
        {
            return;
        }

        var tanHalf = TanHalf(view);
        var centre = new Vector2(
            (1f + (Vector3.Dot(toSun, view.Right) / depth / tanHalf.X)) * view.Width / 2f,
            (1f - (Vector3.Dot(toSun, view.Up) / depth / tanHalf.Y)) * view.Height / 2f);
        var radius = DiscRadius / tanHalf.Y * view.Height / 2f;
        var middle = sky.Along(toSun) + sky.Disc;
        Rlgl.Begin(DrawMode.Triangles);
        for (var i = 0; i < DiscSides; i++)
        {
            var (a, b) = (i * MathF.Tau / DiscSides, (i + 1) * MathF.Tau / DiscSides);
            Colour(middle, 1f);
            Rlgl.Vertex2f(centre.X, centre.Y);
            Colour(middle, 0f);
            Rlgl.Vertex2f(centre.X + (radius * MathF.Cos(b)), centre.Y + (radius * MathF.Sin(b)));
            Colour(middle, 0f);
            Rlgl.Vertex2f(centre.X + (radius * MathF.Cos(a)), centre.Y + (radius * MathF.Sin(a)));
        }

        Rlgl.End();
    }

    public void Dispose() => shader.Dispose();
}
