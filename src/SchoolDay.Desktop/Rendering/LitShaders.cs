namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// The lit program in one build per use of texture, gloss and shadow, so each surface pays only
/// for the work its material asks for.
/// </summary>
public sealed class LitShaders : IDisposable
{
    readonly ShaderPair[] pairs = [.. Enumerable.Range(0, 8).Select(i => new ShaderPair(ShaderSource.LitFragment((i & 1) != 0, (i & 2) != 0, (i & 4) != 0)))];
    bool shadowsOn;

    /// <summary>Puts one material on the build that suits it and returns that build.</summary>
    public ShaderPair SetMaterial(Platform.Rendering.Material m, TextureCache textures, bool receiveShadows, bool instanced)
    {
        var index = (m.MainTexture != null ? 1 : 0) | (m.Gloss > 0f ? 2 : 0) | (receiveShadows && shadowsOn ? 4 : 0);
        pairs[index].SetMaterial(m, textures, instanced);
        return pairs[index];
    }

    public void SetFrame(FrameLighting frame)
    {
        shadowsOn = frame.Maps != null;
        foreach (var pair in pairs)
        {
            pair.SetFrame(frame);
        }
    }

    public void Dispose()
    {
        foreach (var pair in pairs)
        {
            pair.Dispose();
        }
    }
}
