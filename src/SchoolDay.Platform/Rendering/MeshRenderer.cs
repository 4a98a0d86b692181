using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Rendering;

/// <summary>Draws a mesh with a shared material at its object's world pose.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh Mesh = Mesh.Cube;

    public Material Material = new("Default");

    public bool CastShadows = true;

    public bool ReceiveShadows = true;

    /// <summary>Left out of the view but still casting its shadow: a ceiling or a wall cut away so the camera sees in.</summary>
    public bool ShadowsOnly;

    /// <summary>Both faces cast its shadow (an open sheet: a sign, a fan blade), not only the one towards the sun.</summary>
    public bool TwoSidedShadows;

    /// <summary>The four ways of casting as one setting, for scene content that sets them together.</summary>
    public ShadowCastingMode ShadowCasting
    {
        get => !CastShadows ? ShadowCastingMode.Off
            : ShadowsOnly ? ShadowCastingMode.ShadowsOnly
            : TwoSidedShadows ? ShadowCastingMode.TwoSided
            : ShadowCastingMode.On;
        set
        {
            CastShadows = value != ShadowCastingMode.Off;
            ShadowsOnly = value == ShadowCastingMode.ShadowsOnly;
            TwoSidedShadows = value == ShadowCastingMode.TwoSided;
        }
    }

    /// <summary>Never moves after the scene loads: the renderer may merge it with others of its material.</summary>
    public bool Static;

    /// <summary>What the host's renderer keeps about this renderer from frame to frame; the game never reads it.</summary>
    public object? HostSlot;

    /// <summary>Weights (0 to 100) of the mesh's blend shapes; shape 0 of a body mesh widens it.</summary>
    public float[] BlendShapeWeights = [];

    public float GetBlendShapeWeight(int index) => index < BlendShapeWeights.Length ? BlendShapeWeights[index] : 0f;

    public void SetBlendShapeWeight(int index, float weight)
    {
        if (index >= BlendShapeWeights.Length)
        {
            Array.Resize(ref BlendShapeWeights, index + 1);
        }

        BlendShapeWeights[index] = weight;
    }
}
