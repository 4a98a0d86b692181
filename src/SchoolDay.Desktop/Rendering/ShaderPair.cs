using System.Numerics;

namespace SchoolDay.Desktop.Rendering;

/// <summary>The same surface program for single draws and for instanced draws.</summary>
public sealed class ShaderPair(string fragment) : IDisposable
{
    public SurfaceShader Single { get; } = new(ShaderSource.LitVertex, fragment, instanced: false);

    public SurfaceShader Instanced { get; } = new(ShaderSource.LitInstancedVertex, fragment, instanced: true);

    public void ForBoth(Action<SurfaceShader> set)
    {
        set(Single);
        set(Instanced);
    }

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

    public void SetFrame(Vector3 lightDir, Vector3 lightColor, Vector3 sky, Vector3 ground, Vector3 viewPos, Vector3 fog, float fogDensity, System.Numerics.Matrix4x4 lightVp, ShadowMap? shadows)
    {
        DrawTape.Play(() => ForBoth(s =>
        {
            s.Set("toLight", -Vector3.Normalize(lightDir));
            s.Set("lightColor", lightColor);
            s.Set("skyAmbient", sky);
            s.Set("groundAmbient", ground);
            s.Set("viewPos", viewPos);
            s.Set("fogColor", fog);
            s.Set("fogDensity", fogDensity);
            s.Set("lightVP", lightVp);
            if (shadows != null)
            {
                s.Set("shadowBias", shadows.Bias);
                s.SetShadowMap(shadows.Depth);
            }
        }));
    }

    public void Dispose()
    {
        Single.Dispose();
        Instanced.Dispose();
    }
}
