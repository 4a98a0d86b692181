using System.Numerics;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Game.Content.Minigames;

/// <summary>
/// A picture painted back to front from filled shapes, each optionally outlined, with soft
/// anti-aliased edges; baked into a texture at the size it is shown. Coordinates are the picture's
/// own units, (0, 0) top-left, <see cref="Width"/> by <see cref="Height"/>.
/// </summary>
internal sealed class Painting(float width, float height)
{
    readonly List<Layer> layers = [];

    public float Width { get; } = width;

    public float Height { get; } = height;

    public Painting Fill(Func<Vector2, float> shape, Color color, Color? outline = null, float outlineWidth = 0f) =>
        Fill(shape, _ => color, outline, outlineWidth);

    public Painting Fill(Func<Vector2, float> shape, Func<Vector2, Color> paint, Color? outline = null, float outlineWidth = 0f)
    {
        layers.Add(new Layer(shape, paint, outline ?? Color.Clear, outline == null ? 0f : outlineWidth));
        return this;
    }

    /// <summary>A vertical wash from <paramref name="top"/> to <paramref name="bottom"/> over the whole picture.</summary>
    public Painting Wash(Color top, Color bottom) => Fill(Sdf.Everywhere, p => Color.Lerp(top, bottom, p.Y / Height));

    /// <summary>The colour at a point; <paramref name="soft"/> is the width of an edge, about one pixel.</summary>
    public Color At(Vector2 p, float soft)
    {
        var result = Color.Clear;
        foreach (var layer in layers)
        {
            var d = layer.Shape(p);
            if (d - layer.OutlineWidth > soft)
            {
                continue;
            }

            if (layer.OutlineWidth > 0f)
            {
                result = Over(result, layer.Outline, Cover(d - layer.OutlineWidth, soft));
            }

            result = Over(result, layer.Paint(p), Cover(d, soft));
        }

        return result;
    }

    /// <summary>The picture as a texture <paramref name="pixelsWide"/> pixels across.</summary>
    public Texture Bake(string name, int pixelsWide)
    {
        var pixelsHigh = Math.Max(1, (int)MathF.Round(pixelsWide * Height / Width));
        var soft = Width / pixelsWide;
        return Texture.Painted(name, pixelsWide, pixelsHigh, (u, v) => At(new Vector2(u * Width, v * Height), soft));
    }

    static float Cover(float distance, float soft) => Math.Clamp(0.5f - (distance / soft), 0f, 1f);

    /// <summary>Straight-alpha "over"; a clear backdrop takes the colour as it is, so edges show no dark fringe.</summary>
    static Color Over(Color under, Color over, float coverage)
    {
        var a = over.A * coverage;
        if (a <= 0f)
        {
            return under;
        }

        var outA = a + (under.A * (1f - a));
        var keep = under.A * (1f - a) / outA;
        var take = a / outA;
        return new Color((over.R * take) + (under.R * keep), (over.G * take) + (under.G * keep), (over.B * take) + (under.B * keep), outA);
    }

    readonly record struct Layer(Func<Vector2, float> Shape, Func<Vector2, Color> Paint, Color Outline, float OutlineWidth);
}
