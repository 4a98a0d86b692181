using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Rendering;

/// <summary>
/// A picture the renderer takes of a few of the scene's renderers, as they stand when it is first shown
/// (a shop item's icon drawn from the item itself): the parts are framed from in front of
/// <see cref="Facing"/> on a rounded card of <see cref="Card"/>, each in the material given with it.
/// </summary>
public sealed class Snapshot
{
    /// <summary>What the picture is of.</summary>
    public required SceneObject Subject { get; init; }

    public required IReadOnlyList<(MeshRenderer Renderer, Material Material)> Parts { get; init; }

    /// <summary>The camera looks back along this transform's forward axis, from a little above.</summary>
    public required Transform Facing { get; init; }

    /// <summary>Degrees the camera goes round from straight in front, to the subject's left for positive.</summary>
    public float Turn { get; init; }

    public Color Card { get; init; } = Color.FromHex("#FFF6E8");
}
