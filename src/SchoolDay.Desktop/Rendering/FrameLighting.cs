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

    /// <summary>Puts <paramref name="lamps"/> (at most <see cref="LampChoice.Max"/>) into the arrays.</summary>
    public void SetLamps(IReadOnlyList<Light> lamps)
    {
        LampCount = Math.Min(lamps.Count, LampChoice.Max);
        for (var i = 0; i < LampCount; i++)
        {
            var lamp = lamps[i];
            var p = lamp.Transform.Position;
            var c = RaylibColor.Rgb(lamp.Color) * lamp.Intensity;
            var (min, max, indoor) = lamp.Area is var (lo, hi) ? (lo + Inset, hi - Inset, 1f) : (new Vector3(-1e6f), new Vector3(1e6f), 0f);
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

    /// <summary>A room's box is drawn in a little from its walls' outer faces, which belong outdoors.</summary>
    static readonly Vector3 Inset = new(0.03f, 0f, 0.03f);

    static void Put(float[] into, int lamp, Vector3 v, float w)
    {
        into[lamp * 4] = v.X;
        into[(lamp * 4) + 1] = v.Y;
        into[(lamp * 4) + 2] = v.Z;
        into[(lamp * 4) + 3] = w;
    }
}
