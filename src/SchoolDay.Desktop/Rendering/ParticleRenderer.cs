/*
 * Builds one soft white dot texture in code and draws particles as camera-facing quads tinted by
 * vertex colour. Draw hands the work to DrawTape, which runs Billboards; that sets the GL state
 * and blend mode for each system, and Quads emits four corners per particle. The constructor
 * uploads a texture, so it needs a live GL context.
 */
using System.Numerics;
using Raylib_cs;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Rendering;

/// <summary>Particles as soft round billboards facing the camera, after the solid scene, without writing depth.</summary>
public sealed class ParticleRenderer : IDisposable
{
    const int DotSize = 32;
    readonly Texture2D dot;

    public ParticleRenderer()
    {
        var pixels = new byte[DotSize * DotSize * 4];
        for (var y = 0; y < DotSize; y++)
        {
            for (var x = 0; x < DotSize; x++)
            {
                // Distance from the dot's centre in radii, sampled at texel centres; the square's
                // corners exceed 1 and clamp to zero alpha.
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(DotSize / 2f)) / (DotSize / 2f);
                var a = Math.Clamp(1f - (d * d), 0f, 1f);
                var i = ((y * DotSize) + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                // Smoothstep fades the rim without a hard edge: halfway out, d = 0.5 gives a =
                // 0.75 and an alpha of about 0.84.
                pixels[i + 3] = TexturePixels.Byte(a * a * (3f - (2f * a)));
            }
        }

        var image = Raylib.GenImageColor(DotSize, DotSize, Raylib_cs.Color.Blank);
        dot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.UpdateTexture(dot, pixels);
        Raylib.SetTextureFilter(dot, TextureFilter.Bilinear);
    }

    /// <summary>Inside the 3D pass: every live particle of every active system.</summary>
    public void Draw(FrameView view, List<ParticleSystem> systems)
    {
        if (systems.Count == 0)
        {
            return;
        }

        // The play may run later, so it holds its own array; the particles themselves are still
        // read at play time.
        var shown = systems.ToArray();
        DrawTape.Play(() => Billboards(shown, view));
    }

    void Billboards(ParticleSystem[] systems, FrameView view)
    {
        // Flushes quads already batched, so they are drawn before the culling and depth state
        // changes.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        foreach (var ps in systems)
        {
            if (ps.ParticleCount > 0)
            {
                Raylib.BeginBlendMode(ps.Additive ? BlendMode.Additive : BlendMode.Alpha);
                Quads(ps, view);
                Raylib.EndBlendMode();
            }
        }

        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    void Quads(ParticleSystem ps, FrameView view)
    {
        Rlgl.SetTexture(dot.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (var p in ps.Particles)
        {
            var (size, colour) = ps.Look(p);
            var c = RaylibColor.From(colour);
            var r = view.Right * (size / 2f);
            var u = view.Up * (size / 2f);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Corner(p.Position - r + u, 0, 0);
            Corner(p.Position - r - u, 0, 1);
            Corner(p.Position + r - u, 1, 1);
            Corner(p.Position + r + u, 1, 0);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Corner(Vector3 p, float u, float v)
    {
        // The coordinate must come first, because Vertex3f takes the current one.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Dispose() => Raylib.UnloadTexture(dot);
}
