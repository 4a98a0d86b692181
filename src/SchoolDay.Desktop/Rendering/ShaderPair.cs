namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// The same surface program for single draws and for instanced draws, each compiled the first time
/// a draw asks for it: a build is often drawn only one way, and each program costs start-up time and
/// memory in the GL library.
/// </summary>
public sealed class ShaderPair(string fragment, string vertex, string instancedVertex) : IDisposable
{
    SurfaceShader? single;
    SurfaceShader? instanced;
    FrameLighting? frame;

    public ShaderPair(string fragment)
        : this(fragment, ShaderSource.LitVertex, ShaderSource.LitInstancedVertex)
    {
    }

    public SurfaceShader Single => single ??= Made(vertex, instanced: false);

    public SurfaceShader Instanced => instanced ??= Made(instancedVertex, instanced: true);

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
        frame = f;
        single?.SetFrame(f);
        instanced?.SetFrame(f);
    }

    /// <summary>A program made mid-frame takes the frame's light at once.</summary>
    SurfaceShader Made(string vertexSource, bool instanced)
    {
        var shader = new SurfaceShader(vertexSource, fragment, instanced);
        if (frame is { } f)
        {
            DrawTape.Play(() => shader.SetFrame(f));
        }

        return shader;
    }

    public void Dispose()
    {
        single?.Dispose();
        instanced?.Dispose();
    }
}
