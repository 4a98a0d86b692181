using System.Numerics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Menus;

/// <summary>A padlock on a white disc: the shackle a navy loop, the body a navy block with a sunflower keyhole.</summary>
internal static class Padlock
{
    public static Image Build(Component parent, Vector2 at, Vector2 anchor, float size)
    {
        var disc = Ui.Image(parent, "Padlock", Color.White, new Vector2(size, size), at, anchor);
        disc.CornerRadius = size / 2f;
        disc.Shadow = true;
        disc.RaycastTarget = false;
        var u = size / 100f;
        Sketch.Box(disc, "Shackle", "#2E4A7D", 30f * u, 16f * u, 40f * u, 50f * u, 20f * u);
        Sketch.Box(disc, "Hole", "#FFFFFF", 40f * u, 26f * u, 20f * u, 40f * u, 10f * u);
        Sketch.Box(disc, "Body", "#2E4A7D", 22f * u, 44f * u, 56f * u, 40f * u, 9f * u);
        Sketch.Disc(disc, "Keyhole", "#FFC94A", 50f * u, 60f * u, 12f * u);
        Sketch.Box(disc, "Slot", "#FFC94A", 47.5f * u, 62f * u, 5f * u, 12f * u, 2f * u);
        return disc;
    }
}
