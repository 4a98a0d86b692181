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
        for (var walk = new GroupWalk(obj); walk.Next() is { } g;)
        {
            a *= g.Alpha;
        }

        return a;
    }

    public static bool InteractableAt(SceneObject obj)
    {
        for (var walk = new GroupWalk(obj); walk.Next() is { } g;)
        {
            if (!g.Interactable)
            {
                return false;
            }
        }

        return true;
    }

    public static bool BlocksRaycastsAt(SceneObject obj)
    {
        for (var walk = new GroupWalk(obj); walk.Next() is { } g;)
        {
            if (!g.BlocksRaycasts)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Every button asks this each frame, so the walk up the tree allocates nothing.</summary>
    struct GroupWalk(SceneObject obj)
    {
        Transform? at = obj.Transform;
        int index;
        bool stopped;

        public CanvasGroup? Next()
        {
            for (; at != null && !stopped; at = at.Parent, index = 0)
            {
                var components = at.SceneObject.Components;
                while (index < components.Count)
                {
                    if (components[index++] is CanvasGroup { IsDestroyed: false, Enabled: true } g)
                    {
                        stopped = g.IgnoreParentGroups;
                        return g;
                    }
                }
            }

            return null;
        }
    }
}
