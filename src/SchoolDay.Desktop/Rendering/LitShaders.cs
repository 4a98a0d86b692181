namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// The lit program in one build per use of texture, shadow and lamps, so each draw pays only for
/// the work it needs, and the packed builds (by shadow and lamps) whose instances or vertices carry
/// their own colour. A build is compiled the first time a draw needs it: most scenes use a few, and each
/// costs start-up time and memory in the GL library.
/// </summary>
public sealed class LitShaders : IDisposable
{
    readonly ShaderPair?[] pairs = new ShaderPair?[16];
    /// <summary>
    /// The instanced packed builds (from 8 those of the night), then (from 16) the builds for merged
    /// statics, (from 24) the see-through packed builds and (from 32) the builds for movers merged each
    /// frame (from 40 those of the night).
    /// </summary>
    readonly SurfaceShader?[] packed = new SurfaceShader?[48];
    FrameLighting? frame;
    bool shadowsOn;
    bool lampsOn;
    bool fillsOn;
    bool nightOn;

    /// <summary>Whether renderers of <paramref name="m"/> can share the packed draws: flat colour, no texture.</summary>
    public static bool Packs(Platform.Rendering.Material m) => m.MainTexture == null;

    /// <summary>Added to a packed surface's w for a person's part: far above any gloss in hundredths.</summary>
    public const float PersonMark = 1000f;

    /// <summary>A flat material's colour, with its gloss (hundredths) and glow (below one) in w, as the packed builds read it.</summary>
    public static System.Numerics.Vector4 Surface(Platform.Rendering.Material m)
    {
        var c = m.Color;
        return new(c.R, c.G, c.B, MathF.Round(Math.Clamp(m.Gloss, 0f, 1f) * 100f) + Math.Clamp(m.Emission, 0f, 0.99f));
    }

    /// <summary>Puts one material on the build that suits it and returns that build.</summary>
    public ShaderPair SetMaterial(Platform.Rendering.Material m, TextureCache textures, bool receiveShadows, bool instanced)
    {
        var index = (m.MainTexture != null ? 1 : 0) | (receiveShadows && shadowsOn ? 2 : 0) | (lampsOn ? 4 : 0) | (fillsOn ? 8 : 0);
        var pair = pairs[index] ??= Made(new ShaderPair(ShaderSource.LitFragment((index & 1) != 0, (index & 2) != 0, (index & 4) != 0, fills: (index & 8) != 0)));
        pair.SetMaterial(m, textures, instanced);
        return pair;
    }

    /// <summary>Whether see-through renderers of <paramref name="m"/> can share instanced draws: flat colour, neither gloss nor glow (their slot carries the alpha).</summary>
    public static bool PacksSeeThrough(Platform.Rendering.Material m) => m.MainTexture == null && m.Gloss == 0f && m.Emission == 0f;

    /// <summary>The see-through packed build: each instance's colour with its alpha in w.</summary>
    public SurfaceShader SeeThrough(bool receiveShadows)
    {
        var index = Variant(receiveShadows);
        return packed[24 + index] ??= Made(new SurfaceShader(ShaderSource.LitPackedVertex, ShaderSource.LitFragment(false, (index & 1) != 0, (index & 2) != 0, packed: true, seeThrough: true, fills: (index & 4) != 0), instanced: true));
    }

    /// <summary>The packed build for receivers or non-receivers of shadows: the moving renderers, people above all, so after dark it takes the night's fill.</summary>
    public SurfaceShader Packed(bool receiveShadows)
    {
        var index = Variant(receiveShadows) | (nightOn ? 8 : 0);
        return packed[index] ??= Made(new SurfaceShader(ShaderSource.LitPackedVertex, ShaderSource.LitFragment(false, (index & 1) != 0, (index & 2) != 0, packed: true, mover: (index & 8) != 0, fills: (index & 4) != 0), instanced: true));
    }

    /// <summary>The build for merged statics whose vertices carry their surface, for receivers or non-receivers of shadows.</summary>
    public SurfaceShader Baked(bool receiveShadows)
    {
        var index = Variant(receiveShadows);
        return packed[16 + index] ??= Made(new SurfaceShader(ShaderSource.LitBakedVertex, ShaderSource.LitFragment(false, (index & 1) != 0, (index & 2) != 0, packed: true, fills: (index & 4) != 0), instanced: false));
    }

    /// <summary>The baked build for moving renderers merged on the CPU each frame: people above all, so it takes the night's fill as the packed build does.</summary>
    public SurfaceShader BakedMovers(bool receiveShadows)
    {
        var index = Variant(receiveShadows) | (nightOn ? 8 : 0);
        return packed[32 + index] ??= Made(new SurfaceShader(ShaderSource.LitBakedVertex, ShaderSource.LitFragment(false, (index & 1) != 0, (index & 2) != 0, packed: true, mover: (index & 8) != 0, fills: (index & 4) != 0), instanced: false));
    }

    /// <summary>A packed build's place among its kind: by shadows, lamps and the rooms' fills.</summary>
    int Variant(bool receiveShadows) => (receiveShadows && shadowsOn ? 1 : 0) | (lampsOn ? 2 : 0) | (fillsOn ? 4 : 0);

    /// <summary>A build made mid-frame takes the frame's light at once.</summary>
    ShaderPair Made(ShaderPair pair)
    {
        if (frame != null)
        {
            DrawTape.Play(() => pair.SetFrame(frame));
        }

        return pair;
    }

    SurfaceShader Made(SurfaceShader shader)
    {
        if (frame != null)
        {
            DrawTape.Play(() => shader.SetFrame(frame));
        }

        return shader;
    }

    public void SetFrame(FrameLighting lighting)
    {
        frame = lighting;
        shadowsOn = lighting.Maps != null;
        lampsOn = lighting.LampCount > 0;
        fillsOn = lampsOn && lighting.FillCount > 0;
        nightOn = lighting.MoverRim != System.Numerics.Vector3.Zero;
        DrawTape.Play(() =>
        {
            foreach (var pair in pairs)
            {
                pair?.SetFrame(lighting);
            }

            foreach (var s in packed)
            {
                s?.SetFrame(lighting);
            }
        });
    }

    public void Dispose()
    {
        foreach (var pair in pairs)
        {
            pair?.Dispose();
        }

        foreach (var s in packed)
        {
            s?.Dispose();
        }
    }
}
