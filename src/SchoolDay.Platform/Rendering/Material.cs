using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Rendering;

/// <summary>
/// A shared surface description: changing one changes every renderer that uses it. Named float
/// parameters serve shader settings such as the sky's "_Exposure".
/// </summary>
public sealed class Material(string name, Color color) : IAsset
{
    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    Color color = color;
    Texture? mainTexture;

    public Material(string name)
        : this(name, Color.White)
    {
    }

    public string Name { get; set; } = name;

    public Color Color
    {
        get => color;
        set { color = value; Version++; }
    }

    public Texture? MainTexture
    {
        get => mainTexture;
        set { mainTexture = value; Version++; }
    }

    /// <summary>0 for a matte surface, up to 1 for a glossy one.</summary>
    public float Gloss { get; set; }

    /// <summary>Glow added on top of lighting (screens, lamps), 0 for none.</summary>
    public float Emission { get; set; }

    public int Version { get; private set; }

    public float GetFloat(string parameter) => floats.TryGetValue(parameter, out var v) ? v : 0f;

    public void SetFloat(string parameter, float value)
    {
        floats[parameter] = value;
        Version++;
    }

    public bool HasFloat(string parameter) => floats.ContainsKey(parameter);

    public Material Copy(string? name = null)
    {
        var m = new Material(name ?? Name, color) { MainTexture = mainTexture, Gloss = Gloss, Emission = Emission };
        foreach (var (k, v) in floats)
        {
            m.floats[k] = v;
        }

        return m;
    }
}
