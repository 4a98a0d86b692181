using System.Numerics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

/// <summary>Sizes its object to the layout group on it, along the chosen axes (scroll content grows with its items).</summary>
public sealed class ContentSizeFitter : Component
{
    public bool FitWidth { get; set; }

    public bool FitHeight { get; set; }

    public void Fit()
    {
        var group = GetComponent<LayoutGroup>();
        var rect = GetComponent<RectTransform>();
        if (group == null || rect == null)
        {
            return;
        }

        var preferred = group.PreferredSize;
        var parentSize = rect.ParentRect?.Size ?? Vector2.Zero;
        var stretch = (rect.AnchorMax - rect.AnchorMin) * parentSize;
        rect.SizeDelta = new Vector2(
            FitWidth ? preferred.X - stretch.X : rect.SizeDelta.X,
            FitHeight ? preferred.Y - stretch.Y : rect.SizeDelta.Y);
    }
}
