using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

/// <summary>Clips everything below its object to its own rectangle, for drawing and for pointer hits.</summary>
public sealed class ClipArea : Component
{
    /// <summary>The intersection of the clip areas on and above <paramref name="obj"/>; null when nothing clips it.</summary>
    public static ScreenRect? ClipOf(SceneObject obj)
    {
        ScreenRect? clip = null;
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            var area = t.SceneObject.GetComponent<ClipArea>();
            var rect = t.SceneObject.GetComponent<RectTransform>();
            if (area is { Enabled: true } && rect != null)
            {
                clip = clip?.Intersect(rect.ScreenRect) ?? rect.ScreenRect;
            }
        }

        return clip;
    }
}
