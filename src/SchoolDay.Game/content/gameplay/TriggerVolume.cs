using System.Numerics;
using SchoolDay.Game.Content.World;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Gameplay;

/// <summary>The marked area of an activity: a box the girl walks into, standing on the floor.</summary>
internal static class TriggerVolume
{
    public static BoxCollider Add(SceneObject goal, Vector3 size)
    {
        goal.Layer = WorldLayers.Triggers;
        var box = goal.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0f, size.Y / 2f, 0f);
        box.IsTrigger = true;
        return box;
    }
}
