using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Customization;

/// <summary>
/// A wardrobe in the room: tapped, it puts its textures on the girl's clothing materials, element by
/// element. The materials are shared, so everything wearing one changes with it; what it changed goes
/// back when the scene ends, so a print never carries over into the next scene.
/// </summary>
public sealed class Wardrobe : Component
{
    public const string SizeMismatch = "Materials and Textures Size are Not Same";

    /// <summary>The main texture each changed material had before any wardrobe touched it this scene.</summary>
    static readonly Dictionary<Material, Texture?> Originals = new(ReferenceEqualityComparer.Instance);

    static Wardrobe() => ProcessState.OnReset(Originals.Clear);

    public Material[] CharacterMaterials = [];

    /// <summary>Element i goes on material i; null takes the print off.</summary>
    public Texture?[] CharactersTextures = [];

    public void ChangeCloths()
    {
        if (CharacterMaterials.Length != CharactersTextures.Length)
        {
            Log.Error(SizeMismatch);
            return;
        }

        for (var i = 0; i < CharacterMaterials.Length; i++)
        {
            var material = CharacterMaterials[i];
            Originals.TryAdd(material, material.MainTexture);
            material.MainTexture = CharactersTextures[i];
        }
    }

    /// <summary>Puts back every texture a wardrobe changed; the first wardrobe to go at the scene's end does it for all.</summary>
    public static void RestoreAll()
    {
        foreach (var (material, texture) in Originals)
        {
            material.MainTexture = texture;
        }

        Originals.Clear();
    }

    protected override void OnDestroyed() => RestoreAll();
}
