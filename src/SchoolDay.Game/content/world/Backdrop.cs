/*
 * Builds distant and park scenery in a single pass of Build: a pond park, then eight hills, then
 * six clouds. It keeps no state, and positions read as the parent's coordinates because the group
 * sits at zero. Hills and clouds go through Quiet, which turns their shadows off; the park's
 * pieces do not, so they keep the shadow settings their builders give them.
 */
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
        Park(g, new Vector3(2f, 0f, -24f));
        foreach (var (x, z, size) in new[] { (-150f, 120f, 90f), (-40f, 160f, 120f), (90f, 140f, 100f), (190f, 40f, 90f), (150f, -130f, 110f), (10f, -170f, 120f), (-140f, -110f, 90f), (-200f, 10f, 80f) })
        {
            // Each centre is sunk by 0.18 of the hill's size, so only a cap rises above the
            // ground: size 100 puts the centre at y -18 under a vertical scale of 50.
            Quiet(Parts.Shape(g, "Hill", Mesh.Sphere, Palette.Of(Palette.Leaf), new Vector3(x, -size * 0.18f, z), new Vector3(size, size * 0.5f, size * 0.8f)));
        }

        foreach (var (x, y, z) in new[] { (-60f, 58f, 60f), (10f, 64f, 90f), (70f, 56f, 40f), (-90f, 60f, -30f), (90f, 62f, -60f), (20f, 66f, -90f) })
        {
            Cloud(g, new Vector3(x, y, z));
        }
    }

    /// <summary>A little park behind the neighbours' houses: a pond with ducks, a path round it, benches and flowers.</summary>
    static void Park(Transform g, Vector3 centre)
    {
        Parts.Shape(g, "Pond Bank", Mesh.Cylinder, Palette.Of(Palette.Path), centre + new Vector3(0f, 0.01f, 0f), new Vector3(11f, 0.01f, 8f));
        // As thin as the bank but 0.01 higher, so the water shows over it and the wider bank is
        // left as a rim.
        Parts.Shape(g, "Pond", Mesh.Cylinder, Palette.Glossy(Palette.Water, 0.8f), centre + new Vector3(0f, 0.02f, 0f), new Vector3(8f, 0.01f, 5.5f));
        // The box is 7 by 4.5, less than the water's 8 by 5.5, so it ends short of the shore along
        // both axes.
        Parts.Blocker(g, centre + new Vector3(0f, 0.5f, 0f), new Vector3(7f, 1f, 4.5f));
        foreach (var (x, z) in new[] { (-1.5f, 0.5f), (1.2f, -0.8f) })
        {
            Parts.Shape(g, "Duck", Mesh.Sphere, Palette.Of(Palette.White), centre + new Vector3(x, 0.1f, z), new Vector3(0.4f, 0.25f, 0.3f));
            Parts.Shape(g, "Duck Head", Mesh.Sphere, Palette.Of(Palette.White), centre + new Vector3(x + 0.18f, 0.3f, z), new Vector3(0.18f, 0.18f, 0.18f));
        }

        StreetProps.Bench(g, centre + new Vector3(0f, 0f, 5f), 180f);
        StreetProps.Bench(g, centre + new Vector3(-7f, 0f, 0f), 90f);
        foreach (var (x, z, flower) in new[] { (6.5f, 2f, Palette.Pink), (6f, -3f, Palette.Sunflower), (-5f, -4.5f, Palette.Pink), (-6f, 4f, Palette.Sunflower), (3f, 5.5f, Palette.Pink) })
        {
            StreetProps.FlowerBush(g, centre + new Vector3(x, 0f, z), flower);
        }

        StreetProps.Tree(g, centre + new Vector3(8f, 0f, -1f), 1.2f);
        StreetProps.Tree(g, centre + new Vector3(-8.5f, 0f, -5f), 1f);
    }

    static void Cloud(Transform g, Vector3 centre)
    {
        var white = Palette.Glowing(Palette.White, 0.25f);
        Quiet(Parts.Shape(g, "Cloud", Mesh.Sphere, white, centre, new Vector3(9f, 4f, 6f)));
        Quiet(Parts.Shape(g, "Cloud", Mesh.Sphere, white, centre + new Vector3(4.5f, -0.6f, 1f), new Vector3(6f, 3f, 4.5f)));
        Quiet(Parts.Shape(g, "Cloud", Mesh.Sphere, white, centre + new Vector3(-4f, -0.8f, -0.5f), new Vector3(5.5f, 2.8f, 4f)));
    }

    /// <summary>
    /// The shape itself must carry a MeshRenderer: the null warning is suppressed, so one without
    /// it throws at the first assignment.
    /// </summary>
    static void Quiet(SceneObject shape)
    {
        var r = shape.GetComponent<MeshRenderer>()!;
        r.CastShadows = false;
        r.ReceiveShadows = false;
    }
}
