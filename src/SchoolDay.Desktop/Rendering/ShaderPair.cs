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

    public void SetFrame(FrameLighting f)
    {
        DrawTape.Play(() => ForBoth(s =>
        {
            s.Set("toLight", f.ToLight);
            s.Set("lightColor", f.LightColor);
            s.Set("skyAmbient", f.SkyAmbient);
            s.Set("groundAmbient", f.GroundAmbient);
            s.Set("viewPos", f.ViewPosition);
            s.Set("fogColor", f.FogColor);
            s.Set("fogDensity", f.FogDensity);
            s.Set("lightVP", f.StillMap);
            s.Set("moveVP", f.MovingMap);
            s.Set("normalOffset", f.NormalOffset);
            s.Set("shadowTexel", f.ShadowTexel);
            s.Set("indoorSky", f.IndoorSky);
            s.Set("lampCount", f.LampCount);
            if (f.LampCount > 0)
            {
                s.SetVec4s("lampPos", f.LampPosition, f.LampCount);
                s.SetVec4s("lampColor", f.LampColor, f.LampCount);
                s.SetVec4s("lampMin", f.LampMin, f.LampCount);
                s.SetVec4s("lampMax", f.LampMax, f.LampCount);
            }

            if (f.Maps is var (still, moving))
            {
                s.SetShadowMaps(still, moving);
            }
        }));
    }

    public void Dispose()
    {
        Single.Dispose();
        Instanced.Dispose();
    }
}
