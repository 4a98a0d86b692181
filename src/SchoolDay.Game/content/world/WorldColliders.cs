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

    /// <summary>
    /// A wall, counter or fence. Touching bodies take the larger friction of the two, so these have
    /// none: the girl slides along a wall or a door jamb she walks into at an angle instead of sticking.
    /// </summary>
    public static void Wall(SceneObject piece, Vector3 size)
    {
        Block(piece, size);
        piece.GetComponent<BoxCollider>()!.Friction = 0f;
    }

    public static void Floor(SceneObject slab)
    {
        slab.Layer = WorldLayers.Ground;
        slab.AddComponent<BoxCollider>();
    }
}
