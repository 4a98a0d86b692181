/*
 * Fills a lawn with 2,000 props on a grid, then adds a sun, a camera and thin fog. The props keep
 * the static flag that Shapes.Make sets by default, and one Palette gives them shared materials,
 * so there is something to merge.
 */
using System.Numerics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Examples;

/// <summary>
/// "Static Field": 2,000 static primitives in eight materials on a 60 m lawn, seen from above, for
/// measuring what merging static renderers saves (run it with --bench).
/// </summary>
public static class StaticField
{
    public const string SceneName = "Static Field";
    const int Side = 45;

    public static void Build()
    {
        var p = new Palette();
        Material[] materials = [p.Red, p.Teal, p.Sunflower, p.Navy, p.Wood, p.LightWood, p.White, p.Leaves];
        Mesh[] shapes = [Mesh.RoundedCube, Mesh.Sphere, Mesh.Cylinder, Mesh.Cone];
        var grass = Shapes.Make(null, "Lawn", Mesh.Plane, p.Grass, Vector3.Zero, new Vector3(7, 1, 7));
        grass.GetComponent<MeshRenderer>()!.CastShadows = false;
        // The fixed seed repeats the same sizes, materials and turns from run to run, so
        // measurements compare like with like; an extra draw would shift those after it.
        var random = new Random(5);
        for (var i = 0; i < 2000; i++)
        {
            // Centres the grid: column 0 gives (0 − 22) × 1.3 = −28.6 and column 44 gives 28.6.
            // The last row holds 20 props, since 2000 = 44 × 45 + 20.
            var at = new Vector3(((i % Side) - (Side / 2)) * 1.3f, 0.3f, ((i / Side) - (Side / 2)) * 1.3f);
            var size = 0.4f + (0.4f * (float)random.NextDouble());
            Shapes.Make(null, "Prop", shapes[i % shapes.Length], materials[random.Next(materials.Length)], at + new Vector3(0, size / 2, 0), new Vector3(size), random.Next(360));
        }

        var sun = new SceneObject("Sun");
        sun.Transform.LookAt(new Vector3(-0.4f, -0.8f, 0.45f));
        sun.AddComponent<Light>().Intensity = 0.85f;
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        cam.Transform.Position = new Vector3(0, 16, -40);
        cam.Transform.LookAt(new Vector3(0, 0, 8));
        cam.AddComponent<Camera>().FieldOfView = 55f;
        RenderSettings.Current.FogDensity = 0.008f;
    }
}
