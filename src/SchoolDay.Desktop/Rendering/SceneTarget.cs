using System.Numerics;
using Raylib_cs;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// The off-screen colour and depth target the 3D view is drawn into when it is drawn smaller than
/// the window, then stretched over the whole window, filtered, before the interface is drawn on top
/// at the window's own size so text stays sharp. At full scale there is no target at all and the
/// view goes straight to the window, so a machine fast enough pays nothing for it. The stretch
/// smooths the low picture's stair-stepped edges unless plain filtering is asked for.
/// </summary>
public sealed class SceneTarget(bool smooth) : IDisposable
{
    RenderTexture2D target;
    Shader stretch;
    int texelLoc;
    (int Width, int Height) window;
    bool drawing;

    /// <summary>The target's pixels for a window at a scale: never empty, and the window's own size at full scale.</summary>
    public static (int Width, int Height) Size(int width, int height, float scale) =>
        (Math.Max(1, (int)MathF.Round(width * scale)), Math.Max(1, (int)MathF.Round(height * scale)));

    /// <summary>Sends what is drawn next into the target, when the scale leaves it smaller than the window.</summary>
    public void Begin(int width, int height, float scale)
    {
        var size = Size(width, height, scale);
        drawing = size != (width, height);
        if (!drawing)
        {
            Release();
            return;
        }

        window = (width, height);
        Fit(size);
        var into = target;
        DrawTape.Play(() => Raylib.BeginTextureMode(into));
    }

    /// <summary>Back to the window, and the target stretched over all of it.</summary>
    public void End()
    {
        if (!drawing)
        {
            return;
        }

        drawing = false;
        var (t, (w, h)) = (target.Texture, window);
        var (program, loc) = smooth ? Stretch() : (default, -1);
        var texel = new Vector2(1f / t.Width, 1f / t.Height);
        DrawTape.Play(() =>
        {
            Raylib.EndTextureMode();
            // a copy, not a blend: what the scene's blending left in the alpha channel is no see-through
            Rlgl.DisableColorBlend();
            if (program.Id != 0)
            {
                Raylib.BeginShaderMode(program);
                Raylib.SetShaderValue(program, loc, texel, ShaderUniformDataType.Vec2);
            }

            // render textures are upside down: read from the bottom row
            Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, -t.Height), new Rectangle(0, 0, w, h), Vector2.Zero, 0f, Raylib_cs.Color.White);
            Rlgl.DrawRenderBatchActive();
            if (program.Id != 0)
            {
                Raylib.EndShaderMode();
            }

            Rlgl.EnableColorBlend();
        });
    }

    /// <summary>The smoothing program, made the first time the view is lowered (a window that never lowers it compiles nothing).</summary>
    (Shader Program, int TexelLoc) Stretch()
    {
        if (stretch.Id == 0)
        {
            stretch = Raylib.LoadShaderFromMemory(null, StretchSource.Fragment);
            if (!Raylib.IsShaderValid(stretch))
            {
                throw new InvalidOperationException("stretch shader failed to compile");
            }

            texelLoc = Raylib.GetShaderLocation(stretch, "texel");
        }

        return (stretch, texelLoc);
    }

    void Fit((int Width, int Height) size)
    {
        if ((target.Texture.Width, target.Texture.Height) == size)
        {
            return;
        }

        Release();
        target = Raylib.LoadRenderTexture(size.Width, size.Height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        // the filter must not reach round to the opposite edge: that would seam the window's border
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
    }

    void Release()
    {
        if (target.Id != 0)
        {
            Raylib.UnloadRenderTexture(target);
            target = default;
        }
    }

    public void Dispose()
    {
        Release();
        if (stretch.Id != 0)
        {
            Raylib.UnloadShader(stretch);
            stretch = default;
        }
    }
}
