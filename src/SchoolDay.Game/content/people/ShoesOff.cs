using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.People;

/// <summary>
/// Takes a person's shoes off while it is on, for lying in bed: the feet show in socks, and whatever
/// the shop put on the shoes goes with them. Off again, the shoes come back as they were, so a pair
/// bought in the shop is still the one she wears next morning.
/// </summary>
public sealed class ShoesOff : Component
{
    public HumanoidRig? Wearer;

    public Material Socks = new("Bed socks", Color.White);

    /// <summary>The shoe's own name on a foot; the other pieces there (sole, pompoms, stripes) go while the shoes are off.</summary>
    public const string ShoePiece = "Shoe";

    readonly List<(MeshRenderer Shoe, Material Was)> painted = [];

    readonly List<SceneObject> hidden = [];

    protected override void OnEnabled()
    {
        foreach (var r in FootPieces())
        {
            if (r.SceneObject.Name == ShoePiece)
            {
                painted.Add((r, r.Material));
                r.Material = Socks;
            }
            else if (r.SceneObject.ActiveSelf)
            {
                hidden.Add(r.SceneObject);
                r.SceneObject.SetActive(false);
            }
        }
    }

    protected override void OnDisabled()
    {
        foreach (var (shoe, was) in painted)
        {
            shoe.Material = was;
        }

        foreach (var piece in hidden)
        {
            piece.SetActive(true);
        }

        painted.Clear();
        hidden.Clear();
    }

    IEnumerable<MeshRenderer> FootPieces() =>
        Wearer == null ? [] : new[] { HumanBone.LeftFoot, HumanBone.RightFoot }
            .Select(b => Wearer[b])
            .OfType<Transform>()
            .SelectMany(foot => foot.SceneObject.GetComponentsInChildren<MeshRenderer>())
            .ToArray();
}
