/*
 * Holds a table of small props and builds one on request at a given spot. Build picks an entry by
 * index, runs its recipe on an inner "Shape" object and sets that object bobbing; the recipes make
 * their parts through Glow, which adds the shine.
 */
using System.Numerics;
using SchoolDay.Game.Content.Gameplay.Cutscenes;
using SchoolDay.Game.Content.World;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Gameplay.Play;

/// <summary>The things the scavenger hunt hides: each a small bright toy or school thing that glows a little so it can be spotted.</summary>
internal static class HiddenThings
{
    /// <summary>
    /// Each recipe receives the "Shape" transform and places its parts relative to it, so the parts
    /// turn and bob as one.
    /// </summary>
    static readonly (string Name, Action<Transform> Make)[] All =
    [
        ("Storybook", t => { Glow(t, "Cover", Mesh.RoundedCube, Palette.SchoolRed, Vector3.Zero, new(0.26f, 0.05f, 0.2f)); Glow(t, "Pages", Mesh.RoundedCube, Palette.White, new(0.01f, 0f, 0f), new(0.24f, 0.055f, 0.18f)); }),
        ("Ball", t => Glow(t, "Ball", Mesh.Sphere, Palette.Sunflower, new(0f, 0.06f, 0f), new(0.22f, 0.22f, 0.22f))),
        ("Teddy", t => { Glow(t, "Body", Mesh.Sphere, "#C9925B", new(0f, 0.05f, 0f), new(0.16f, 0.18f, 0.14f)); Glow(t, "Head", Mesh.Sphere, "#C9925B", new(0f, 0.18f, 0f), new(0.13f, 0.12f, 0.12f)); }),
        ("Cap", t => { Glow(t, "Crown", Mesh.Sphere, Palette.Navy, new(0f, 0.03f, 0f), new(0.2f, 0.12f, 0.2f)); Glow(t, "Peak", Mesh.Cylinder, Palette.Navy, new(0f, 0f, 0.11f), new(0.16f, 0.01f, 0.1f)); }),
        ("Water Bottle", t => { Glow(t, "Bottle", Mesh.Cylinder, Palette.Teal, new(0f, 0.1f, 0f), new(0.08f, 0.1f, 0.08f)); Glow(t, "Lid", Mesh.Cylinder, Palette.White, new(0f, 0.22f, 0f), new(0.06f, 0.02f, 0.06f)); }),
        ("Star", t => Glow(t, "Star", Mesh.Sphere, Palette.Pink, new(0f, 0.05f, 0f), new(0.22f, 0.06f, 0.22f))),
        ("Crayons", t => { Glow(t, "Box", Mesh.RoundedCube, Palette.Sunflower, Vector3.Zero, new(0.2f, 0.06f, 0.12f)); Glow(t, "Crayon", Mesh.Cylinder, Palette.SchoolRed, new(0f, 0.05f, 0f), new(0.02f, 0.08f, 0.02f)); }),
        ("Shell", t => Glow(t, "Shell", Mesh.Sphere, "#FFD9C2", new(0f, 0.04f, 0f), new(0.2f, 0.08f, 0.16f))),
    ];

    public static int Count => All.Length;

    /// <summary>Builds the <paramref name="index"/>th thing at <paramref name="spot"/>, turning and bobbing over the ground.</summary>
    public static SceneObject Build(int index, Transform parent, Transform spot)
    {
        // An index past the end wraps round: with eight entries, 9 gives the Ball again. A
        // negative index would throw.
        var (name, make) = All[index % All.Length];
        var thing = new SceneObject(name, parent);
        thing.Transform.Position = spot.Position;
        // Bobbing overwrites its own local position every frame, so it sits on this child; on the
        // outer object it would pull the thing off its spot.
        var shape = new SceneObject("Shape", thing.Transform);
        make(shape.Transform);
        var bob = shape.AddComponent<Bobbing>();
        // Neighbouring indexes run 0.7 seconds apart, which at 60 degrees a second puts them 42
        // degrees apart in their turn.
        bob.Phase = index * 0.7f;
        return thing;
    }

    static void Glow(Transform parent, string name, Mesh mesh, string colour, Vector3 at, Vector3 size)
    {
        var o = StageProps.Shape(parent, name, mesh, colour, at, size);
        // Replaces the material the shape came with by a glowing one of the same colour.
        o.GetComponent<MeshRenderer>()!.Material = Palette.Glowing(colour, 0.3f);
    }
}
