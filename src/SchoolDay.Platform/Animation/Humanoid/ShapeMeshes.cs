using System.Numerics;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Platform.Animation.Humanoid;

/// <summary>
/// The generated shapes of a character: tapered limbs whose round ends sit on the joints (so a
/// bend never opens a gap or shows a ball), sleeves and hems that close onto the limb inside,
/// a pleated skirt, rings for collars and cuffs, and the flat arcs of mouths and brows.
/// Made once per size and shared by every character.
/// </summary>
internal static class ShapeMeshes
{
    const int Sides = 12;
    const int BandSegments = 12;
    static readonly Dictionary<(string, int, int, int, int), Mesh> Made = [];

    public static Mesh Smile { get; } = Arc("Smile", 0.5f, 0.8f, 0.34f, lower: true);

    public static Mesh Brow { get; } = Arc("Brow", 0.5f, 0.55f, 0.2f, lower: false);

    /// <summary>A unit-diameter sphere finer than the primitive one, for the big round head and hair, whose outline is seen close up.</summary>
    public static Mesh Ball { get; } = new LatheProfile().Arc(0.5f, 0f, MathF.PI / 2f, -MathF.PI / 2f, 12).Build("Ball", 24);

    public static Mesh Ring { get; } = Band("Ring", 0f, MathF.Tau, 0.5f, 0.38f, Vector3.Zero, 20, tapered: false);

    /// <summary>
    /// A limb from a round end of <paramref name="top"/> radius at the bone down to a round end of
    /// <paramref name="bottom"/> radius at -<paramref name="length"/>, joined by a cone tangent to both.
    /// </summary>
    public static Mesh Limb(float top, float bottom, float length) => Cached("Limb", top, bottom, length, 0f, () =>
    {
        var tilt = MathF.Asin(Math.Clamp((top - bottom) / length, -0.9f, 0.9f));
        return new LatheProfile()
            .Arc(top, 0f, MathF.PI / 2f, tilt, 4)
            .Arc(bottom, -length, tilt, -MathF.PI / 2f, 4)
            .Build("Limb", Sides);
    });

    /// <summary>
    /// A sleeve or trouser hem: a dome over the joint (<paramref name="dome"/> radius), a tube widening
    /// to <paramref name="hem"/> at -<paramref name="length"/>, and a turned edge closing onto the limb
    /// of <paramref name="inner"/> radius, so the cloth has a thickness and no hole shows.
    /// </summary>
    public static Mesh Sleeve(float dome, float hem, float length, float inner) => Cached("Sleeve", dome, hem, length, inner, () =>
    {
        var slope = (hem - dome) / length;
        return new LatheProfile()
            .Arc(dome, 0f, MathF.PI / 2f, 0f, 3)
            .Ring(hem, -length, new Vector2(1f, -slope))
            .Ring(hem + 0.004f, -length - 0.004f, new Vector2(0.5f, -1f))
            .Ring(inner, -length + 0.006f, new Vector2(0f, -1f))
            .Build("Sleeve", Sides);
    });

    /// <summary>An open tube with a rolled hem at each end: a cuff, a sock's top, a trouser's end.</summary>
    public static Mesh Band(float radius, float height) => Cached("Band", radius, height, 0f, 0f, () =>
    {
        var (r, h, e) = (radius, height / 2f, height / 4f);
        return new LatheProfile()
            .Ring(r * 0.85f, h, new Vector2(0f, 1f))
            .Ring(r - e, h, new Vector2(0.3f, 1f))
            .Ring(r, h - e, new Vector2(1f, 0.3f))
            .Ring(r, e - h, new Vector2(1f, -0.3f))
            .Ring(r - e, -h, new Vector2(0.3f, -1f))
            .Ring(r * 0.85f, -h, new Vector2(0f, -1f))
            .Build("Band", Sides);
    });

    /// <summary>
    /// A flared, pleated skirt from the waist (<paramref name="waist"/> radius, at 0) to the hem,
    /// a closed shell with an inside, so looking up under the hem shows cloth, not the sky.
    /// </summary>
    public static Mesh Skirt(float waist, float hem, float length) => Cached("Skirt", waist, hem, length, 0f, () =>
    {
        var slope = (hem - waist) / length;
        return new LatheProfile()
            .Ring(waist * 0.92f, 0.02f, new Vector2(0f, 1f))
            .Ring(waist, 0.012f, new Vector2(1f, 0.5f))
            .Ring(waist + (slope * 0.03f), -0.03f, new Vector2(1f, slope))
            .Ring(hem, -length, new Vector2(1f, slope))
            .Ring(hem + 0.006f, -length - 0.008f, new Vector2(0.3f, -1f))
            .Ring(hem - 0.012f, -length + 0.004f, new Vector2(-1f, -slope))
            .Ring(waist * 0.92f, 0.0f, new Vector2(-1f, -slope))
            .Build("Skirt", 20, a => 1f + (0.035f * MathF.Cos(a * 10f)));
    });

    /// <summary>A ring lying flat in the XZ plane: a collar, a waistband, a bun's tie.</summary>
    public static Mesh Torus(float major, float minor) => Cached("Torus", major, minor, 0f, 0f, () =>
    {
        var p = new LatheProfile();
        for (var i = 0; i <= 8; i++)
        {
            var a = MathF.PI - (i * MathF.Tau / 8f);
            var n = new Vector2(MathF.Cos(a), MathF.Sin(a));
            p.Ring(major + (minor * n.X), minor * n.Y, n);
        }

        return p.Build("Torus", 16);
    });

    static Mesh Cached(string kind, float a, float b, float c, float d, Func<Mesh> make)
    {
        static int Mm(float v) => (int)MathF.Round(v * 10000f);
        var key = (kind, Mm(a), Mm(b), Mm(c), Mm(d));
        lock (Made)
        {
            if (!Made.TryGetValue(key, out var mesh))
            {
                Made[key] = mesh = make();
            }

            return mesh;
        }
    }

    /// <summary>A flat band along the lower (a smile) or upper (a brow) part of a circle, facing +Z.</summary>
    static Mesh Arc(string name, float radius, float span, float thickness, bool lower) =>
        Band(name, MathF.PI * ((lower ? 1.5f : 0.5f) - (span / 2f)), MathF.PI * span, radius, radius - thickness, new Vector3(0f, lower ? radius : -radius, 0f), BandSegments, tapered: true);

    /// <summary>A flat band in the XY plane facing +Z between two radii, over <paramref name="sweep"/> radians from <paramref name="start"/>.</summary>
    static Mesh Band(string name, float start, float sweep, float outer, float inner, Vector3 offset, int segments, bool tapered)
    {
        var verts = new List<Vector3>();
        var normals = new List<Vector3>();
        for (var i = 0; i <= segments; i++)
        {
            var a = start + (i * sweep / segments);
            var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
            // a mouth or a brow ends in a point rather than a cut
            var taper = tapered ? 1f - (MathF.Pow(MathF.Abs((2f * i / segments) - 1f), 3f) * 0.6f) : 1f;
            var mid = (outer + inner) / 2f;
            var half = (outer - inner) / 2f * taper;
            verts.Add(offset + (dir * (mid + half)));
            verts.Add(offset + (dir * (mid - half)));
            normals.Add(Vector3.UnitZ);
            normals.Add(Vector3.UnitZ);
        }

        var idx = new List<int>();
        for (var i = 0; i < segments; i++)
        {
            var a = i * 2;
            idx.AddRange([a, a + 1, a + 2, a + 2, a + 1, a + 3]);
        }

        return new Mesh(name, [.. verts], [.. normals], [.. idx]);
    }
}
