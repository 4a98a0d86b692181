using System.Numerics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

/// <summary>
/// Lines up the active children of its object one after another, in sibling order, inside
/// <see cref="Padding"/> with <see cref="Spacing"/> between them; each child keeps its own size.
/// Children with <see cref="LayoutIgnore"/> are left where they are.
/// </summary>
public abstract class LayoutGroup : Component
{
    public Padding Padding { get; set; }

    public float Spacing { get; set; }

    public ChildAlignment ChildAlignment { get; set; } = ChildAlignment.Start;

    /// <summary>True to go left to right, false to go top to bottom.</summary>
    protected abstract bool IsHorizontal { get; }

    protected internal override void OnEnabled() => Enabled<LayoutGroup>.Add(this);

    protected internal override void OnDisabled() => Enabled<LayoutGroup>.Remove(this);

    /// <summary>The size that holds every child with padding and spacing, in layout units.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var children = Children();
            var main = children.Sum(c => Main(c.SizeDelta)) + (Spacing * Math.Max(0, children.Count - 1));
            var cross = children.Count == 0 ? 0f : children.Max(c => Cross(c.SizeDelta));
            return IsHorizontal
                ? new Vector2(main + Padding.Left + Padding.Right, cross + Padding.Top + Padding.Bottom)
                : new Vector2(cross + Padding.Left + Padding.Right, main + Padding.Top + Padding.Bottom);
        }
    }

    /// <summary>Places the children now; the UI does it every frame.</summary>
    public void Arrange()
    {
        var own = GetComponent<RectTransform>();
        if (own == null)
        {
            return;
        }

        var inner = own.Size - new Vector2(Padding.Left + Padding.Right, Padding.Top + Padding.Bottom);
        var start = new Vector2(Padding.Left, Padding.Top);
        var at = 0f;
        foreach (var child in Children())
        {
            var free = Cross(inner) - Cross(child.SizeDelta);
            var across = ChildAlignment switch
            {
                ChildAlignment.Center => free / 2f,
                ChildAlignment.End => free,
                _ => 0f,
            };
            child.AnchorMin = child.AnchorMax = Vector2.Zero;
            var corner = start + (IsHorizontal ? new Vector2(at, across) : new Vector2(across, at));
            child.AnchoredPosition = corner + (child.SizeDelta * child.Pivot);
            at += Main(child.SizeDelta) + Spacing;
        }
    }

    float Main(Vector2 v) => IsHorizontal ? v.X : v.Y;

    float Cross(Vector2 v) => IsHorizontal ? v.Y : v.X;

    List<RectTransform> Children()
    {
        var list = new List<RectTransform>();
        foreach (var t in Transform.Children)
        {
            var rect = t.SceneObject.GetComponent<RectTransform>();
            if (rect != null && t.SceneObject.ActiveSelf && t.SceneObject.GetComponent<LayoutIgnore>() == null)
            {
                list.Add(rect);
            }
        }

        return list;
    }
}
