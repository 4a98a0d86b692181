using SchoolDay.Game.Content.World;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Gameplay;

/// <summary>
/// Colours the sky, the ambient light and the fog from the sky material's exposure and atmosphere
/// thickness, so a time-of-day preset changes the whole look: a bright blue noon, a thick warm
/// dawn and dusk, a dark blue night.
/// </summary>
public sealed class SkyFromPreset : Component
{
    static readonly Color DayTop = Color.FromHex("#8EC9FF");
    static readonly Color DayHorizon = Color.FromHex("#DDEFFF");
    static readonly Color WarmHorizon = Color.FromHex("#FFA07A");
    static readonly Color NightTop = Color.FromHex("#1C2541");
    static readonly Color NightHorizon = Color.FromHex("#3A4A78");
    static readonly Color DayAmbient = Color.FromHex("#C9D4E6");
    static readonly Color NightAmbient = Color.FromHex("#4A5A8A");
    static readonly Color DayGlass = Color.FromHex(Palette.Glass);
    static readonly Color NightGlass = Color.FromHex("#1C2541");

    /// <summary>The exposures of a night and of full daylight; the sky renderer also darkens by exposure.</summary>
    const float Night = 0.6f;
    const float FullDay = 1.3f;

    protected override void OnLateUpdate()
    {
        var settings = RenderSettings.Current;
        var sky = settings.Skybox;
        var day = Math.Clamp((sky.GetFloat("_Exposure") - Night) / (FullDay - Night), 0f, 1f);
        var warmth = Math.Clamp((sky.GetFloat("_AtmosphereThickness") - 1f) / 1.4f, 0f, 1f);
        var horizon = Color.Lerp(Color.Lerp(NightHorizon, DayHorizon, day), WarmHorizon, warmth * 0.8f);
        settings.SkyTop = Color.Lerp(NightTop, Color.Lerp(DayTop, Color.FromHex("#F7B7A3"), warmth * 0.6f), day);
        settings.SkyHorizon = horizon;
        settings.FogColor = horizon;
        settings.AmbientColor = Color.Lerp(NightAmbient, Color.Lerp(DayAmbient, Color.FromHex("#F2C9B0"), warmth * 0.5f), day);
        settings.AmbientIntensity = 0.4f + (0.3f * day);
        // car windows and mirrors darken with the sky; the houses' windows glow with it
        Palette.Glossy(Palette.Glass).Color = Color.Lerp(NightGlass, DayGlass, day);
        WindowGlass.Light(settings.SkyTop, horizon, day);
    }
}
