using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

/// <summary>
/// Alpha, interactability and touch blocking for a whole subtree. Alphas multiply down the tree,
/// and a subtree is interactable (or blocks touches) only if every group above it says so, up to a
/// group that ignores its parents.
/// </summary>
public sealed class CanvasGroup : Component
{
    float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }

    /// <summary>The combined alpha of the groups on <paramref name="obj"/> and above it.</summary>
    public static float AlphaOf(SceneObject obj)
    {
        var a = 1f;
        Walk(obj, g => a *= g.Alpha);
        return a;
    }

    public static bool InteractableAt(SceneObject obj)
    {
        var ok = true;
        Walk(obj, g => ok &= g.Interactable);
        return ok;
    }

    public static bool BlocksRaycastsAt(SceneObject obj)
    {
        var ok = true;
        Walk(obj, g => ok &= g.BlocksRaycasts);
        return ok;
    }

    static void Walk(SceneObject obj, Action<CanvasGroup> visit)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            foreach (var g in t.SceneObject.GetComponents<CanvasGroup>())
            {
                if (!g.Enabled)
                {
                    continue;
                }

                visit(g);
                if (g.IgnoreParentGroups)
                {
                    return;
                }
            }
        }
    }
}
