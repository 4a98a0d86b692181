using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Rendering;

/// <summary>A picture: a procedural pattern of two colours, one painted in code, a PNG file under content, or a snapshot of scene parts.</summary>
public sealed class Texture : IAsset
{
    public string Name { get; init; } = "";

    public TexturePattern Pattern { get; init; }

    public Color Primary { get; init; } = Color.White;

    public Color Secondary { get; init; } = Color.Black;

    /// <summary>How many stripes, checks or dots across the texture.</summary>
    public int Repeat { get; init; } = 8;

    public int Width { get; init; } = 64;

    public int Height { get; init; } = 64;

    /// <summary>For <see cref="TexturePattern.File"/>: the PNG's path relative to the content folder.</summary>
    public string? FilePath { get; init; }

    /// <summary>For <see cref="TexturePattern.Painted"/>: the colour at (u, v), both 0..1 from the top-left corner.</summary>
    public Func<float, float, Color>? Paint { get; init; }

    /// <summary>For <see cref="TexturePattern.Snapshot"/>: what the renderer pictures.</summary>
    public Snapshot? Snapshot { get; init; }

    public static Texture Solid(Color c) => new() { Name = "solid", Pattern = TexturePattern.Solid, Primary = c, Width = 4, Height = 4 };

    public static Texture Stripes(Color a, Color b, int repeat = 8) => new() { Name = "stripes", Pattern = TexturePattern.Stripes, Primary = a, Secondary = b, Repeat = repeat };

    public static Texture Checks(Color a, Color b, int repeat = 8) => new() { Name = "checks", Pattern = TexturePattern.Checks, Primary = a, Secondary = b, Repeat = repeat };

    public static Texture Dots(Color a, Color b, int repeat = 8) => new() { Name = "dots", Pattern = TexturePattern.Dots, Primary = a, Secondary = b, Repeat = repeat };

    public static Texture Gradient(Color top, Color bottom) => new() { Name = "gradient", Pattern = TexturePattern.Gradient, Primary = top, Secondary = bottom };

    /// <summary>A picture painted in code, sampled once at each pixel's centre when first drawn.</summary>
    public static Texture Painted(string name, int width, int height, Func<float, float, Color> paint) =>
        new() { Name = name, Pattern = TexturePattern.Painted, Width = width, Height = height, Paint = paint };

    public static Texture Flowers(Color a, Color b, int repeat = 6) => new() { Name = "flowers", Pattern = TexturePattern.Flowers, Primary = a, Secondary = b, Repeat = repeat };

    /// <summary>A square picture of <paramref name="snapshot"/>'s parts, taken by the renderer when first drawn.</summary>
    public static Texture Of(Snapshot snapshot, int size = 192) =>
        new() { Name = snapshot.Subject.Name, Pattern = TexturePattern.Snapshot, Snapshot = snapshot, Primary = snapshot.Card, Width = size, Height = size };

    public static Texture FromFile(string contentPath) => new() { Name = Path.GetFileNameWithoutExtension(contentPath), Pattern = TexturePattern.File, FilePath = contentPath };
}
