using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.World;

/// <summary>
/// A room's ceiling and what hangs from it. Seen from below it closes the room; once the camera
/// rises above it, it is cut away like a wall in the way, but keeps casting its shadow, so the
/// sun still reaches the room only through its windows and doors.
/// </summary>
public sealed class Ceiling : Component
{
    /// <summary>How far below the ceiling's underside the camera may come before it is cut away.</summary>
    public const float Margin = 0.05f;

    MeshRenderer[] renderers = [];
    bool cut;

    /// <summary>Height of the underside in world space.</summary>
    public float Underside { get; set; }

    protected override void OnStart() => renderers = SceneObject.GetComponentsInChildren<MeshRenderer>();

    /// <summary>Shows the ceiling to a camera at <paramref name="cameraHeight"/> below it, cuts it away for one above.</summary>
    public void ShowTo(float cameraHeight)
    {
        var above = cameraHeight > Underside - Margin;
        if (above == cut)
        {
            return;
        }

        cut = above;
        foreach (var r in renderers)
        {
            r.ShadowsOnly = above;
        }
    }
}
