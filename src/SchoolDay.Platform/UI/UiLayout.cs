using SchoolDay.Platform.Engine;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

/// <summary>
/// Runs the layout groups and size fitters after the frame's updates and again after the
/// after-frame callbacks, innermost first, so parents line up children that have their final size.
/// </summary>
public sealed class UiLayout : RuntimeSystem
{
    protected internal override void AfterUpdate() => LayOut();

    protected internal override void AfterLateUpdate() => LayOut();

    public static void LayOut()
    {
        var groups = Enabled<LayoutGroup>.All
            .Where(g => g.IsActiveAndEnabled)
            .OrderByDescending(g => Depth(g.Transform))
            .ToArray();
        foreach (var group in groups)
        {
            group.Arrange();
            var fitter = group.GetComponent<ContentSizeFitter>();
            if (fitter is { Enabled: true })
            {
                fitter.Fit();
            }
        }
    }

    static int Depth(Transform t)
    {
        var d = 0;
        for (var p = t.Parent; p != null; p = p.Parent)
        {
            d++;
        }

        return d;
    }
}
