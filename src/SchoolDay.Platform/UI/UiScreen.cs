using System.Numerics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

/// <summary>
/// The UI as a renderer and the pointer events see it. <see cref="Canvases"/> lists the active
/// canvases back to front (ascending sorting order, then creation order); <see cref="DrawList"/>
/// lists a canvas's active graphics in draw order (depth first, in sibling order: later siblings
/// draw over earlier ones). Draw each with its pixel rectangle, effective colour and clip rectangle;
/// an <see cref="Image"/> adds sprite, fill and corner radius, a <see cref="Text"/> its laid-out lines.
/// </summary>
public static class UiScreen
{
    public static IReadOnlyList<Canvas> Canvases() =>
        [.. SceneObject.FindComponents<Canvas>()
            .Where(c => c.IsActiveAndEnabled)
            .Select((c, i) => (c, i))
            .OrderBy(p => p.c.SortingOrder)
            .ThenBy(p => p.i)
            .Select(p => p.c)];

    public static IReadOnlyList<Graphic> DrawList(Canvas canvas)
    {
        var list = new List<Graphic>();
        Collect(canvas.Transform, list);
        return list;
    }

    /// <summary>The frontmost graphic under <paramref name="screenPoint"/> that takes pointer hits, or null.</summary>
    public static Graphic? HitTest(Vector2 screenPoint)
    {
        var canvases = Canvases();
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            var graphics = DrawList(canvases[c]);
            for (var g = graphics.Count - 1; g >= 0; g--)
            {
                if (TakesHit(graphics[g], screenPoint))
                {
                    return graphics[g];
                }
            }
        }

        return null;
    }

    static bool TakesHit(Graphic g, Vector2 point) =>
        g.RaycastTarget && g.HitRect.Contains(point) && CanvasGroup.BlocksRaycastsAt(g.SceneObject);

    static void Collect(Transform t, List<Graphic> into)
    {
        if (!t.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        foreach (var component in t.SceneObject.Components)
        {
            if (component is Graphic { IsActiveAndEnabled: true } g)
            {
                into.Add(g);
            }
        }

        foreach (var child in t.Children)
        {
            Collect(child, into);
        }
    }
}
