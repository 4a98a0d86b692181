using System.Numerics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.World;

/// <summary>What closes the view far off: rolling hills on the horizon and a few puffy clouds, none of them casting shadows.</summary>
internal static class Backdrop
{
    public static void Build(Transform parent)
    {
        var g = Parts.Group(parent, "Backdrop", Vector3.Zero);
        foreach (var (x, z, size) in new[] { (-150f, 120f, 90f), (-40f, 160f, 120f), (90f, 140f, 100f), (190f, 40f, 90f), (150f, -130f, 110f), (10f, -170f, 120f), (-140f, -110f, 90f), (-200f, 10f, 80f) })
        {
            Quiet(Parts.Shape(g, "Hill", Mesh.Sphere, Palette.Of(Palette.Leaf), new Vector3(x, -size * 0.18f, z), new Vector3(size, size * 0.5f, size * 0.8f)));
        }

        foreach (var (x, y, z) in new[] { (-60f, 58f, 60f), (10f, 64f, 90f), (70f, 56f, 40f), (-90f, 60f, -30f), (90f, 62f, -60f), (20f, 66f, -90f) })
        {
            Cloud(g, new Vector3(x, y, z));
        }
    }

    static void Cloud(Transform g, Vector3 centre)
    {
        var white = Palette.Glowing(Palette.White, 0.25f);
        Quiet(Parts.Shape(g, "Cloud", Mesh.Sphere, white, centre, new Vector3(9f, 4f, 6f)));
        Quiet(Parts.Shape(g, "Cloud", Mesh.Sphere, white, centre + new Vector3(4.5f, -0.6f, 1f), new Vector3(6f, 3f, 4.5f)));
        Quiet(Parts.Shape(g, "Cloud", Mesh.Sphere, white, centre + new Vector3(-4f, -0.8f, -0.5f), new Vector3(5.5f, 2.8f, 4f)));
    }

    static void Quiet(SceneObject shape)
    {
        var r = shape.GetComponent<MeshRenderer>()!;
        r.CastShadows = false;
        r.ReceiveShadows = false;
    }
}
