using System.Numerics;
using SchoolDay.Game.Content.World;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Levels;

/// <summary>A bin on fire in a corner: its first child is the fire (flames, smoke and glow), which goes out; the scorched bin stays.</summary>
internal static class BurningBin
{
    public static void Build(Transform goal, Vector3 at)
    {
        var fire = Looks.Group(goal, "Fire", at + new Vector3(0f, 0.55f, 0f));
        Effects.Flames(fire);
        Looks.Shape(fire.Transform, "Glow", Mesh.Sphere, Palette.Glowing("#FF8F3A", 0.9f), Vector3.Zero, new Vector3(0.4f, 0.25f, 0.4f));
        var bin = Looks.Group(goal, "Scorched Bin", at);
        Looks.Shape(bin.Transform, "Bin", Mesh.Cylinder, Palette.Of(Palette.Steel), new Vector3(0f, 0.28f, 0f), new Vector3(0.45f, 0.28f, 0.45f));
        Looks.Shape(bin.Transform, "Soot", Mesh.Cylinder, Palette.Of(Palette.Charcoal), new Vector3(0f, 0.5f, 0f), new Vector3(0.47f, 0.07f, 0.47f));
        Looks.Box(bin.Transform, "Paper", Palette.Trim, new Vector3(0.25f, 0.02f, 0.15f), new Vector3(0.2f, 0.01f, 0.14f), new Vector3(0f, 30f, 0f));
    }
}
