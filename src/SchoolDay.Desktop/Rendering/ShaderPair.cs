namespace SchoolDay.Desktop.Rendering;

/// <summary>The same surface program for single draws and for instanced draws.</summary>
public sealed class ShaderPair(string fragment, string vertex, string instancedVertex) : IDisposable
{
    public ShaderPair(string fragment)
        : this(fragment, ShaderSource.LitVertex, ShaderSource.LitInstancedVertex)
    {
    }

    public SurfaceShader Single { get; } = new(vertex, fragment, instanced: false);

    public SurfaceShader Instanced { get; } = new(instancedVertex, fragment, instanced: true);

    /// <summary>Puts one material's colour, texture and parameters on the program about to draw.</summary>
    public void SetMaterial(Platform.Rendering.Material m, TextureCache textures, bool instanced)
    {
        var s = instanced ? Instanced : Single;
        var (colour, texture, gloss, emission) = (RaylibColor.From(m.Color), textures.Get(m.MainTexture), m.Gloss, m.Emission);
        DrawTape.Play(() =>
        {
            s.SetSurface(colour, texture);
            s.Set("gloss", gloss);
            s.Set("emission", emission);
        });
    }

    public void SetFrame(FrameLighting f)
    {
        Single.SetFrame(f);
        Instanced.SetFrame(f);
    }

    public void Dispose()
    {
        Single.Dispose();
        Instanced.Dispose();
    }
}
