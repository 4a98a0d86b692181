using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Rendering;

/// <summary>
/// A flat picture in the world (a bulb of a sign, a decal), drawn as a quad on its object with a
/// material of its own so its colour can change without touching anything else.
/// </summary>
public sealed class SpriteRenderer : Component
{
    MeshRenderer? quad;

    public Texture? Sprite { get; set; }

    public Color Color
    {
        get => Quad.Material.Color;
        set => Quad.Material.Color = value;
    }

    /// <summary>How much the picture glows on its own, so lights read at night.</summary>
    public float Glow
    {
        get => Quad.Material.Emission;
        set => Quad.Material.Emission = value;
    }

    MeshRenderer Quad
    {
        get
        {
            if (quad == null)
            {
                // a bulb may bring its own round shape; a bare sprite is a flat quad
                quad = GetComponent<MeshRenderer>();
                if (quad == null)
                {
                    quad = SceneObject.AddComponent<MeshRenderer>();
                    quad.Mesh = Mesh.Quad;
                }

                quad.Material = new Material(SceneObject.Name + " sprite", Color.White) { MainTexture = Sprite };
                quad.CastShadows = false;
            }

            return quad;
        }
    }

    protected internal override void OnCreate() => _ = Quad;
}
