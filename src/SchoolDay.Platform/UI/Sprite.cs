using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

/// <summary>A picture for images: a texture, or null for a plain rectangle of the image's colour.</summary>
public sealed class Sprite : IAsset
{
    public string Name { get; init; } = "";

    public Texture? Texture { get; init; }

    public float Width { get; init; } = 64;

    public float Height { get; init; } = 64;

    public float Aspect => Height > 0 ? Width / Height : 1f;

    public static Sprite From(Texture texture) =>
        new() { Name = texture.Name, Texture = texture, Width = texture.Width, Height = texture.Height };

    public override string ToString() => Name;
}
