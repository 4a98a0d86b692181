namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// The lit program in one build per use of texture, shadow and lamps, so each draw pays only for
/// the work it needs, and the packed builds (by shadow and lamps) whose instances carry their own colour.
/// </summary>
public sealed class LitShaders : IDisposable
{
    readonly ShaderPair[] pairs = [.. Enumerable.Range(0, 8).Select(i => new ShaderPair(ShaderSource.LitFragment((i & 1) != 0, (i & 2) != 0, (i & 4) != 0)))];
    readonly SurfaceShader[] packed = [.. Enumerable.Range(0, 4).Select(i => new SurfaceShader(ShaderSource.LitPackedVertex, ShaderSource.LitFragment(false, (i & 1) != 0, (i & 2) != 0, packed: true), instanced: true))];
    bool shadowsOn;
    bool lampsOn;

    /// <summary>Whether renderers of <paramref name="m"/> can share the packed draws: flat colour, no texture.</summary>
    public static bool Packs(Platform.Rendering.Material m) => m.MainTexture == null;

    /// <summary>Puts one material on the build that suits it and returns that build.</summary>
    public ShaderPair SetMaterial(Platform.Rendering.Material m, TextureCache textures, bool receiveShadows, bool instanced)
    {
        var index = (m.MainTexture != null ? 1 : 0) | (receiveShadows && shadowsOn ? 2 : 0) | (lampsOn ? 4 : 0);
        pairs[index].SetMaterial(m, textures, instanced);
        return pairs[index];
    }

    /// <summary>The packed build for receivers or non-receivers of shadows.</summary>
    public SurfaceShader Packed(bool receiveShadows) => packed[(receiveShadows && shadowsOn ? 1 : 0) | (lampsOn ? 2 : 0)];

    public void SetFrame(FrameLighting frame)
    {
        shadowsOn = frame.Maps != null;
        lampsOn = frame.LampCount > 0;
        DrawTape.Play(() =>
        {
            foreach (var pair in pairs)
            {
                pair.SetFrame(frame);
            }

            foreach (var s in packed)
            {
                s.SetFrame(frame);
            }
        });
    }

    public void Dispose()
    {
        foreach (var pair in pairs)
        {
            pair.Dispose();
        }

        foreach (var s in packed)
        {
            s.Dispose();
        }
    }
}
