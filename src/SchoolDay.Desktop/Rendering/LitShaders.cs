namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// The lit program in one build per use of texture, each shadow map, lamps and the rooms' fills, so
/// each draw pays only for the work it needs, and the packed builds (by the same, and the night's
/// fill for movers) whose instances or vertices carry their own colour. A build is compiled the first
/// time a draw needs it: most scenes use a few, and each costs start-up time and memory in the GL library.
/// </summary>
public sealed class LitShaders : IDisposable
{
    /// <summary>Builds of one kind: by the maps looked up (two bits), lamps, fills and the night's fill for people.</summary>
    const int Kind = 32;
    const int Lamp = 4;
    const int Fill = 8;
    const int Night = 16;

    /// <summary>Plain builds, then (from <see cref="Kind"/>) the textured ones.</summary>
    readonly ShaderPair?[] pairs = new ShaderPair?[2 * Kind];

    /// <summary>The instanced packed builds, then those for merged statics, the see-through packed builds and those for movers merged each frame.</summary>
    readonly SurfaceShader?[] packed = new SurfaceShader?[4 * Kind];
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

    /// <summary>
    /// Puts one material on the build that suits it and returns that build; a person's printed clothes
    /// take the night's fill after dark as the flat parts of them do, and nothing else pays for it.
    /// </summary>
    public ShaderPair SetMaterial(Platform.Rendering.Material m, TextureCache textures, MapsReached maps, bool instanced, bool person = false)
    {
        var index = Index(m, maps, person);
        var pair = pairs[index] ??= Made(new ShaderPair(Fragment(index)));
        pair.SetMaterial(m, textures, instanced);
        return pair;
    }

    /// <summary>The fragment program <see cref="SetMaterial"/> draws these with this frame.</summary>
    public string Fragment(Platform.Rendering.Material m, MapsReached maps, bool person) => Fragment(Index(m, maps, person));

    static string Fragment(int index) =>
        ShaderSource.LitFragment(index >= Kind, Maps(index), Has(index, Lamp), mover: Has(index, Night), fills: Has(index, Fill));

    /// <summary>The place of the single-material build for these among <see cref="pairs"/>.</summary>
    int Index(Platform.Rendering.Material m, MapsReached maps, bool person) =>
        Variant(maps) | (person && nightOn ? Night : 0) | (m.MainTexture != null ? Kind : 0);

    /// <summary>Whether see-through renderers of <paramref name="m"/> can share instanced draws: flat colour, neither gloss nor glow (their slot carries the alpha).</summary>
    public static bool PacksSeeThrough(Platform.Rendering.Material m) => m.MainTexture == null && m.Gloss == 0f && m.Emission == 0f;

    /// <summary>The see-through packed build: each instance's colour with its alpha in w.</summary>
    public SurfaceShader SeeThrough(MapsReached maps) => Build(2, Variant(maps), ShaderSource.LitPackedVertex, instanced: true, seeThrough: true);

    /// <summary>The packed build for draws reaching <paramref name="maps"/>: the moving renderers, people above all, so after dark it takes the night's fill.</summary>
    public SurfaceShader Packed(MapsReached maps) => Build(0, Variant(maps) | (nightOn ? Night : 0), ShaderSource.LitPackedVertex, instanced: true);

    /// <summary>The build for merged statics whose vertices carry their surface.</summary>
    public SurfaceShader Baked(MapsReached maps) => Build(1, Variant(maps), ShaderSource.LitBakedVertex, instanced: false);

    /// <summary>The baked build for moving renderers merged on the CPU each frame: people above all, so it takes the night's fill as the packed build does.</summary>
    public SurfaceShader BakedMovers(MapsReached maps) => Build(3, Variant(maps) | (nightOn ? Night : 0), ShaderSource.LitBakedVertex, instanced: false);

    SurfaceShader Build(int kind, int index, string vertex, bool instanced, bool seeThrough = false) =>
        packed[(kind * Kind) + index] ??= Made(new SurfaceShader(vertex, ShaderSource.LitFragment(false, Maps(index), Has(index, Lamp), packed: true, seeThrough: seeThrough, mover: Has(index, Night), fills: Has(index, Fill)), instanced));

    /// <summary>A build's place among its kind: the maps only while shadows are on, the lamps and the rooms' fills only while any are lit.</summary>
    int Variant(MapsReached maps) => (shadowsOn ? (int)maps : 0) | (lampsOn ? Lamp : 0) | (fillsOn ? Fill : 0);

    static MapsReached Maps(int index) => (MapsReached)(index & 3);

    static bool Has(int index, int part) => (index & part) != 0;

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
