using System.Numerics;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.World;

/// <summary>Where the world's pieces get their colliders: solids on the world layer, floors on the ground layer.</summary>
internal static class WorldColliders
{
    /// <summary>A box of <paramref name="size"/> in the piece's own (scaled) space.</summary>
    public static void Block(SceneObject piece, Vector3 size)
    {
        piece.Layer = WorldLayers.World;
        piece.AddComponent<BoxCollider>().Size = size;
    }

    public static void Floor(SceneObject slab)
    {
        slab.Layer = WorldLayers.Ground;
        slab.AddComponent<BoxCollider>();
    }
}
