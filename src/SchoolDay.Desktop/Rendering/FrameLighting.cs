using System.Numerics;
using Raylib_cs;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Rendering;

/// <summary>One frame's light for the lit programs: the sun, the sky's ambient, fog and the shadow maps.</summary>
public sealed class FrameLighting
{
    public Vector3 ToLight { get; set; } = Vector3.UnitY;

    public Vector3 LightColor { get; set; }

    public Vector3 SkyAmbient { get; set; }

    public Vector3 GroundAmbient { get; set; }

    public Vector3 ViewPosition { get; set; }

    public Vector3 FogColor { get; set; }

    public float FogDensity { get; set; }

    /// <summary>The still and the moving map's view-projections, in raylib's layout.</summary>
    public Matrix4x4 StillMap { get; set; } = Matrix4x4.Identity;

    public Matrix4x4 MovingMap { get; set; } = Matrix4x4.Identity;

    /// <summary>A texel of each map (in map units) and each map's depth bias.</summary>
    public Vector4 ShadowTexel { get; set; }

    /// <summary>How far along the surface's normal each map is looked up, in metres.</summary>
    public Vector2 NormalOffset { get; set; }

    /// <summary>The maps when shadows are on.</summary>
    public (Texture2D Still, Texture2D Moving)? Maps { get; set; }

    /// <summary>The share of the sky's ambient that reaches inside a lamp's room.</summary>
    public float IndoorSky { get; set; } = 0.5f;

    /// <summary>The share of a lamp's colour that fills its whole room, as light off its walls.</summary>
    public const float LampFill = 0.38f;

    public int LampCount { get; private set; }

    /// <summary>Per lamp, four floats each: position and 1/range², colour and fill, and its box's corners.</summary>
    public float[] LampPosition { get; } = new float[LampChoice.Max * 4];

    public float[] LampColor { get; } = new float[LampChoice.Max * 4];

    public float[] LampMin { get; } = new float[LampChoice.Max * 4];

    public float[] LampMax { get; } = new float[LampChoice.Max * 4];

    public int FillCount { get; private set; }

    /// <summary>Per room in view whose lamp was not chosen, four floats each: its box's corners and its fill's colour.</summary>
    public float[] FillMin { get; } = new float[LampChoice.Fills * 4];

    public float[] FillMax { get; } = new float[LampChoice.Fills * 4];

    public float[] FillColor { get; } = new float[LampChoice.Fills * 4];

    /// <summary>The soft fill and the rim light that keep people readable outdoors after dark, none by day.</summary>
    public Vector3 MoverFill { get; set; }

    public Vector3 MoverRim { get; set; }

    /// <summary>
    /// A room without its own lamp among the chosen still glows with what that lamp would give it on
    /// average: the fill off its walls and about half the direct light's reach.
    /// </summary>
    public const float RoomGlow = LampFill + 0.3f;

    /// <summary>The sun's, the sky's and the fog's part from the render settings, seen from <paramref name="eye"/>.</summary>
    public void Take(RenderSettings settings, Light? sun, Vector3 eye)
    {
        var ambient = RaylibColor.Rgb(settings.AmbientColor) * settings.AmbientIntensity;
        SkyAmbient = ambient;
        GroundAmbient = ambient * new Vector3(0.62f, 0.56f, 0.5f);
        ToLight = -Vector3.Normalize(sun?.Transform.Forward ?? new Vector3(0.3f, -1f, 0.4f));
        LightColor = sun == null ? Vector3.Zero : RaylibColor.Rgb(sun.Color) * sun.Intensity;
        ViewPosition = eye;
        FogColor = RaylibColor.Rgb(settings.FogColor);
        FogDensity = settings.FogDensity;
        (MoverFill, MoverRim) = NightFill.For(SkyAmbient, LightColor);
    }

    /// <summary>Puts <paramref name="lamps"/> (at most <see cref="LampChoice.Max"/>) into the arrays.</summary>
    public void SetLamps(IReadOnlyList<Light> lamps)
    {
        LampCount = Math.Min(lamps.Count, LampChoice.Max);
        for (var i = 0; i < LampCount; i++)
        {
            var lamp = lamps[i];
            var p = lamp.Transform.Position;
            var c = RaylibColor.Rgb(lamp.Color) * lamp.Intensity;
            var (min, max, indoor) = lamp.Area is var (lo, hi) ? (lo, hi, 1f) : (new Vector3(-1e6f), new Vector3(1e6f), 0f);
            Put(LampPosition, i, p, 1f / (lamp.Range * lamp.Range));
            Put(LampColor, i, c, indoor * LampFill);
            Put(LampMin, i, min, indoor);
            Put(LampMax, i, max, 0f);
        }

        // the programs always take four: the rest are black and light an empty box
        for (var i = LampCount; i < LampChoice.Max; i++)
        {
            Put(LampPosition, i, Vector3.Zero, 1f);
            Put(LampColor, i, Vector3.Zero, 0f);
            Put(LampMin, i, new Vector3(1e6f), 0f);
            Put(LampMax, i, new Vector3(-1e6f), 0f);
        }
    }

    /// <summary>Puts the rooms of <paramref name="lamps"/> (at most <see cref="LampChoice.Fills"/>, each with a box) in the fill arrays.</summary>
    public void SetFills(IReadOnlyList<Light> lamps)
    {
        FillCount = Math.Min(lamps.Count, LampChoice.Fills);
        for (var i = 0; i < LampChoice.Fills; i++)
        {
            var (min, max, c) = i < FillCount && lamps[i].Area is var (lo, hi)
                ? (lo, hi, RaylibColor.Rgb(lamps[i].Color) * (lamps[i].Intensity * RoomGlow))
                : (new Vector3(1e6f), new Vector3(-1e6f), Vector3.Zero);
            Put(FillMin, i, min, 0f);
            Put(FillMax, i, max, 0f);
            Put(FillColor, i, c, 0f);
        }
    }

    static void Put(float[] into, int lamp, Vector3 v, float w)
    {
        into[lamp * 4] = v.X;
        into[(lamp * 4) + 1] = v.Y;
        into[(lamp * 4) + 2] = v.Z;
        into[(lamp * 4) + 3] = w;
    }
}
